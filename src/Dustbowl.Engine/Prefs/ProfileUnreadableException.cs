namespace Dustbowl.Engine;

/// <summary>The profile file opened but is not a profile we can read: it gets set aside.</summary>
internal sealed class ProfileUnreadableException(string message) : Exception(message);
