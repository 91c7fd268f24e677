namespace Dustbowl.Engine;

/// <summary>The profile file opened but cannot be written: its values are read and the file is left alone.</summary>
internal sealed class ProfileReadOnlyException(string message) : Exception(message);
