using Dustbowl.Engine;
using Raylib_cs;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// One cut of the UI font (regular or bold). Text is measured with advances taken once from a large
/// rasterisation, in ems, so a width is exactly linear in the size and the drawn pen follows the
/// measured one. Glyph pictures come from atlases rasterised at the pixel height asked for (rounded),
/// made the first time a size shows up, so common sizes draw texel for pixel. raylib's built-in
/// font stands in when no font file was found.
/// </summary>
internal sealed unsafe class UiFontFace : IDisposable
{
    private const int ReferencePixels = 128;
    private const int MinPixels = 6;
    private const int MaxPixels = 128;
    private const int MaxAtlases = 20;
    /// <summary>Sizes up to this get an atlas of their own; above it they share one every 8 px, and past <see cref="FineUpTo"/> every 16 px.</summary>
    private const int ExactUpTo = 48;
    private const int FineUpTo = 64;
    private const int TableSize = 0x2800;

    private readonly byte[]? _file;
    private readonly string _fileType = ".ttf";
    private readonly int[] _codepoints;
    private readonly int[] _index = new int[TableSize];
    private readonly float[] _advanceEm;
    private readonly int _fallback;
    private readonly Dictionary<int, Font> _atlases = new();
    private readonly Font _builtIn;
    private int _lastMadeFrame = -1;

    /// <summary>A face from a font file; false in <paramref name="ok"/> when raylib could not read it.</summary>
    public UiFontFace(string path, out bool ok)
    {
        _codepoints = UiCodepoints.All;
        _advanceEm = new float[_codepoints.Length];
        ok = false;
        try
        {
            _file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not read the font '{path}': {e.Message}");
            return;
        }
        _fileType = Path.GetExtension(path).ToLowerInvariant();
        FontVerticalMetrics v = FontVerticalMetrics.Read(_file);
        EmHeight = v.EmHeight;
        LineHeightEm = v.EmHeight + v.LineGap;
        Array.Fill(_index, -1);
        fixed (byte* data = _file)
        fixed (int* cps = _codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, _file.Length, ReferencePixels, cps, _codepoints.Length, FontType.Default);
            if (glyphs == null) return;
            for (int i = 0; i < _codepoints.Length; i++)
            {
                GlyphInfo g = glyphs[i];
                bool missing = g.AdvanceX == 0 && g.Image.Width == 0;
                if (!missing) _index[_codepoints[i]] = i;
                _advanceEm[i] = g.AdvanceX * EmHeight / ReferencePixels;
            }
            Raylib.UnloadFontData(glyphs, _codepoints.Length);
        }
        _fallback = Math.Max(0, _index['?']);
        // One atlas up front proves raylib can rasterise the file, and gives later sizes a stand-in.
        ok = _index['A'] >= 0 && Make(24, out _);
    }

    /// <summary>raylib's own small bitmap font.</summary>
    public UiFontFace()
    {
        _builtIn = Raylib.GetFontDefault();
        _codepoints = Array.Empty<int>();
        _advanceEm = new float[_builtIn.GlyphCount];
        Array.Fill(_index, -1);
        float basePixels = Math.Max(1, _builtIn.BaseSize);
        for (int i = 0; i < _builtIn.GlyphCount; i++)
        {
            GlyphInfo g = _builtIn.Glyphs[i];
            if ((uint)g.Value < TableSize) _index[g.Value] = i;
            // Its glyphs carry no advance: raylib steps by the picture's width plus a pixel.
            float advance = g.AdvanceX != 0 ? g.AdvanceX : _builtIn.Recs[i].Width + 1f;
            _advanceEm[i] = advance / basePixels;
        }
        EmHeight = 1f;
        LineHeightEm = 1.2f;
        _fallback = Math.Max(0, _index['?']);
    }

    public bool IsBuiltIn => _file == null;

    /// <summary>raylib's pixel height for text one pixel em high.</summary>
    public float EmHeight { get; } = 1f;

    /// <summary>Distance between lines in ems.</summary>
    public float LineHeightEm { get; } = 1.2f;

    /// <summary>The glyph drawn for a codepoint (the question mark for one the font lacks).</summary>
    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint >= TableSize) return _fallback;
        int i = _index[codepoint];
        return i >= 0 ? i : _fallback;
    }

    public float AdvanceEm(int glyph) => _advanceEm[glyph];

    /// <summary>Width of a line in ems, each glyph widened by <paramref name="extraEm"/>.</summary>
    public float MeasureEm(ReadOnlySpan<char> text, float extraEm)
    {
        float w = 0f;
        for (int i = 0; i < text.Length;) w += _advanceEm[GlyphIndex(UiCodepoints.Next(text, ref i))] + extraEm;
        return w;
    }

    /// <summary>
    /// The atlas to draw text this many pixels high (raylib height) with. A size seen for the first
    /// time gets its own atlas, one new atlas a frame and at most <see cref="MaxAtlases"/>; otherwise
    /// the nearest made one stands in, scaled. Large sizes round up to a shared step, so a title that
    /// pulses through every height from 100 to 125 px holds two 4-8 MB atlases, not twenty.
    /// </summary>
    public Font AtlasFor(float pixelHeight, int frame)
    {
        if (IsBuiltIn) return _builtIn;
        int size = AtlasSize(pixelHeight);
        if (_atlases.TryGetValue(size, out Font font)) return font;
        if ((_lastMadeFrame != frame || _atlases.Count == 0) && _atlases.Count < MaxAtlases && Make(size, out font))
        {
            _lastMadeFrame = frame;
            return font;
        }
        return Nearest(size);
    }

    /// <summary>The atlas height text this many pixels high is drawn from.</summary>
    public static int AtlasSize(float pixelHeight)
    {
        int size = Math.Clamp((int)MathF.Round(pixelHeight), MinPixels, MaxPixels);
        if (size <= ExactUpTo) return size;
        int step = size <= FineUpTo ? 8 : 16;
        return Math.Min(MaxPixels, (size + step - 1) / step * step);
    }

    private bool Make(int size, out Font font)
    {
        font = default;
        font = Raylib.LoadFontFromMemory(_fileType, _file, size, _codepoints, _codepoints.Length);
        if (font.GlyphCount != _codepoints.Length || font.Texture.Id == 0)
        {
            if (font.Texture.Id != 0) Raylib.UnloadFont(font);
            Debug.LogWarning($"Could not make a {size} px font atlas; text of that size uses a neighbouring one.");
            font = default;
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        ReleaseGlyphImages(font);
        _atlases.Add(size, font);
        return true;
    }

    /// <summary>
    /// raylib keeps every glyph's picture in memory beside the atlas it packed them into; text is drawn
    /// from the atlas alone, so the copies go (UnloadFont later frees a null picture harmlessly).
    /// </summary>
    private static void ReleaseGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            if (font.Glyphs[i].Image.Data == null) continue;
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image.Data = null;
        }
    }

    private Font Nearest(int size)
    {
        Font best = default;
        int bestScore = int.MaxValue;
        foreach (var (s, f) in _atlases)
        {
            // Prefer shrinking a larger atlas to blowing up a smaller one.
            int score = s >= size ? s - size : (size - s) * 3;
            if (score < bestScore)
            {
                bestScore = score;
                best = f;
            }
        }
        return best;
    }

    public void Dispose()
    {
        foreach (Font f in _atlases.Values) Raylib.UnloadFont(f);
        _atlases.Clear();
    }
}
