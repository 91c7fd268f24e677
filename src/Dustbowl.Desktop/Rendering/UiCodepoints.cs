namespace Dustbowl.Desktop.Rendering;

/// <summary>The characters the UI font atlases hold, and stepping through UTF-16 text by codepoint.</summary>
internal static class UiCodepoints
{
    /// <summary>ASCII, Latin-1 and the few typographic marks and symbols game text uses.</summary>
    public static readonly int[] All = Build();

    private static int[] Build()
    {
        var list = new List<int>(260);
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        int[] extra =
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x25B6, 0x25C0,
        };
        list.AddRange(extra);
        return list.ToArray();
    }

    /// <summary>The codepoint at <paramref name="i"/>, moving past it (a surrogate pair counts as one).</summary>
    public static int Next(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i++];
        if (char.IsHighSurrogate(c) && i < text.Length && char.IsLowSurrogate(text[i]))
            return char.ConvertToUtf32(c, text[i++]);
        return c;
    }
}
