namespace Dustbowl.Engine;

/// <summary>Where the profile lives by default, following each desktop's convention for user data.</summary>
public static class ProfileLocation
{
    public const string FolderName = "Dustbowl";
    public const string FileName = "profile.db";

    /// <summary>The default profile path for this machine and user.</summary>
    public static string DefaultPath() => DefaultPath(
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>
    /// The default profile path for the given environment. On Linux user data goes under
    /// $XDG_DATA_HOME, which only counts when it is an absolute path; otherwise ~/.local/share.
    /// (.NET's ApplicationData is ~/.config there, which is for settings, not saved games.)
    /// </summary>
    public static string DefaultPath(bool linux, string? xdgDataHome, string? home, string? applicationData)
    {
        string root;
        if (linux)
            root = !string.IsNullOrEmpty(xdgDataHome) && xdgDataHome[0] == '/'
                ? xdgDataHome
                : Path.Combine(home ?? "", ".local", "share");
        else
            root = applicationData ?? "";
        return Path.Combine(root, FolderName, FileName);
    }
}
