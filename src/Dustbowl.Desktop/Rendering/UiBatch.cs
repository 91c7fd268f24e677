using Dustbowl.Engine;
using Raylib_cs;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// The GL state UI drawing runs under, changed only when a command needs it: the bound texture
/// (raylib batches runs of one texture into a draw call), the scissor box and blending (both need
/// the batch flushed first). Everything goes in as raylib quads, four corners at a time in raylib's
/// own 2D order, so the draw mode never changes and culling can stay on.
/// </summary>
internal sealed class UiBatch
{
    private uint _texture;
    private bool _open;
    private bool _clipped;
    private int _cx, _cy, _cw, _ch;
    private bool _blend;
    private uint _color;
    private bool _colorSet;
    private float _pixelX = 1f, _pixelY = 1f;
    private int _renderHeight;
    private int _runCorners;

    /// <summary>Draw calls since <see cref="Begin"/>: one per run of quads under one texture and state.</summary>
    public int Draws { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>2D state for a screen of this size (in the units the UI uses), over whatever 3D drew.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight();
        _pixelX = screenWidth > 0 ? rw / (float)screenWidth : 1f;
        _pixelY = screenHeight > 0 ? rh / (float)screenHeight : 1f;
        _renderHeight = rh;
        // The UI lies over the 3D frame whatever its depth buffer holds.
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.DisableScissorTest();
        _blend = true;
        _clipped = false;
        _open = false;
        _texture = 0;
        _colorSet = false;
        _runCorners = 0;
        Draws = 0;
        Triangles = 0;
    }

    /// <summary>Puts the state back to raylib's 2D defaults.</summary>
    public void End()
    {
        Flush();
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
        _clipped = false;
        _blend = true;
    }

    /// <summary>Sets the scissor for a command; false when its clip box is empty (draw nothing).</summary>
    public bool SetClip(bool clipped, in Rect clip)
    {
        if (!clipped)
        {
            if (_clipped)
            {
                Flush();
                Rlgl.DisableScissorTest();
                _clipped = false;
            }
            return true;
        }
        int x0 = (int)MathF.Round(clip.xMin * _pixelX), x1 = (int)MathF.Round(clip.xMax * _pixelX);
        int y0 = (int)MathF.Round(clip.yMin * _pixelY), y1 = (int)MathF.Round(clip.yMax * _pixelY);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return false;
        // GL's scissor box counts rows from the bottom.
        int glY = _renderHeight - y1;
        if (_clipped && x0 == _cx && glY == _cy && w == _cw && h == _ch) return true;
        Flush();
        if (!_clipped) Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, glY, w, h);
        _clipped = true;
        _cx = x0;
        _cy = glY;
        _cw = w;
        _ch = h;
        return true;
    }

    public void SetBlend(bool blend)
    {
        if (blend == _blend) return;
        Flush();
        if (blend) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blend = blend;
    }

    /// <summary>Makes the following quads sample this GL texture (raylib's white one for 0).</summary>
    public void Use(uint texture)
    {
        if (texture == 0) texture = Rlgl.GetTextureIdDefault();
        if (_open && texture == _texture) return;
        if (_open)
        {
            Rlgl.End();
            EndRun();
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        _texture = texture;
        _open = true;
    }

    public void Color(Color32 c)
    {
        uint packed = (uint)(c.r | c.g << 8 | c.b << 16 | c.a << 24);
        if (_colorSet && packed == _color) return;
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        _color = packed;
        _colorSet = true;
    }

    public void Vertex(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
        _runCorners++;
    }

    private void EndRun()
    {
        if (_runCorners == 0) return;
        Draws++;
        Triangles += _runCorners / 2;
        _runCorners = 0;
    }

    /// <summary>Sends what is batched, so a state change applies only to what follows.</summary>
    private void Flush()
    {
        if (_open)
        {
            Rlgl.End();
            _open = false;
        }
        EndRun();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        _colorSet = false;
    }
}
