/*
 * Registers a scene builder under a fixed name and, when that builder runs, lays out the whole
 * screen from code. Build makes the menu page first, then a panel on it and the bar track on the
 * panel, since each step needs the one before as its parent. The heading is worked out once from
 * the shared Constant state, so scene, mode and level must be set before Build runs.
 */
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Menus;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// The loading screen between the menu and a level: the logo, where the ride is going, a striped
/// bar that <see cref="Loading"/> fills, a tyre spinner and a tip line.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build()
    {
        var art = new MenuSprites();
        RectTransform page = MenuScreen.Build(Name, art);
        MenuLogo.Build(page, 640f, 96f, 0.8f, tagLine: null);

        RectTransform panel = Place(page, "Loading Panel", 240f, 330f, 800f, 200f);
        Image(panel, art.Panel, null, ImageType.Sliced);
        Text heading = Label(panel, "Heading", Destination(), 110f, 22f, 480f, 40f, 26, UiArt.Cream, bold: true);
        Shadow(heading, 2f);
        Label(panel, "Loading Word", "LOADING…", 600f, 22f, 164f, 40f, 20, UiArt.Accent, TextAnchor.MiddleRight, bold: true);
        MenuSpinner.Build(panel, art, 36f, 18f, 52f);

        RectTransform track = Place(panel, "Bar Track", 36f, 92f, 728f, 40f);
        Image(track, art.Well, null, ImageType.Sliced);
        RectTransform fill = Fill(track, "Bar Fill", 7f);
        Image filler = Image(fill, art.Bar, null, ImageType.Filled);
        // Filled from the left and empty at the start, so no progress shows until Loading raises
        // fillAmount.
        filler.fillMethod = FillMethod.Horizontal;
        filler.fillOrigin = (int)OriginHorizontal.Left;
        filler.fillAmount = 0f;

        Text tip = Label(panel, "Tip", LoadingTips.Pick(), 36f, 146f, 728f, 36f, 16, UiArt.Sand, TextAnchor.MiddleCenter);
        tip.horizontalOverflow = HorizontalWrapMode.Wrap;

        Loading loading = new GameObject("Loading").AddComponent<Loading>();
        loading.LoadingFiller = filler;
    }

    /// <summary>The mode and level being opened, or the way home.</summary>
    private static string Destination()
    {
        string? scene = Constant.CurrentScene;
        int mode = Constant.modeID;
        // Exists is tested before SceneOfMode, so only known modes are looked up. A valid mode is
        // not enough by itself: when the scene being opened is not that mode's own, the ride
        // counts as going home.
        if (scene == null || !GameModes.Exists(mode) || scene != Constant.SceneOfMode(mode)) return "HEADING HOME";
        return ModeTitles.Of(mode) + "  \u2022  LEVEL " + Constant.Selected_Level;
    }
}
