/*
 * Presses the graphics button of the settings panel and checks the level, the stored choice and
 * the label together. Setting builds a button with its label and steps the host once, so each test
 * starts with a working control. The level lives in the static QualitySettings and the choice in
 * the stored preferences, so the tests read both after a press. The last test adds the automatic
 * picker, to show that a press takes the decision away from it.
 */
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Engine;
using Dustbowl.Game.Perf;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Perf;

public class GraphicsSettingTests
{
    [Fact]
    public void Each_press_picks_the_next_level_round_to_low_and_keeps_it_as_the_players()
    {
        using var game = new GameFixture();
        GraphicsSetting setting = Setting(game, out Text label);
        Assert.Equal("GRAPHICS: HIGH", label.text);
        // A reduced picture scale is set first, so the 1 expected at the end must come from the
        // presses.
        QualitySettings.resolutionScale = 0.85f;

        // Starting from High, four presses go up to Ultra, wrap round to Low and come back to
        // High.
        int[] expected = { QualitySettings.Ultra, QualitySettings.Low, QualitySettings.Medium, QualitySettings.High };
        foreach (int level in expected)
        {
            setting.OnGraphicsPressed();
            Assert.Equal(level, QualitySettings.GetQualityLevel());
            Assert.Equal(level, GraphicsChoice.StoredLevel());
            Assert.Equal(GraphicsSetting.LabelFor(level, locked: false), label.text);
        }
        Assert.True(GraphicsChoice.ChosenByPlayer());
        Assert.Equal(1f, QualitySettings.resolutionScale);
    }

    [Fact]
    public void A_level_fixed_on_the_command_line_is_not_changed_and_says_so()
    {
        using var game = new GameFixture();
        // The lock is set before the control is built, so its label can carry the fixed mark.
        QualitySettings.lockedForRun = true;
        GraphicsSetting setting = Setting(game, out Text label);
        setting.OnGraphicsPressed();

        Assert.Equal(QualitySettings.High, QualitySettings.GetQualityLevel());
        Assert.False(GraphicsChoice.HasStored());
        Assert.Equal("GRAPHICS: HIGH (FIXED)", label.text);
    }

    [Fact]
    public void The_game_no_longer_picks_once_the_player_has()
    {
        using var game = new GameFixture();
        GraphicsSetting setting = Setting(game, out _);
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        QualityPicker picker = QualityNotice.Build(canvas);
        // At 0.05 s a frame the game runs at 20 frames a second, slow enough for the picker to act
        // if the choice were still its own.
        game.Host.FrameTime = 0.05;
        game.Host.Step();
        // Picked in the middle of a scene that is too slow for it.
        setting.OnGraphicsPressed();
        game.Host.StepSeconds(30);

        Assert.Equal(QualitySettings.Ultra, QualitySettings.GetQualityLevel());
        Assert.Equal(QualitySettings.Ultra, GraphicsChoice.StoredLevel());
        Assert.False(picker.notice!.gameObject.activeInHierarchy);
    }

    private static GraphicsSetting Setting(GameFixture game, out Text label)
    {
        game.Host.Step();
        var button = new GameObject("Graphics");
        label = new GameObject("Label").AddComponent<Text>();
        label.transform.SetParent(button.transform, false);
        GraphicsSetting setting = button.AddComponent<GraphicsSetting>();
        // The label is linked before the step, after which the first test already reads the
        // current level from it.
        setting.label = label;
        game.Host.Step();
        return setting;
    }
}
