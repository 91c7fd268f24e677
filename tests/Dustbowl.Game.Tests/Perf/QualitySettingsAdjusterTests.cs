/*
 * Checks the script that lowers the picture scale when gameplay runs very slowly, and that turns
 * stored resolutions into a scale. Adjuster puts the script on an object and steps the host, so it
 * has read the window size and the current scale before a test goes on. The slow tests set a frame
 * time of 0.25 s, four frames a second, and let the script's five-second timer run. The resolution
 * tests write preferences first and then call the script's methods directly. The result is read
 * from the static QualitySettings.resolutionScale, which a later scene takes over.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Perf;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Perf;

public class QualitySettingsAdjusterTests
{
    [Fact]
    public void Gameplay_at_four_frames_a_second_steps_the_picture_down_every_five_seconds_to_80_percent_and_stops()
    {
        using var game = new GameFixture();
        QualitySettingsAdjusterScript adjuster = Adjuster(game);
        // At 0.25 s a frame, five seconds are 20 frames, which is the distance expected between
        // two steps.
        game.Host.FrameTime = 0.25;
        var steps = new List<(int frame, float scale)>();
        float last = QualitySettings.resolutionScale;
        // 200 frames are 50 simulated seconds, room for more than twice the four steps, so the
        // list also shows that the script stops.
        for (int frame = 1; frame <= 200; frame++)
        {
            game.Host.Step();
            if (QualitySettings.resolutionScale == last) continue;
            last = QualitySettings.resolutionScale;
            steps.Add((frame, last));
        }

        // Each step takes 5 % of the starting size, not of the last one: the second gives 0.90,
        // where compounding would give 0.9025. Rounding removes the float error.
        Assert.Equal(new[] { 0.95f, 0.90f, 0.85f, 0.80f }, steps.Select(s => MathF.Round(s.scale, 3)));
        // Five seconds of four-frame-a-second play apart, the first within the first 20 seconds' worth.
        Assert.InRange(steps[0].frame, 20, 22);
        for (int i = 1; i < steps.Count; i++) Assert.Equal(20, steps[i].frame - steps[i - 1].frame);
        Assert.Equal(QualitySettingsAdjusterScript.MaxSteps, adjuster.counter);
        Assert.InRange(adjuster.currentFrameRate, 3.99f, 4.01f);
        // The window is left as it was.
        Assert.False(game.Host.Device.FullScreen);
        Assert.Equal(1280, game.Host.Device.ScreenWidth);
    }

    [Fact]
    public void A_later_scene_goes_on_from_the_picture_an_earlier_one_left()
    {
        using var game = new GameFixture();
        QualitySettings.resolutionScale = 0.8f;
        QualitySettingsAdjusterScript adjuster = Adjuster(game);
        // The size is the window times the scale it inherits: 1280 x 0.8 = 1024 and 720 x 0.8 =
        // 576.
        Assert.Equal((1024f, 576f), (adjuster.screenWidth, adjuster.screenHeight));
        game.Host.FrameTime = 0.25;
        game.Host.StepSeconds(5.5);

        // One step fits in 5.5 s and takes 5 % of the size this scene began with: 0.8 x 0.95 =
        // 0.76.
        Assert.Equal(0.76f, QualitySettings.resolutionScale, 3);
    }

    /// <summary>
    /// 0.19 s a frame is about 5.3 frames a second, just above the limit. The menu case uses the
    /// slow 0.25 s, so only its scene type holds the steps back.
    /// </summary>
    [Theory]
    [InlineData(SceneType.Gameplay, 1.0 / 60.0)]
    [InlineData(SceneType.Gameplay, 0.19)]
    [InlineData(SceneType.Mainmenu, 0.25)]
    public void Play_at_five_frames_a_second_or_more_and_the_menu_keep_the_full_picture(SceneType scene, double frameTime)
    {
        using var game = new GameFixture();
        QualitySettingsAdjusterScript adjuster = Adjuster(game);
        adjuster.thisSceneType = scene;
        game.Host.FrameTime = frameTime;
        game.Host.StepSeconds(40);

        Assert.Equal(1f, QualitySettings.resolutionScale);
        Assert.Equal(0, adjuster.counter);
    }

    [Fact]
    public void It_sets_the_thirty_hertz_physics_step_and_remembers_the_window()
    {
        using var game = new GameFixture();
        // Starts from another physics step, so the expected value has to be set by the script.
        Time.fixedDeltaTime = 0.02f;
        QualitySettingsAdjusterScript adjuster = Adjuster(game);

        Assert.Equal(QualitySettingsAdjusterScript.PhysicsStep, Time.fixedDeltaTime);
        Assert.Equal(SceneType.Gameplay, adjuster.thisSceneType);
        Assert.Equal(5f, adjuster.timerForFPS_Low);
        Assert.Equal((1280f, 720f), (adjuster.screenWidth, adjuster.screenHeight));
    }

    [Theory]
    // Tuned 1024 of an original 1280: 80 %; the original itself: the full picture.
    [InlineData(1024, 1280, true, 0.8f, 1f)]
    [InlineData(960, 1280, true, 0.75f, 1f)]
    // No originals stored: the tuned width is taken against the window's; the original is not touched.
    [InlineData(640, 0, false, 0.5f, 0.5f)]
    public void The_stored_resolutions_set_the_picture_scale(int tuned, int original, bool hasOriginals, float optimal, float back)
    {
        // The script is built before the preferences are written, so the scale changes only
        // through the two calls below.
        using var game = new GameFixture();
        QualitySettingsAdjusterScript adjuster = Adjuster(game);
        Prefs.SetInt(StoredResolution.ScreenResolutionWidth, tuned);
        Prefs.SetInt(StoredResolution.ScreenResolutionHeight, tuned * 9 / 16);
        if (hasOriginals)
        {
            Prefs.SetInt(StoredResolution.GotOriginals, 1);
            Prefs.SetInt(StoredResolution.OriginalResolutionWidth, original);
            Prefs.SetInt(StoredResolution.OriginalResolutionHeight, original * 9 / 16);
        }

        adjuster.UseOptimalResolution();
        // The scale is the tuned width over the original width, as in 960 / 1280 = 0.75, or over
        // the window's 1280 when no original is stored, as in 640 / 1280 = 0.5.
        Assert.Equal(optimal, QualitySettings.resolutionScale, 3);
        adjuster.UseOriginalResolution();
        Assert.Equal(back, QualitySettings.resolutionScale, 3);
    }

    [Fact]
    public void A_quality_change_goes_back_to_the_original_forgets_the_tuned_size_and_starts_the_steps_again()
    {
        using var game = new GameFixture();
        QualitySettingsAdjusterScript adjuster = Adjuster(game);
        Prefs.SetInt(StoredResolution.GotOriginals, 1);
        Prefs.SetInt(StoredResolution.OriginalResolutionWidth, 1280);
        Prefs.SetInt(StoredResolution.ScreenResolutionWidth, 1024);
        Prefs.SetInt(StoredResolution.ScreenResolutionCounter, 2);
        game.Host.FrameTime = 0.25;
        // Eleven seconds hold the steps at about 5 and 10 s but not the one at 15, so the counter
        // stands at 2.
        game.Host.StepSeconds(11);
        Assert.Equal(2, adjuster.counter);

        adjuster.QualityChange();

        Assert.Equal(1f, QualitySettings.resolutionScale);
        Assert.Equal((0, 0f), (adjuster.counter, adjuster.timer));
        Assert.False(Prefs.HasKey(StoredResolution.ScreenResolutionWidth));
        Assert.False(Prefs.HasKey(StoredResolution.ScreenResolutionCounter));
        // The original width is kept, because it is the size to go back to; only the tuned values
        // are removed.
        Assert.True(Prefs.HasKey(StoredResolution.OriginalResolutionWidth));
    }

    [Fact]
    public void A_damaged_stored_width_is_skipped_with_a_warning()
    {
        using var game = new GameFixture();
        QualitySettingsAdjusterScript adjuster = Adjuster(game);
        // A negative width gives no usable scale, so the full picture must stay and the log must
        // say why.
        Prefs.SetInt(StoredResolution.ScreenResolutionWidth, -5);

        adjuster.UseOptimalResolution();

        Assert.Equal(1f, QualitySettings.resolutionScale);
        Assert.True(game.Host.Log.Contains("Ignored stored resolution", LogLevel.Warning));
    }

    [Fact]
    public void The_frame_rate_box_shows_the_rate_the_steps_and_both_sizes()
    {
        using var game = new GameFixture();
        QualitySettingsAdjusterScript adjuster = Adjuster(game);
        adjuster.showFps = true;
        game.Host.FrameTime = 0.25;
        game.Host.StepSeconds(6);

        UiDrawList list = game.Host.Runtime.UI.GuiDrawList;
        string? text = null;
        float size = 0f;
        // Joins the text commands in draw order, so the comparison covers the whole line even if
        // it is drawn in several pieces.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].kind != UiCommandKind.Text) continue;
            text += list[i].Chars.ToString();
            size = list[i].fontSize;
        }
        // The rate is 1 / 0.25 = 4.0. One step has been taken after 6 s, so the second size is 95
        // % of the first: 1216 x 684.
        Assert.Equal("4.0 :  Level 1 : (1280x720) : 1216x684", text);
        Assert.Equal(22f, size, 2);
        Assert.Equal(new Rect(10f, 10f, 420f, 64f), QualitySettingsAdjusterScript.FpsBox);
    }

    private static QualitySettingsAdjusterScript Adjuster(GameFixture game)
    {
        game.Host.Step();
        QualitySettingsAdjusterScript adjuster = new GameObject("CameraRig").AddComponent<QualitySettingsAdjusterScript>();
        // This step lets the script start, so its sizes and the physics step can be read as soon
        // as the helper returns.
        game.Host.Step();
        return adjuster;
    }
}
