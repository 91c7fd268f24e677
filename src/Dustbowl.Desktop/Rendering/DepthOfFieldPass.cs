using Dustbowl.Vehicles;
using Raylib_cs;
using EngineCamera = Dustbowl.Engine.Camera;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// The post effect behind <see cref="DepthOfField"/>: a screen camera that carries an active one is drawn
/// into an offscreen colour + depth target, which is then put on screen through the blur shader. The
/// target follows the window size; without an active effect nothing here runs.
/// </summary>
internal sealed class DepthOfFieldPass : IDisposable
{
    // The widest blur at full strength, in pixels of a 720-line screen (scaled with the height).
    private const float RadiusAt720 = 8f;

    private readonly Shader _shader;
    private readonly int _color, _depth, _texel, _outTexel, _clip, _blur, _radius;
    private RenderTexture2D _target;
    // The blurred picture at half size, before it is stretched up.
    private RenderTexture2D _small;
    private bool _failed;

    public DepthOfFieldPass()
    {
        _shader = Raylib.LoadShaderFromMemory(DepthOfFieldShaderSource.Vertex, DepthOfFieldShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            _failed = true;
            Dustbowl.Engine.Debug.LogWarning("depth of field: the shader did not compile; the effect is off");
            return;
        }
        _color = Raylib.GetShaderLocation(_shader, "u_color");
        _depth = Raylib.GetShaderLocation(_shader, "u_depth");
        _texel = Raylib.GetShaderLocation(_shader, "u_texel");
        _outTexel = Raylib.GetShaderLocation(_shader, "u_outTexel");
        _clip = Raylib.GetShaderLocation(_shader, "u_clip");
        _blur = Raylib.GetShaderLocation(_shader, "u_blur");
        _radius = Raylib.GetShaderLocation(_shader, "u_radius");
    }

    /// <summary>The effect on this camera, when there is one to draw.</summary>
    public DepthOfField? ActiveOn(EngineCamera cam)
    {
        if (_failed || cam.orthographic) return null;
        DepthOfField? dof = cam.GetComponent<DepthOfField>();
        return dof != null && dof.active ? dof : null;
    }

    /// <summary>Starts drawing into the offscreen target; false when it cannot be made (then draw plainly).</summary>
    public bool Begin(int width, int height)
    {
        if (!EnsureTarget(width, height)) return false;
        Raylib.BeginTextureMode(_target);
        return true;
    }

    /// <summary>
    /// Puts the offscreen picture, blurred by depth, inside the camera's viewport of the picture it goes into: the
    /// window, or the framebuffer <paramref name="into"/> (0: the window) of <paramref name="outW"/> x
    /// <paramref name="outH"/>. A smaller offscreen picture (half-size depth of field) is blurred at its own size,
    /// where the blur's many taps cost a quarter, and then stretched over the viewport.
    /// </summary>
    public void End(EngineCamera cam, DepthOfField dof, int x, int y, int w, int h, int outW, int outH, uint into)
    {
        Raylib.EndTextureMode();
        int fbW = _target.Texture.Width, fbH = _target.Texture.Height;
        var clip = new System.Numerics.Vector2(cam.nearClipPlane, cam.farClipPlane);
        var blur = new System.Numerics.Vector3(dof.blurStartDistance, dof.blurEndDistance, dof.strength);
        if ((fbW != outW || fbH != outH) && EnsureSmall(fbW, fbH))
        {
            Rlgl.EnableFramebuffer(_small.Id);
            Pass(_target.Texture.Id, 0, 0, fbW, fbH, fbW, fbH, clip, blur);
            // Once more with no blur: a plain bilinear stretch of the blurred picture into the viewport.
            Bind(into);
            Pass(_small.Texture.Id, x, y, w, h, outW, outH, clip, System.Numerics.Vector3.Zero);
        }
        else
        {
            Bind(into);
            Pass(_target.Texture.Id, x, y, w, h, outW, outH, clip, blur);
        }
    }

    private static void Bind(uint framebuffer)
    {
        if (framebuffer != 0) Rlgl.EnableFramebuffer(framebuffer);
        else Rlgl.DisableFramebuffer();
    }

    private void Pass(uint color, int x, int y, int w, int h, int outW, int outH, System.Numerics.Vector2 clip,
        System.Numerics.Vector3 blur)
    {
        int fbW = _target.Texture.Width, fbH = _target.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(_shader.Id);
        Raylib.SetShaderValue(_shader, _texel, new System.Numerics.Vector2(1f / fbW, 1f / fbH), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _outTexel, new System.Numerics.Vector2(1f / outW, 1f / outH), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _clip, clip, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _blur, blur, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _radius, RadiusAt720 * fbH / 720f, ShaderUniformDataType.Float);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(color);
        Raylib.SetShaderValue(_shader, _color, 0, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_target.Depth.Id);
        Raylib.SetShaderValue(_shader, _depth, 1, ShaderUniformDataType.Int);
        Rlgl.LoadDrawQuad();
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private bool EnsureSmall(int width, int height)
    {
        if (_small.Id != 0 && _small.Texture.Width == width && _small.Texture.Height == height) return true;
        FreeSmall();
        _small = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_small))
        {
            // Blur at the output's size instead: dearer, but the same picture.
            FreeSmall();
            return false;
        }
        Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_small.Texture, TextureWrap.Clamp);
        return true;
    }

    private void FreeSmall()
    {
        if (_small.Id == 0) return;
        Raylib.UnloadRenderTexture(_small);
        _small = default;
    }

    private unsafe bool EnsureTarget(int width, int height)
    {
        if (_failed) return false;
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height) return true;
        Free();
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (t.Id == 0) return Fail("no framebuffer");
        Rlgl.EnableFramebuffer(t.Id);
        t.Texture = new Raylib_cs.Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        t.Depth = new Raylib_cs.Texture2D
        {
            Id = Rlgl.LoadTextureDepth(width, height, false),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = (PixelFormat)19, // raylib's depth-component marker; only its id is used
        };
        Rlgl.FramebufferAttach(t.Id, t.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(t.Id, t.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(t.Id);
        Rlgl.DisableFramebuffer();
        _target = t;
        if (!complete) return Fail("the framebuffer is incomplete");
        // Taps fall between pixels; linear sampling makes the blur smooth with few of them.
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        return true;
    }

    private bool Fail(string why)
    {
        Free();
        _failed = true;
        Dustbowl.Engine.Debug.LogWarning("depth of field: " + why + "; the effect is off");
        return false;
    }

    private void Free()
    {
        if (_target.Id == 0) return;
        // Unloading the framebuffer also frees its depth attachment; the colour texture goes separately.
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose()
    {
        Free();
        FreeSmall();
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_shader);
    }
}
