namespace Dustbowl.Engine;

/// <summary>
/// Whether the profile can keep this run's changes, and if not, why: <see cref="Reason"/> is a short
/// clause ("the profile file cannot be written (…)") a game can show to the player as it is.
/// </summary>
public readonly record struct ProfileStatus(ProfileAccess Access, string Reason)
{
    public static ProfileStatus Writable => new(ProfileAccess.Writable, "");

    public static ProfileStatus ReadOnlyCopy(string reason) => new(ProfileAccess.ReadOnlyCopy, reason);

    public static ProfileStatus MemoryOnly(string reason) => new(ProfileAccess.MemoryOnly, reason);

    /// <summary>True when what the player earns now is still there next time.</summary>
    public bool CanSave => Access == ProfileAccess.Writable;
}
