namespace Dustbowl.Engine;

/// <summary>The profile was written by a newer build of the game: it is left alone, not set aside.</summary>
internal sealed class ProfileTooNewException(long version)
    : Exception($"it was written by a newer version of the game (schema {version})");
