namespace Dustbowl.Content.Audio;

/// <summary>
/// The game's sounds, synthesised once for the whole process on first use: every scene and manager
/// shares the same clips instead of paying for the synthesis again.
/// </summary>
public static class SharedGameSounds
{
    private static readonly Lazy<GameSounds> s_sounds = new(() => GameSounds.Build(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static GameSounds Instance => s_sounds.Value;
}
