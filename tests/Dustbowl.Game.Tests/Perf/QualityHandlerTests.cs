/*
 * Checks how the handler chooses a quality level from the computer's memory at the start of a
 * scene and keeps the camera's far plane in line with the level. Handler builds a camera with the
 * component on the same object, links the two and steps once, after which the choice has been
 * made. Device memory, the stored choice and the run lock must therefore be set before Handler is
 * called. A level changed afterwards reaches the camera on a later step.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Perf;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Perf;

public class QualityHandlerTests
{
    /// <summary>
    /// The boundary is 2048 MB: 2047 still gives Low and a far plane of 250, while 2048 gives High
    /// and 400.
    /// </summary>
    [Theory]
    [InlineData(1024, QualitySettings.Low, 250f)]
    [InlineData(2047, QualitySettings.Low, 250f)]
    [InlineData(2048, QualitySettings.High, 400f)]
    [InlineData(16384, QualitySettings.High, 400f)]
    public void The_computers_memory_picks_the_level_and_the_view_distance(int memoryMB, int level, float far)
    {
        using var game = new GameFixture();
        game.Host.Device.SystemMemoryMB = memoryMB;
        // Medium is neither of the expected results, so both Low and High have to be set by the
        // handler.
        QualitySettings.SetQualityLevel(QualitySettings.Medium);
        (QualityHandler handler, Camera camera) = Handler(game);

        Assert.Equal(memoryMB, handler.deviceMem);
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.Equal(level, game.Host.Device.QualityLevelApplied);
        Assert.Equal(far, camera.farClipPlane);
        Assert.False(GraphicsChoice.HasStored(), "a guess from the memory is not the player's choice");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_kept_or_fixed_level_wins_over_the_memory_guess(bool stored, bool locked)
    {
        using var game = new GameFixture();
        // With 1024 MB the memory guess would be Low, so Ultra can only remain if the stored
        // choice or the lock stops the guess.
        game.Host.Device.SystemMemoryMB = 1024;
        QualitySettings.SetQualityLevel(QualitySettings.Ultra);
        if (stored) GraphicsChoice.Store(QualitySettings.Ultra);
        QualitySettings.lockedForRun = locked;
        (_, Camera camera) = Handler(game);

        Assert.Equal(QualitySettings.Ultra, QualitySettings.GetQualityLevel());
        Assert.Equal(QualitySettings.Preset(QualitySettings.Ultra).ViewDistance, camera.farClipPlane);
    }

    [Fact]
    public void The_view_distance_follows_a_later_change_of_level()
    {
        using var game = new GameFixture();
        (_, Camera camera) = Handler(game);
        Assert.Equal(QualityHandler.HighViewDistance, camera.farClipPlane);

        QualitySettings.SetQualityLevel(QualitySettings.Medium);
        // The new level is picked up by the running handler, so the camera needs one step to
        // follow.
        game.Host.Step();
        Assert.Equal(QualitySettings.Preset(QualitySettings.Medium).ViewDistance, camera.farClipPlane);
    }

    [Fact]
    public void Without_a_camera_only_the_level_is_chosen()
    {
        using var game = new GameFixture();
        game.Host.Device.SystemMemoryMB = 1500;
        game.Host.Step();
        // This object has no camera and farControl is left unset; 1500 MB is under the boundary,
        // so Low is still expected.
        new GameObject("QualityHandler").AddComponent<QualityHandler>();
        game.Host.Step(3);

        Assert.Equal(QualitySettings.Low, QualitySettings.GetQualityLevel());
        Assert.Equal(0, game.Host.Log.Count(LogLevel.Error));
    }

    private static (QualityHandler, Camera) Handler(GameFixture game)
    {
        game.Host.Step();
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = eye.AddComponent<Camera>();
        // The far plane starts at 1500, so the 250 or 400 expected from the memory guess must have
        // been written by the handler.
        camera.farClipPlane = 1500f;
        QualityHandler handler = eye.AddComponent<QualityHandler>();
        handler.farControl = camera;
        game.Host.Step();
        return (handler, camera);
    }
}
