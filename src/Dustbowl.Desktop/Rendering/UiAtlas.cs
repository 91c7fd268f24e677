using Dustbowl.Engine;
using Raylib_cs;
using EngineTexture2D = Dustbowl.Engine.Texture2D;
using RlTexture2D = Raylib_cs.Texture2D;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// The UI's small clamped pictures packed onto shared GPU pages at first use, so a screen of buttons, icons
/// and panels draws in one run instead of one draw per picture; untextured quads sample a white block on the
/// same page. Each picture gets a one-pixel border copied from its edge, so bilinear sampling inside its UV
/// box reads exactly what clamping its own texture would. One set of pages per filter mode. A picture whose
/// pixels change is rewritten in place; pictures unused for a while are dropped, and a page with none left
/// starts empty again. What does not fit is drawn from its own texture as before.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxPicture = 256;
    private const int MaxPages = 2;
    private const int EvictAfterFrames = 600;
    private const int WhiteSize = 4;

    private sealed class Page
    {
        public RlTexture2D Gpu;
        public ShelfPacker Packer = new(PageSize, PageSize);
        public UiAtlasRegion White;
        public int Live;
    }

    private sealed class Entry
    {
        public Page? Page;
        public int X, Y;
        public int Version;
        public int LastUsed;
        public UiAtlasRegion Region;
    }

    private readonly List<Page>[] _pages = { new(), new() };
    private readonly Dictionary<EngineTexture2D, Entry> _entries = new();
    private readonly List<EngineTexture2D> _stale = new();
    private Color32[] _scratch = Array.Empty<Color32>();

    /// <summary>The picture's place on a page, packing it there on first use; false to draw it on its own.</summary>
    public bool TryGet(EngineTexture2D texture, int frame, out UiAtlasRegion region)
    {
        region = default;
        if (!_entries.TryGetValue(texture, out Entry? e))
        {
            e = new Entry { Version = texture.version };
            if (texture.wrapMode == WrapMode.Clamp && texture.width <= MaxPicture && texture.height <= MaxPicture)
                Pack(texture, e);
            _entries.Add(texture, e);
        }
        e.LastUsed = frame;
        if (e.Page == null) return false;
        if (e.Version != texture.version)
        {
            Upload(texture, e.Page, e.X, e.Y);
            e.Version = texture.version;
        }
        region = e.Region;
        return true;
    }

    /// <summary>A white block on the first page of this filter, for untextured quads; false when there is no page yet.</summary>
    public bool TryWhite(FilterMode filter, out UiAtlasRegion region)
    {
        List<Page> pages = _pages[filter == FilterMode.Point ? 1 : 0];
        region = pages.Count > 0 ? pages[0].White : default;
        return pages.Count > 0;
    }

    private void Pack(EngineTexture2D texture, Entry e)
    {
        List<Page> pages = _pages[texture.filterMode == FilterMode.Point ? 1 : 0];
        int w = texture.width + 2, h = texture.height + 2;
        for (int i = 0; i <= pages.Count && i < MaxPages; i++)
        {
            if (i == pages.Count) pages.Add(NewPage(texture.filterMode));
            Page page = pages[i];
            if (!page.Packer.TryPlace(w, h, out int x, out int y)) continue;
            e.Page = page;
            e.X = x;
            e.Y = y;
            e.Region = new UiAtlasRegion(page.Gpu.Id, (x + 1) / (float)PageSize, (y + 1) / (float)PageSize,
                texture.width / (float)PageSize, texture.height / (float)PageSize);
            page.Live++;
            Upload(texture, page, x, y);
            return;
        }
    }

    private Page NewPage(FilterMode filter)
    {
        var image = Raylib.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(0, 0, 0, 0));
        var page = new Page { Gpu = Raylib.LoadTextureFromImage(image) };
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(page.Gpu, filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page.Gpu, TextureWrap.Clamp);
        PlaceWhite(page);
        return page;
    }

    private void PlaceWhite(Page page)
    {
        page.Packer.TryPlace(WhiteSize, WhiteSize, out int x, out int y);
        Span<Color32> white = stackalloc Color32[WhiteSize * WhiteSize];
        white.Fill(new Color32(255, 255, 255, 255));
        fixed (Color32* p = white)
            Raylib.UpdateTextureRec(page.Gpu, new Rectangle(x, y, WhiteSize, WhiteSize), p);
        // The middle of the block: every UV of an untextured quad samples pure white, whatever the filter.
        float c = (x + WhiteSize * 0.5f) / PageSize, d = (y + WhiteSize * 0.5f) / PageSize;
        page.White = new UiAtlasRegion(page.Gpu.Id, c, d, 0f, 0f);
    }

    /// <summary>Writes the picture with its one-pixel edge border at (x, y) on the page; rows go up as stored.</summary>
    private void Upload(EngineTexture2D texture, Page page, int x, int y)
    {
        int tw = texture.width, th = texture.height, w = tw + 2, h = th + 2;
        if (_scratch.Length < w * h) _scratch = new Color32[w * h];
        Color32[] src = texture.pixels;
        for (int row = 0; row < h; row++)
        {
            int sy = Math.Clamp(row - 1, 0, th - 1) * tw;
            int dst = row * w;
            _scratch[dst] = src[sy];
            Array.Copy(src, sy, _scratch, dst + 1, tw);
            _scratch[dst + w - 1] = src[sy + tw - 1];
        }
        fixed (Color32* p = _scratch)
            Raylib.UpdateTextureRec(page.Gpu, new Rectangle(x, y, w, h), p);
    }

    public void Sweep(int frame)
    {
        foreach (var pair in _entries)
            if (frame - pair.Value.LastUsed > EvictAfterFrames) _stale.Add(pair.Key);
        foreach (EngineTexture2D key in _stale)
        {
            Page? page = _entries[key].Page;
            _entries.Remove(key);
            if (page != null && --page.Live == 0)
            {
                page.Packer.Clear();
                PlaceWhite(page);
            }
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (List<Page> pages in _pages)
        {
            foreach (Page p in pages) Raylib.UnloadTexture(p.Gpu);
            pages.Clear();
        }
        _entries.Clear();
    }
}
