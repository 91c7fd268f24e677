/*
 * Checks the screen rectangles of the race HUD and its dialogs at several window sizes. Each test
 * builds a rig for the size, switches on what should be visible together, steps two frames so that
 * the layout is up to date, and only then reads the rectangles. Overlap and Inside do the
 * geometry, and RectOf finds a part by its object name, so renaming a HUD object means changing
 * the names here too.
 */
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.OffRoad;

/// <summary>The race HUD, laid out for 1280×720 and scaled: nothing of it overlaps or leaves the window.</summary>
public sealed class RaceHudLayoutTests
{
    /// <summary>
    /// The parts compared with each other; a new HUD part is checked only once its name is listed
    /// here.
    /// </summary>
    private static readonly string[] HudParts =
    {
        "Pause", "Camera", "Reset", "Nitro", "NitroGauge", "Left", "Right", "Gas", "Brake", "Handbrake", "Position", "TrackBox",
        "MiniMap", "Speed",
    };

    /// <summary>
    /// Searches inactive objects too and returns the first match. A missing name throws, so a
    /// renamed part cannot drop out of the checks unnoticed.
    /// </summary>
    private static Rect RectOf(GameObject root, string name)
    {
        foreach (RectTransform rt in root.GetComponentsInChildren<RectTransform>(true))
            if (rt.gameObject.name == name) return rt.screenRect;
        throw new InvalidOperationException(name + " is not on the HUD");
    }

    /// <summary>
    /// The comparisons are strict, so parts that only touch do not overlap: one ending at x = 10
    /// and another starting at 10 pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    /// <summary>
    /// The slack forgives rounding from scaling: in a 1280 wide window a right edge at 1280.4
    /// passes and one at 1280.6 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer, float slack = 0.5f) =>
        inner.x >= outer.x - slack && inner.y >= outer.y - slack && inner.x + inner.width <= outer.x + outer.width + slack &&
        inner.y + inner.height <= outer.y + outer.height + slack;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_race_hud_fits_the_window_and_nothing_on_it_overlaps(int width, int height)
    {
        using var rig = new RaceHudRig(width, height);
        // All groups are shown at once, so the parts are checked against each other on the fullest
        // HUD.
        foreach (GameObject? group in new[] { rig.Race.gp_1, rig.Race.gp_2, rig.Race.gp_3 }) group!.SetActive(true);
        rig.Hud.kmhLabel.SetActive(true);
        rig.Host.Step(2);

        var screen = new Rect(0f, 0f, width, height);
        GameObject hud = rig.Hud.hudCanvas.gameObject;
        var rects = HudParts.Select(n => (name: n, rect: RectOf(hud, n))).ToArray();
        foreach ((string name, Rect rect) in rects) Assert.True(Inside(rect, screen), $"{name} {rect} leaves the {width}x{height} window");
        // Starting j after i compares each pair once and no part with itself: 14 parts make 91
        // pairs.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(Overlap(rects[i].rect, rects[j].rect), $"{rects[i].name} {rects[i].rect} overlaps {rects[j].name} {rects[j].rect}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_finishing_table_shows_clear_of_the_finish_banner_and_the_loading_spinner_clear_of_its_word(int width, int height)
    {
        using var rig = new RaceHudRig(width, height);
        // The banner and the table are switched on together, as the test is about them sharing the
        // screen.
        rig.Hud.finishBanner.SetActive(true);
        rig.Race.Stats!.SetActive(true);
        rig.Race.loadingScreenObject!.SetActive(true);
        rig.Host.Step(2);
        Rect banner = RectOf(rig.Hud.finishBanner, "FinishBanner"), table = RectOf(rig.Race.Stats, "Stats");
        Assert.False(Overlap(banner, table), $"the banner {banner} overlaps the table {table}");
        Assert.True(Inside(table, new Rect(0f, 0f, width, height)), $"the table {table} leaves the window");
        Rect spinner = RectOf(rig.Race.loadingScreenObject, "Spinner"), word = RectOf(rig.Race.loadingScreenObject, "Loading");
        Assert.False(Overlap(spinner, word), $"the spinner {spinner} overlaps its word {word}");
    }

    [Theory]
    [InlineData("LoadingScreen", 1280, 720)]
    [InlineData("ObjectiveDialog", 1280, 720)]
    [InlineData("PauseDialog", 1280, 720)]
    [InlineData("LevelFail", 1280, 720)]
    [InlineData("LevelFailRewarded", 1280, 720)]
    [InlineData("LevelComplete", 1280, 720)]
    [InlineData("LevelComplete", 1920, 1080)]
    [InlineData("RateUs", 1280, 720)]
    [InlineData("CarUnlocked", 1280, 720)]
    [InlineData("Stats", 1280, 720)]
    public void Each_dialogs_parts_stay_on_its_panel_apart_from_each_other(string dialog, int width, int height)
    {
        using var rig = new RaceHudRig(width, height);
        GameObject root = rig.Hud.dialogCanvas.transform.Find(dialog)!.gameObject;
        root.SetActive(true);
        rig.Host.Step(2);

        // A dialog without a child named Panel counts as its own panel.
        Transform panel = root.transform.Find("Panel") ?? root.transform;
        Rect area = panel.gameObject.GetComponent<RectTransform>()!.screenRect;
        Assert.True(Inside(area, new Rect(0f, 0f, width, height)), $"{dialog} {area} leaves the window");
        // The panel's own parts: buttons, labels, rows, the stars' row.
        var parts = new List<(string name, Rect rect)>();
        for (int i = 0; i < panel.childCount; i++)
        {
            GameObject part = panel.GetChild(i).gameObject;
            if (!part.activeSelf || part.GetComponent<RectTransform>() is not { } rt) continue;
            // Parts whose anchors differ stretch with the panel and would naturally lie under the
            // others, so only parts anchored to a single point are compared.
            if (rt.anchorMin != rt.anchorMax) continue;
            parts.Add((part.name, rt.screenRect));
        }
        // With no parts the loops below would pass without checking anything.
        Assert.NotEmpty(parts);
        foreach ((string name, Rect rect) in parts) Assert.True(Inside(rect, area), $"{name} {rect} sticks out of {dialog} {area}");
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].rect, parts[j].rect), $"{parts[i].name} {parts[i].rect} overlaps {parts[j].name} {parts[j].rect}");
    }
}
