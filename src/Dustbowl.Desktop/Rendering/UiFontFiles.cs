namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// Finds a plain sans font (and its bold cut) among the ones desktops commonly ship. The first
/// family with a regular file wins; its bold file is taken when it is there too.
/// </summary>
internal static class UiFontFiles
{
    // (regular, bold) file names, best first.
    private static readonly (string Regular, string Bold)[] Families =
    {
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("FreeSans.ttf", "FreeSansBold.ttf"),
        ("OpenSans-Regular.ttf", "OpenSans-Bold.ttf"),
        ("Ubuntu-R.ttf", "Ubuntu-B.ttf"),
        ("Cantarell-Regular.otf", "Cantarell-Bold.otf"),
        ("segoeui.ttf", "segoeuib.ttf"),
        ("arial.ttf", "arialbd.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"),
        ("Verdana.ttf", "Verdana Bold.ttf"),
    };

    /// <summary>The regular file and, when found, the bold one; null when no known font is installed.</summary>
    public static (string Regular, string? Bold)? Find()
    {
        var byName = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string dir in Folders())
        {
            try
            {
                foreach (string file in Directory.EnumerateFiles(dir, "*.*", new EnumerationOptions
                {
                    RecurseSubdirectories = true,
                    IgnoreInaccessible = true,
                    MaxRecursionDepth = 6,
                }))
                {
                    string name = Path.GetFileName(file);
                    if (!name.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) &&
                        !name.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) continue;
                    byName.TryAdd(name, file);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder just offers no fonts.
            }
        }
        foreach (var (regular, bold) in Families)
        {
            if (!byName.TryGetValue(regular, out string? r)) continue;
            return (r, byName.TryGetValue(bold, out string? b) ? b : null);
        }
        return null;
    }

    private static IEnumerable<string> Folders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        string[] candidates =
        {
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            Path.Combine(home, ".local/share/fonts"),
            Path.Combine(home, ".fonts"),
            "/System/Library/Fonts",
            "/Library/Fonts",
            Path.Combine(home, "Library/Fonts"),
            windows,
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft/Windows/Fonts"),
        };
        foreach (string dir in candidates)
            if (!string.IsNullOrEmpty(dir) && Directory.Exists(dir)) yield return dir;
    }
}
