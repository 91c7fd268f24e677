using Dustbowl.Engine;
using Raylib_cs;
using EngineTexture2D = Dustbowl.Engine.Texture2D;
using RlTexture2D = Raylib_cs.Texture2D;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// Engine textures on the GPU: pictures uploaded once and again when their version moves, and render
/// targets made lazily per <see cref="RenderTexture"/> (remade if its size changes). Rows go up as
/// stored: the engine keeps row 0 at the bottom, which is where GL's texture origin is, so UVs match.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private sealed class Picture
    {
        public RlTexture2D Gpu;
        /// <summary>
        /// The texture.version whose pixels are on the GPU; a different value makes GetPicture send
        /// them again.
        /// </summary>
        public int Version;
        public int LastUsed;
        /// <summary>
        /// Sampling state last sent to GL, kept so that a changed filter or wrap is applied without
        /// a new upload.
        /// </summary>
        public FilterMode Filter;
        public WrapMode Wrap;
    }

    private sealed class Target
    {
        public RenderTexture2D Gpu;
        public int LastUsed;
        /// <summary>The frame its camera last drew into it; 0: it holds no picture yet.</summary>
        public int LastDrawn;
    }

    private readonly Dictionary<EngineTexture2D, Picture> _pictures = new();
    private readonly Dictionary<RenderTexture, Target> _targets = new();
    private readonly List<EngineTexture2D> _stalePictures = new();
    private readonly List<RenderTexture> _staleTargets = new();

    /// <summary>The GL texture id to sample for an engine texture; 0 when there is nothing to sample.</summary>
    public uint TextureId(Texture? texture, int frame) => texture switch
    {
        EngineTexture2D t => GetPicture(t, frame).Id,
        RenderTexture r => GetFramebuffer(r, frame).Texture.Id,
        _ => 0,
    };

    public RlTexture2D GetPicture(EngineTexture2D texture, int frame)
    {
        if (!_pictures.TryGetValue(texture, out Picture? p))
        {
            p = new Picture { Version = texture.version };
            // The pixels are only read during the load call, so pinning them for this block is
            // enough. The image borrows the engine's array, so it must not go to UnloadImage.
            fixed (Color32* pixels = texture.pixels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                p.Gpu = Raylib.LoadTextureFromImage(image);
            }
            // Called without a comparison, since a new Picture's Filter and Wrap hold enum
            // defaults that could equal the texture's and hide that nothing was sent yet.
            ApplySampling(p, texture);
            _pictures.Add(texture, p);
        }
        else if (p.Version != texture.version)
        {
            fixed (Color32* pixels = texture.pixels) Raylib.UpdateTexture(p.Gpu, pixels);
            p.Version = texture.version;
        }
        if (p.Filter != texture.filterMode || p.Wrap != texture.wrapMode) ApplySampling(p, texture);
        p.LastUsed = frame;
        return p.Gpu;
    }

    private static void ApplySampling(Picture p, EngineTexture2D texture)
    {
        p.Filter = texture.filterMode;
        p.Wrap = texture.wrapMode;
        Raylib.SetTextureFilter(p.Gpu, p.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(p.Gpu, p.Wrap == WrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    /// <summary>The framebuffer a camera with this target texture draws into.</summary>
    public RenderTexture2D GetFramebuffer(RenderTexture texture, int frame)
    {
        if (_targets.TryGetValue(texture, out Target? t))
        {
            if (t.Gpu.Texture.Width != texture.width || t.Gpu.Texture.Height != texture.height)
            {
                Raylib.UnloadRenderTexture(t.Gpu);
                t.Gpu = Make(texture);
                t.LastDrawn = 0;
            }
        }
        else
        {
            t = new Target { Gpu = Make(texture) };
            _targets.Add(texture, t);
        }
        t.LastUsed = frame;
        return t.Gpu;
    }

    /// <summary>
    /// Whether a camera drawing into this texture every <paramref name="interval"/> frames draws in this one (and if so
    /// counts it drawn): a texture with no picture yet is always due, otherwise it keeps its last one in between.
    /// </summary>
    public bool DrawDue(RenderTexture texture, int interval, int frame)
    {
        if (!_targets.TryGetValue(texture, out Target? t)) return true;
        if (t.LastDrawn != 0 && frame - t.LastDrawn < interval) return false;
        t.LastDrawn = frame;
        return true;
    }

    private static RenderTexture2D Make(RenderTexture texture)
    {
        RenderTexture2D rt = Raylib.LoadRenderTexture(texture.width, texture.height);
        Raylib.SetTextureFilter(rt.Texture, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, texture.wrapMode == WrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        return rt;
    }

    /// <summary>
    /// An entry last used at frame 100 stays at 700 and goes at 701. Keys are gathered first and
    /// removed afterwards, so neither dictionary changes while it is walked.
    /// </summary>
    public void Sweep(int frame)
    {
        foreach (var pair in _pictures)
            if (frame - pair.Value.LastUsed > EvictAfterFrames) _stalePictures.Add(pair.Key);
        foreach (var pair in _targets)
            if (frame - pair.Value.LastUsed > EvictAfterFrames) _staleTargets.Add(pair.Key);
        foreach (var key in _stalePictures)
        {
            Raylib.UnloadTexture(_pictures[key].Gpu);
            _pictures.Remove(key);
        }
        foreach (var key in _staleTargets)
        {
            Raylib.UnloadRenderTexture(_targets[key].Gpu);
            _targets.Remove(key);
        }
        _stalePictures.Clear();
        _staleTargets.Clear();
    }

    public void Dispose()
    {
        foreach (var p in _pictures.Values) Raylib.UnloadTexture(p.Gpu);
        foreach (var t in _targets.Values) Raylib.UnloadRenderTexture(t.Gpu);
        _pictures.Clear();
        _targets.Clear();
    }
}
