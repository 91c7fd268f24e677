/*
 * Checks Easing.Evaluate in two ways: general rules applied to each member of the Ease enum, and
 * known values at chosen points. The general test samples a curve finely and tracks its range,
 * direction and largest step, with looser rules for the eases that Overshoots picks out by name.
 */
using Xunit;

namespace Dustbowl.Tweening.Tests;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Read from the enum itself, so a newly added ease is tested without touching this list.
        foreach (Ease e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    /// <summary>
    /// Goes by name suffix, so a new overshooting ease has to end in Back or Elastic or it will be
    /// held to the 0 to 1 range.
    /// </summary>
    private static bool Overshoots(Ease e) => e.ToString().EndsWith("Back") || e.ToString().EndsWith("Elastic");

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_exactly_0_to_exactly_1_and_stays_in_range_unless_it_overshoots(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Times outside 0 to 1 are clamped to the end values, even for curves that overshoot in
        // between.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));

        float min = 0f, max = 1f, prev = 0f, biggestStep = 0f;
        bool monotonic = true;
        for (int i = 1; i < 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            Assert.True(float.IsFinite(v), $"{v} at t = {i / 1000f}");
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
            // The small tolerance keeps float rounding on flat stretches from counting as going
            // backwards.
            if (v < prev - 1e-6f) monotonic = false;
            biggestStep = MathF.Max(biggestStep, MathF.Abs(v - prev));
            prev = v;
        }
        // The loop stops at t = 0.999, so the last step up to 1 is measured here.
        biggestStep = MathF.Max(biggestStep, MathF.Abs(1f - prev));
        // No jumps anywhere, the ends included (a raw exponential would leap by 2^-10 at its ends).
        Assert.True(biggestStep < 0.05f, $"{ease} jumps by {biggestStep}");
        if (Overshoots(ease))
        {
            Assert.True(min < -0.01f || max > 1.01f, $"{ease} should overshoot");
        }
        else
        {
            Assert.InRange(min, -1e-6f, 0f);
            Assert.InRange(max, 1f, 1f + 1e-6f);
            // Bounce curves fall back between bounces while staying in range, so they are excused
            // from rising steadily.
            if (!ease.ToString().EndsWith("Bounce")) Assert.True(monotonic, $"{ease} goes backwards");
        }
    }

    /// <summary>
    /// The values follow from the formulas: InOutQuad at 0.25 is 2 × 0.0625 = 0.125, InCirc at 0.6
    /// is 1 - √(1 - 0.36) = 0.2, and OutElastic at 0.1 is 1 + 0.5 × sin 30° = 1.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void Curves_have_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void The_default_ease_is_out_quad() => Assert.Equal(Ease.OutQuad, Easing.Default);
}
