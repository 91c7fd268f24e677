using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Content;

/// <summary>
/// What a run of the game sets up once, before its first scene: the graphics level kept for this computer, and the local ad and analytics services in
/// the game's own look. The ads start once the main menu's consent step has the player's answer.
/// </summary>
public static class GameBoot
{
    public static void Start(bool adsEnabled)
    {
        // The level chosen for this computer in an earlier run (the command line's choice is kept when it made one).
        GraphicsChoice.ApplyStored();
        var look = new HouseAdLook
        {
            Panel = Sprite.Create(UiArt.Panel(UiArt.PanelFill, UiArt.PanelEdge), UiArt.PanelSlice),
            Button = Sprite.Create(UiArt.Button(UiArt.Accent), UiArt.ButtonSlice),
        };
        GameServices.Install(adsEnabled ? new HouseAdService(new HouseAdOptions(), look) : null, new LocalAnalytics(),
            // With the question answered on an earlier start the ads start now, so the launch ad loads; otherwise the answer starts them.
            initialiseAds: AdConsent.Answered, personalised: AdConsent.Personalised);
    }

    /// <summary>
    /// Every static of the game back to how the application's start finds it, as before <see cref="Start"/>: the
    /// game's own shared state (<see cref="GameState.ResetAll"/>). The content's statics and the vehicle kit's
    /// are not state: meshes, prefabs, sprite sets, sounds and tables built once and only read after, kept for
    /// the process; the kit's chosen driving preset lives with its engine. Call it with no engine running.
    /// </summary>
    public static void Reset() => GameState.ResetAll();
}
