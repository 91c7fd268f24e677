namespace Dustbowl.Content.Levels;

/// <summary>The kind of race a track is built for, which decides its look and its edges.</summary>
internal enum TrackTheme
{
    /// <summary>A dirt circuit between concrete barriers (death race).</summary>
    Derby,
    /// <summary>Concrete decks on pillars high over the desert, with kickers, gaps and rails (stunt race).</summary>
    Stunt,
    /// <summary>A dirt and mud track between timber fences (mud race).</summary>
    Mud,
}
