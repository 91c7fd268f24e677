using System.Numerics;
using Raylib_cs;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// An offscreen colour + depth picture the screen cameras draw into when the 3D view is drawn smaller than the window
/// or goes through a post filter; it is then stretched over the window (bilinear), and the UI drawn at full size on
/// top. The target follows the size asked for.
/// </summary>
internal sealed class ScaledTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _failed;

    /// <summary>The GL framebuffer drawn into between <see cref="Begin"/> and <see cref="Present"/>.</summary>
    public uint FramebufferId => _target.Id;

    /// <summary>Starts drawing into a picture of this size; false when it cannot be made (then draw on the window).</summary>
    public bool Begin(int width, int height)
    {
        if (!EnsureTarget(width, height)) return false;
        Raylib.BeginTextureMode(_target);
        return true;
    }

    /// <summary>Ends drawing and puts the picture over the whole window, through the filter when one is given.</summary>
    public void Present(int screenWidth, int screenHeight, FxaaPass? filter)
    {
        Raylib.EndTextureMode();
        int w = _target.Texture.Width, h = _target.Texture.Height;
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        // The picture's alpha is whatever transparent meshes left; the window gets its colour only.
        Rlgl.DisableColorBlend();
        filter?.Begin(w, h);
        // Render targets sit upside down in raylib's 2D frame: a negative source height turns them up.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, screenWidth, screenHeight),
            Vector2.Zero, 0f, Color.White);
        if (filter != null) filter.End();
        else Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private bool EnsureTarget(int width, int height)
    {
        if (_failed) return false;
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height) return true;
        Free();
        _target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_target))
        {
            Free();
            _failed = true;
            Dustbowl.Engine.Debug.LogWarning("render scale: no offscreen picture could be made; the 3D view is drawn at full size");
            return false;
        }
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        return true;
    }

    private void Free()
    {
        if (_target.Id == 0) return;
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose() => Free();
}
