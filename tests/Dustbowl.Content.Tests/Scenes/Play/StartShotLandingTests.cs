/*
 * Builds a deck and a bike from code and asks StartShotLanding where a camera shot sent to a given
 * spot should stand. The first test expects a place over the deck that fits, the second a bike
 * with no clear view, where the wanted spot comes back with a warning. Each test steps the host
 * after building and before it calls Land, so the new colliders have had a frame in the physics
 * world.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Engine;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>Where a count-down shot lands on a small deck high over the ground, with the player's bike on it.</summary>
public class StartShotLandingTests
{
    /// <summary>
    /// Height of the deck's upper face, from which the boxes, the bike and the height checks are
    /// measured.
    /// </summary>
    private const float DeckTop = 10f;

    [Theory]
    // Room enough: the shot stays where it was sent.
    [InlineData(30f, 0f, -7f, 2.25f, 0f, true)]
    [InlineData(30f, 0f, 7f, 3f, -6f, true)]
    // The deck ends before the spot: it comes in over the deck on the same side.
    [InlineData(12f, 2.6f, 7f, 2.25f, 0f, false)]
    [InlineData(12f, 2.6f, 7f, 3f, -6f, false)]
    [InlineData(9f, 2.6f, 7f, 2.25f, 0f, false)]
    [InlineData(9f, -2.6f, -7f, 2.25f, 0f, false)]
    public void A_shot_lands_over_the_deck_on_its_own_side_clear_of_the_bike(
        float deckWidth, float bikeX, float right, float up, float ahead, bool kept)
    {
        using var game = new GameFixture();
        game.Host.Step();
        Deck(deckWidth);
        (Transform bike, Rigidbody own) = Bike(new Vector3(bikeX, DeckTop, 0f));
        game.Host.Step();
        Vector3 wanted = bike.position + new Vector3(right, up, ahead);

        var landing = new StartShotLanding();
        Vector3 at = landing.Land(bike, wanted, own);

        // Only the rows with room demand the exact spot; the checks that follow hold for kept and
        // moved shots alike.
        if (kept) Assert.Equal(wanted, at);
        // For the deck 12 wide the edges are at -6 and 6. A bike at 2.6 with a shot 7 to its right
        // asks for 9.6, so the shot has to come in.
        Assert.InRange(at.X, -deckWidth / 2f, deckWidth / 2f);
        // In that row the shot must also stay to the right of 2.6. A shot straight above the bike
        // has sign 0 and fails too.
        Assert.True(MathF.Sign(at.X - bikeX) == MathF.Sign(right), $"the shot at {at} crossed to the bike's other side");
        Assert.InRange(at.Y - DeckTop, StartShotLanding.MinHeight, StartShotLanding.MaxHeight);
        Vector3 look = bike.position + new Vector3(0f, StartShotLanding.LookHeight, 0f);
        // The 0.01 is slack for rounding in a shot placed right at the least distance.
        Assert.True(Vector3.Distance(at, look) >= StartShotLanding.MinDistance - 0.01f, $"the shot at {at} is on top of the bike");
        Assert.True(landing.Fits(at, look, DeckTop, own), $"the shot at {at} does not fit");
        // Land warns when it finds no clear place, as the next test shows, so no warning means one
        // was found.
        Assert.Equal(0, game.Host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_bike_walled_in_keeps_the_spot_it_was_sent_to_and_says_so()
    {
        using var game = new GameFixture();
        game.Host.Step();
        Deck(30f);
        (Transform bike, Rigidbody own) = Bike(new Vector3(0f, DeckTop, 0f));
        // A low shed round the bike: no place on the deck sees into it.
        Box(new Vector3(0f, DeckTop + 2.2f, 0f), new Vector3(5f, 0.4f, 5f));
        // The walls rise 2 units from the deck to the underside of the roof, which spans 2 to 2.4.
        // Their outer faces lie 2.5 from the middle, flush with the roof's edge, so no gap is left
        // to look through.
        Box(new Vector3(-2.3f, DeckTop + 1f, 0f), new Vector3(0.4f, 2f, 5f));
        Box(new Vector3(2.3f, DeckTop + 1f, 0f), new Vector3(0.4f, 2f, 5f));
        Box(new Vector3(0f, DeckTop + 1f, -2.3f), new Vector3(5f, 2f, 0.4f));
        Box(new Vector3(0f, DeckTop + 1f, 2.3f), new Vector3(5f, 2f, 0.4f));
        game.Host.Step();
        Vector3 wanted = bike.position + new Vector3(7f, 2.25f, 0f);

        // The deck is 30 wide, so the wanted spot at 7 is well over it, and only the shed can make
        // the search fail.
        Assert.Equal(wanted, new StartShotLanding().Land(bike, wanted, own));
        Assert.True(game.Host.Log.Contains("no clear place", LogLevel.Warning));
    }

    /// <summary>
    /// The box is 1 thick and centred half a unit below DeckTop, which puts its upper face exactly
    /// at DeckTop.
    /// </summary>
    private static void Deck(float width) => Box(new Vector3(0f, DeckTop - 0.5f, 0f), new Vector3(width, 1f, 60f));

    private static void Box(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Box");
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
    }

    private static (Transform, Rigidbody) Bike(Vector3 at)
    {
        GameObject go = QuadBikePrefab.Build(Color.white, player: true);
        // Raised by 0.1 so that the bike starts just over the deck.
        go.transform.position = at + new Vector3(0f, 0.1f, 0f);
        return (go.transform, go.GetComponent<Rigidbody>()!);
    }
}
