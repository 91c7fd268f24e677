/*
 * Checks two small menu components on bare objects, without loading a scene: a spinner that turns
 * by a random amount per frame, and a dialog that hides its stars whenever it is activated.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

public class SceneBitsTests
{
    [Fact]
    public void The_spinner_turns_each_frame_by_the_cross_of_its_random_pair_and_rests_when_off()
    {
        using var game = new GameFixture();
        SpinLoad spin = new GameObject("Spinner").AddComponent<SpinLoad>();
        game.Host.Step(10);
        Assert.Equal(Quaternion.Identity, spin.transform.localRotation);

        spin.active = true;
        int turned = 0;
        for (int f = 0; f < 120; f++)
        {
            // The rotation is taken before the step because the turn is applied on top of it,
            // about the object's own axes.
            Quaternion before = spin.transform.localRotation;
            game.Host.Step();
            foreach (float c in new[] { spin.rand1.X, spin.rand1.Y, spin.rand1.Z, spin.rand2.X, spin.rand2.Y, spin.rand2.Z })
                Assert.True(c is -1f or 0f, $"axis part {c}");
            // For example, (-1, 0, 0) and (0, -1, 0) cross to (0, 0, 1), a turn of one degree
            // about Z.
            Vector3 turn = Vector3.Cross(spin.rand1, spin.rand2);
            Quaternion expected = before * Rotation.Euler(turn);
            // A quaternion and its negative are the same rotation, hence Abs. Missing a one-degree
            // turn would give about 0.99996 and fail.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, spin.transform.localRotation)) > 0.99999f,
                $"turned to {spin.transform.localRotation}, expected {expected}");
            if (turn != Vector3.Zero) turned++;
        }
        // Both of {-1, 0} come up, so most frames move (a cross of two random pairs is rarely zero).
        Assert.InRange(turned, 40, 110);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_a_dialog_hides_its_star_row(bool withStars)
    {
        using var game = new GameFixture();
        var dialog = new GameObject("Dialog");
        // The dialog is off while the component is added, so stars is assigned before the first
        // activation.
        dialog.SetActive(false);
        GameObject? stars = withStars ? new GameObject("Stars") : null;
        dialog.AddComponent<CloseButtonDelay>().stars = stars;

        dialog.SetActive(true);
        if (stars != null) Assert.False(stars.activeSelf);
        // Showing the stars again proves that the second opening hides them too.
        stars?.SetActive(true);
        dialog.SetActive(false);
        dialog.SetActive(true);
        if (stars != null) Assert.False(stars.activeSelf);
        Assert.Equal(0, game.Host.Log.Count(LogLevel.Error));
    }
}
