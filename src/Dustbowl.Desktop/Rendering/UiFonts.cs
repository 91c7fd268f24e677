using Dustbowl.Engine;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// The UI's regular and bold faces: a sans font found on the system, its bold file when there is one
/// (else the regular face drawn twice a little apart), or raylib's built-in font when no file works.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>How much wider synthetic bold makes each glyph, in ems (and how far apart the two copies are).</summary>
    public const float SyntheticBoldEm = 0.045f;

    private UiFonts(UiFontFace regular, UiFontFace bold, bool syntheticBold, string description)
    {
        Regular = regular;
        Bold = bold;
        SyntheticBold = syntheticBold;
        Description = description;
    }

    public UiFontFace Regular { get; }
    public UiFontFace Bold { get; }
    public bool SyntheticBold { get; }

    /// <summary>Which files are in use, for the log.</summary>
    public string Description { get; }

    public UiFontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Extra advance per glyph in ems for this weight.</summary>
    public float ExtraEm(bool bold) => bold && SyntheticBold ? SyntheticBoldEm : 0f;

    /// <summary>Needs the window: atlases are GPU textures.</summary>
    public static UiFonts Load()
    {
        var files = UiFontFiles.Find();
        if (files is { } f)
        {
            var regular = new UiFontFace(f.Regular, out bool ok);
            if (ok)
            {
                if (f.Bold != null)
                {
                    var bold = new UiFontFace(f.Bold, out bool boldOk);
                    if (boldOk) return new UiFonts(regular, bold, false, $"{f.Regular} and {f.Bold}");
                    bold.Dispose();
                }
                return new UiFonts(regular, regular, true, $"{f.Regular} (bold drawn from it)");
            }
            regular.Dispose();
            Debug.LogWarning($"The font '{f.Regular}' could not be loaded; UI text uses raylib's built-in font.");
        }
        else
        {
            Debug.LogWarning("No sans font found on this system; UI text uses raylib's built-in font.");
        }
        var builtIn = new UiFontFace();
        return new UiFonts(builtIn, builtIn, true, "raylib's built-in font");
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
    }
}
