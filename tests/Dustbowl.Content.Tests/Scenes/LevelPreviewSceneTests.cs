/*
 * Checks how the level preview picks what to show, first through the text parser alone and then
 * through the loaded scene. The scene takes its choice from a process-wide environment variable,
 * so that test sets it before loading and puts the old value back at the end.
 */
using Dustbowl.Content.Levels;
using Dustbowl.Content.Scenes;
using Dustbowl.Engine;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes;

public class LevelPreviewSceneTests
{
    /// <summary>
    /// Missing or empty text gives mode 0, level 1 and orbit silently; unreadable or out-of-range
    /// text gives the same with a warning.
    /// </summary>
    [Theory]
    [InlineData("2,5", 2, 5, "orbit", false)]
    [InlineData(" 3 , 1 , TOP ", 3, 1, "top", false)]
    [InlineData(null, 0, 1, "orbit", false)]
    [InlineData("", 0, 1, "orbit", false)]
    [InlineData("arena", 0, 1, "orbit", true)]
    [InlineData("0,11", 0, 1, "orbit", true)]
    [InlineData("7,2", 0, 1, "orbit", true)]
    public void The_choice_reads_mode_level_and_view_and_falls_back_to_arena_level_one(string? text, int mode, int level, string view,
        bool warns)
    {
        using var game = new GameFixture();
        // Made current before Choice runs, so that its warning is counted in this fixture's log.
        game.Host.Runtime.MakeCurrent();

        Assert.Equal((mode, level, view), LevelPreviewScene.Choice(text));
        Assert.Equal(warns, game.Host.Log.Count(LogLevel.Warning) > 0);
    }

    [Fact]
    public void The_preview_shows_the_chosen_level_with_bikes_at_its_starts_and_a_camera()
    {
        string? before = Environment.GetEnvironmentVariable(LevelPreviewScene.Variable);
        try
        {
            Environment.SetEnvironmentVariable(LevelPreviewScene.Variable, "2,3,top");
            using var game = new GameFixture(GameScenes.CreateRegistry());
            game.Host.LoadScene(LevelPreviewScene.Name);
            game.Host.Step(5);

            Assert.NotNull(GameObject.Find(LevelLayouts.RootName(2, 3)));
            Assert.NotNull(GameObject.FindWithTag("Player"));
            Camera camera = GameObject.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
            // Looking straight down on the track.
            Assert.True(camera.transform.forward.Y < -0.99f, $"the camera looks along {camera.transform.forward}");
        }
        finally
        {
            // Restored even when an assertion fails, so later tests don't inherit the choice; a
            // null value removes the variable again.
            Environment.SetEnvironmentVariable(LevelPreviewScene.Variable, before);
        }
    }
}
