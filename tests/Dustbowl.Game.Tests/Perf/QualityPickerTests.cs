/*
 * Plays scenes at a fixed frame time and checks when the picker lowers the quality level, stores
 * it and tells the player. Picker sets a level if one is given, builds the notice and the picker
 * on a canvas and steps once; the test then sets the frame time and lets simulated seconds pass. A
 * decision needs the settling time plus one full measuring window, so several tests stop just
 * before or just after that sum. The level is held in QualitySettings and the choice in the
 * preferences, and a shared store carries the choice from one run to the next.
 */
using Dustbowl.Content;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Engine;
using Dustbowl.Game.Perf;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Perf;

/// <summary>The picker on a scene's canvas, played on the simulated clock at a chosen frame time.</summary>
public class QualityPickerTests
{
    /// <summary>
    /// About 33 frames a second, which is over the picker's budget; 0.019 s, used further down, is
    /// still within it.
    /// </summary>
    private const double Slow = 0.030;
    private const double Fast = 1.0 / 60.0;

    [Fact]
    public void A_slow_computer_is_stepped_down_once_stored_and_told_once()
    {
        // The store outlives both fixtures, so the second run finds the level that the first one
        // kept.
        var store = new MemoryPreferenceStore();
        using (var game = new GameFixture(prefs: store))
        {
            QualityPicker picker = Picker(game, QualitySettings.High);
            Text notice = picker.notice!;
            game.Host.FrameTime = Slow;
            // The extra 0.2 s carries the clock just past the end of the first measuring window.
            game.Host.StepSeconds(QualityPicker.SettleTime + QualityPicker.Window + 0.2);

            Assert.Equal(QualitySettings.Medium, QualitySettings.GetQualityLevel());
            Assert.Equal(QualitySettings.Medium, GraphicsChoice.StoredLevel());
            Assert.True(notice.gameObject.activeInHierarchy, "the player was not told");
            Assert.Equal("Graphics set to Medium for this computer; change it in Settings", notice.text);

            // Multisampling only goes at the next start, so this run measures no further; the line fades away.
            game.Host.StepSeconds(30);
            Assert.Equal(QualitySettings.Medium, QualitySettings.GetQualityLevel());
            Assert.False(notice.gameObject.activeInHierarchy, "the notice never went away");
        }

        // The next run starts at the kept level and, still slow, goes on down without a word.
        using (var game = new GameFixture(prefs: store))
        {
            GameBoot.Start(adsEnabled: false);
            Assert.Equal(QualitySettings.Medium, QualitySettings.GetQualityLevel());
            // A null level leaves the one that GameBoot has just applied from the store.
            QualityPicker picker = Picker(game, level: null);
            game.Host.FrameTime = Slow;
            bool told = false;
            // 1200 frames of 0.030 s make 36 simulated seconds, well beyond one settling time and
            // window.
            for (int i = 0; i < 40 * 30; i++)
            {
                game.Host.Step();
                // The notice is looked at on every frame because it fades, and a check at the end
                // alone would miss one that had come and gone.
                told |= picker.notice!.gameObject.activeInHierarchy;
            }

            Assert.Equal(QualitySettings.Low, QualitySettings.GetQualityLevel());
            Assert.Equal(QualitySettings.Low, GraphicsChoice.StoredLevel());
            Assert.False(told, "the player was told a second time");
        }
    }

    /// <summary>
    /// Both frame times are inside the budget, so 30 seconds of play must leave the level, the
    /// store and the notice untouched.
    /// </summary>
    [Theory]
    [InlineData(Fast)]
    [InlineData(0.019)]
    public void A_computer_within_the_budget_is_left_alone(double frameTime)
    {
        using var game = new GameFixture();
        QualityPicker picker = Picker(game, QualitySettings.High);
        game.Host.FrameTime = frameTime;
        game.Host.StepSeconds(30);

        Assert.Equal(QualitySettings.High, QualitySettings.GetQualityLevel());
        Assert.False(GraphicsChoice.HasStored());
        Assert.False(picker.notice!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_run_fixed_on_the_command_line_never_changes_or_stores_the_level()
    {
        using var game = new GameFixture();
        // The stored level and the running level differ on purpose. Ultra shows that the start of
        // the run did not apply the stored Low, and the stored Low shows that nothing was written
        // over it.
        Prefs.SetInt(GraphicsChoice.Key, QualitySettings.Low);
        QualitySettings.SetQualityLevel(QualitySettings.Ultra);
        QualitySettings.lockedForRun = true;
        GameBoot.Start(adsEnabled: false);
        QualityPicker picker = Picker(game, level: null);
        game.Host.FrameTime = 0.09;
        game.Host.StepSeconds(30);

        Assert.Equal(QualitySettings.Ultra, QualitySettings.GetQualityLevel());
        Assert.Equal(QualitySettings.Low, GraphicsChoice.StoredLevel());
        Assert.False(picker.notice!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Slow_frames_in_a_pause_or_the_first_seconds_of_a_scene_do_not_count()
    {
        using var game = new GameFixture();
        Picker(game, QualitySettings.Medium);
        game.Host.FrameTime = Slow;
        // Stops 0.2 s short of a decision, so a picker that kept its measurement through the pause
        // would step down almost at once afterwards.
        game.Host.StepSeconds(QualityPicker.SettleTime + QualityPicker.Window - 0.2);
        Assert.Equal(QualitySettings.Medium, QualitySettings.GetQualityLevel());

        // The arena's pause: the game clock all but stopped.
        Time.timeScale = 0.0001f;
        game.Host.StepSeconds(20);
        Assert.Equal(QualitySettings.Medium, QualitySettings.GetQualityLevel());

        // Back in play, the settling time comes first again.
        Time.timeScale = 1f;
        game.Host.StepSeconds(QualityPicker.SettleTime + QualityPicker.Window - 0.2);
        Assert.Equal(QualitySettings.Medium, QualitySettings.GetQualityLevel());
        // The 0.4 s crosses the mark that was 0.2 s away, which shows that the whole settling time
        // and window were counted again after the pause.
        game.Host.StepSeconds(0.4);
        Assert.Equal(QualitySettings.Low, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void Low_is_the_floor()
    {
        using var game = new GameFixture();
        Picker(game, QualitySettings.Low);
        // About 11 frames a second is far over the budget, yet there is no lower level to go to,
        // and nothing is stored as a choice.
        game.Host.FrameTime = 0.09;
        game.Host.StepSeconds(30);

        Assert.Equal(QualitySettings.Low, QualitySettings.GetQualityLevel());
        Assert.False(GraphicsChoice.HasStored());
    }

    /// <summary>
    /// The columns are the stored number, the level applied at the start and the level read back.
    /// With nothing stored the read gives -1 and the run starts at High; 9 is read as 3 and -4 as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(null, QualitySettings.High, -1)]
    [InlineData(1, QualitySettings.Medium, 1)]
    [InlineData(0, QualitySettings.Low, 0)]
    // A damaged value is taken as the nearest level.
    [InlineData(9, QualitySettings.Ultra, 3)]
    [InlineData(-4, QualitySettings.Low, 0)]
    public void The_stored_choice_is_applied_at_the_start_of_a_run(int? stored, int applied, int read)
    {
        var store = new MemoryPreferenceStore();
        if (stored is int level) store.SetInt(GraphicsChoice.Key, level);
        // Read straight from the store before a game exists, so the clamping is checked apart from
        // the start of the run.
        Assert.Equal(read, GraphicsChoice.StoredLevel(store));

        using var game = new GameFixture(prefs: store);
        game.Host.Step();
        GameBoot.Start(adsEnabled: false);
        Assert.Equal(applied, QualitySettings.GetQualityLevel());
    }

    private static QualityPicker Picker(GameFixture game, int? level)
    {
        // The host takes a step before the level is set and another after the picker is built, so
        // the picker is running when the test changes the frame time.
        game.Host.Step();
        if (level is int l) QualitySettings.SetQualityLevel(l);
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        QualityPicker picker = QualityNotice.Build(canvas);
        game.Host.Step();
        Assert.False(picker.notice!.gameObject.activeInHierarchy, "the notice shows before there is anything to say");
        return picker;
    }
}
