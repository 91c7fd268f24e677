namespace Dustbowl.Engine;

/// <summary>Line breaking and placing shared by UI text and GUI labels; fills a caller's list, allocates nothing.</summary>
internal static class TextLayout
{
    /// <summary>Splits at new lines and, when wrapping, at spaces so each line fits the width.</summary>
    public static void Break(string text, float fontSize, bool bold, float maxWidth, bool wrap, IFontMetrics metrics,
        List<TextLine> lines)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;
        int n = text.Length;
        int i = 0;
        while (true)
        {
            int end = text.IndexOf('\n', i);
            if (end < 0) end = n;
            int paragraphEnd = end > i && text[end - 1] == '\r' ? end - 1 : end;
            if (!wrap || paragraphEnd == i) Add(lines, text, i, paragraphEnd - i, fontSize, bold, metrics);
            else WrapParagraph(text, i, paragraphEnd, fontSize, bold, MathF.Max(0f, maxWidth), metrics, lines);
            if (end >= n) break;
            i = end + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, float fontSize, bool bold, float maxWidth,
        IFontMetrics metrics, List<TextLine> lines)
    {
        int lineStart = start;
        while (lineStart < end)
        {
            int fitEnd = lineStart, next = lineStart, cursor = lineStart, longWordEnd = -1;
            while (cursor < end)
            {
                int wordEnd = cursor;
                while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
                if (metrics.MeasureWidth(text.AsSpan(lineStart, wordEnd - lineStart), fontSize, bold) > maxWidth)
                {
                    if (fitEnd == lineStart) longWordEnd = wordEnd;
                    break;
                }
                fitEnd = wordEnd;
                cursor = wordEnd;
                while (cursor < end && text[cursor] == ' ') cursor++;
                next = cursor;
            }
            if (longWordEnd >= 0)
            {
                // The first word alone is wider than the box: cut it where it stops fitting (at least one character).
                int k = lineStart + 1;
                while (k < longWordEnd &&
                       metrics.MeasureWidth(text.AsSpan(lineStart, k + 1 - lineStart), fontSize, bold) <= maxWidth) k++;
                fitEnd = k;
                next = k;
            }
            else if (fitEnd == lineStart)
            {
                break; // only spaces left
            }
            Add(lines, text, lineStart, fitEnd - lineStart, fontSize, bold, metrics);
            lineStart = next;
        }
    }

    private static void Add(List<TextLine> lines, string text, int start, int length, float fontSize, bool bold, IFontMetrics metrics)
    {
        lines.Add(new TextLine
        {
            start = start,
            length = length,
            width = length == 0 ? 0f : metrics.MeasureWidth(text.AsSpan(start, length), fontSize, bold),
        });
    }

    /// <summary>
    /// Places the lines in a box (y down from its top) and says how many show: with truncation the
    /// lines past the box height are dropped, though the first line always shows.
    /// </summary>
    public static int Place(List<TextLine> lines, float boxWidth, float boxHeight, TextAnchor alignment,
        float lineHeight, float lineStep, bool truncate)
    {
        int count = lines.Count;
        if (count == 0) return 0;
        if (truncate && count > 1)
        {
            int fit = lineStep > 0f ? (int)MathF.Floor((boxHeight - lineHeight) / lineStep + 1e-3f) + 1 : count;
            count = Math.Clamp(fit, 1, count);
        }
        float total = (count - 1) * lineStep + lineHeight;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float y = row == 0 ? 0f : row == 1 ? (boxHeight - total) * 0.5f : boxHeight - total;
        for (int i = 0; i < count; i++)
        {
            TextLine l = lines[i];
            l.x = col == 0 ? 0f : col == 1 ? (boxWidth - l.width) * 0.5f : boxWidth - l.width;
            l.y = y + i * lineStep;
            lines[i] = l;
        }
        return count;
    }

    public static float WidestLine(List<TextLine> lines)
    {
        float w = 0f;
        for (int i = 0; i < lines.Count; i++) w = MathF.Max(w, lines[i].width);
        return w;
    }

    public static float Height(int lineCount, float lineHeight, float lineStep) =>
        lineCount == 0 ? 0f : (lineCount - 1) * lineStep + lineHeight;
}
