using System.Numerics;
using System.Runtime.CompilerServices;
using Dustbowl.Engine;
using Dustbowl.Vehicles;
using Raylib_cs;
using EngineCamera = Dustbowl.Engine.Camera;
using EngineColor = Dustbowl.Engine.Color;
using EngineMaterial = Dustbowl.Engine.Material;
using EngineMesh = Dustbowl.Engine.Mesh;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene graph through raylib: cameras with a target texture first, then the
/// screen cameras in depth order, each with its viewport and clear, then culled opaque meshes front
/// to back, the sky behind them, and transparent meshes back to front. The quality level picks the
/// picture's costs each frame: the 3D view's resolution (drawn offscreen and stretched when below the
/// window's), edge smoothing (multisampling in the window, or a post filter), the depth of field's
/// resolution and the sky. Steady frames allocate nothing: lists are reused and GPU copies are made once
/// per mesh and texture.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderBackend, IDisposable
{
    /// <summary>
    /// Together with the caches' 600-frame limit: something last used at frame 100 survives the
    /// sweep at 600 and is freed at 720, since 620 is over the limit.
    /// </summary>
    private const int SweepEveryFrames = 120;

    private readonly CameraShake _shake;
    // Variants by [textured, point lights].
    private readonly LitShader[] _lit = new LitShader[4];
    private readonly SkyShader _sky;
    private readonly DepthOfFieldPass _dof;
    private readonly PlainSky _plainSky;
    private readonly FxaaPass _fxaa;
    private readonly ScaledTarget _scaled = new();
    private readonly bool _windowMsaa;
    private QualityPreset _quality = QualitySettings.Preset(QualitySettings.High);
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly UiRenderer _ui;
    private readonly SceneLights _lights = new();
    private readonly CameraView _view = new();
    private readonly List<EngineCamera> _cameras = new();
    private readonly List<DrawItem> _opaque = new(256);
    private readonly List<DrawItem> _transparent = new(64);
    private RenderCounters _counting;
    private int _pass;
    private RenderSettings? _passSettings;
    private string? _capturePath;
    private int _frame;
    private bool _disposed;

    /// <summary>
    /// Needs the window (and its GL context) to exist; <paramref name="windowMsaa"/> says whether it was opened
    /// multisampled (levels that want multisampling smooth edges with the post filter otherwise).
    /// </summary>
    public RaylibRenderer(CameraShake shake, bool windowMsaa)
    {
        _shake = shake;
        _windowMsaa = windowMsaa;
        for (int i = 0; i < _lit.Length; i++) _lit[i] = new LitShader(textured: (i & 1) != 0, pointLights: (i & 2) != 0);
        _sky = new SkyShader();
        _dof = new DepthOfFieldPass();
        _plainSky = new PlainSky();
        _fxaa = new FxaaPass();
        _ui = new UiRenderer(_textures);
    }

    /// <summary>Measures UI text with the font the UI is drawn in.</summary>
    public IFontMetrics FontMetrics => _ui.FontMetrics;

    /// <summary>Saves the next frame drawn to a PNG file at this path.</summary>
    public void CaptureNextFrame(string path) => _capturePath = Path.GetFullPath(path);

    public bool CapturePending => _capturePath != null;

    /// <summary>Draw calls and triangles of the last whole frame, the UI's included.</summary>
    public RenderCounters LastFrame { get; private set; }

    /// <summary>Set when the last capture could not be written.</summary>
    public string? CaptureError { get; private set; }

    public void Render(Runtime runtime)
    {
        if (_disposed) return;
        _frame++;
        _counting = default;
        Raylib.BeginDrawing();
        try
        {
            DrawFrame(runtime);
            _ui.Draw(runtime, _frame, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), ref _counting);
            Rlgl.DrawRenderBatchActive();
            if (_capturePath != null) Capture();
        }
        finally
        {
            Raylib.EndDrawing();
        }
        LastFrame = _counting;
        if (_frame % SweepEveryFrames == 0)
        {
            _meshes.Sweep(_frame);
            _textures.Sweep(_frame);
        }
    }

    private void DrawFrame(Runtime runtime)
    {
        SortCameras(runtime.Cameras);
        _quality = QualitySettings.Preset(runtime.QualityLevel);
        int screenW = Raylib.GetRenderWidth(), screenH = Raylib.GetRenderHeight();
        // The 3D view's own size: other than the window's it is drawn offscreen, then stretched up, or (above it,
        // supersampled) filtered down, which smooths every edge.
        float scale = Math.Clamp(_quality.RenderScale * runtime.ResolutionScale, 0.25f, 2f);
        int viewW = screenW, viewH = screenH;
        if (scale != 1f)
        {
            viewW = Math.Max(1, (int)MathF.Round(screenW * scale));
            viewH = Math.Max(1, (int)MathF.Round(screenH * scale));
        }
        // Multisampling is the window's: without it, or drawn offscreen past it, the edge filter stands in.
        bool supersampled = viewW > screenW;
        bool fxaa = _fxaa.Available && !supersampled && (_quality.AntiAliasing == AntiAliasing.Fxaa
            || (_quality.AntiAliasing == AntiAliasing.Msaa4x && (!_windowMsaa || viewW != screenW || viewH != screenH)));
        bool offscreen = false;
        bool drewScreen = false;
        for (int i = 0; i < _cameras.Count; i++)
        {
            EngineCamera cam = _cameras[i];
            if (cam.targetTexture == null) continue;
            RenderTexture2D target = _textures.GetFramebuffer(cam.targetTexture, _frame);
            if (!_textures.DrawDue(cam.targetTexture, Math.Max(1, cam.renderInterval), _frame)) continue;
            Raylib.BeginTextureMode(target);
            DrawCamera(runtime, cam, target.Texture.Width, target.Texture.Height);
            Raylib.EndTextureMode();
        }
        for (int i = 0; i < _cameras.Count; i++)
        {
            EngineCamera cam = _cameras[i];
            if (cam.targetTexture != null) continue;
            if (!drewScreen)
            {
                if (viewW != screenW || fxaa)
                {
                    offscreen = _scaled.Begin(viewW, viewH);
                    if (!offscreen) (viewW, viewH) = (screenW, screenH);
                }
                // Whatever no camera covers stays black rather than last frame's leftovers.
                Rlgl.ClearColor(0, 0, 0, 255);
                Rlgl.ClearScreenBuffers();
                drewScreen = true;
            }
            DepthOfField? dof = _quality.DepthOfField == DepthOfFieldQuality.Off ? null : _dof.ActiveOn(cam);
            int blurW = viewW, blurH = viewH;
            if (_quality.DepthOfField == DepthOfFieldQuality.Half)
            {
                blurW = Math.Max(1, viewW / 2);
                blurH = Math.Max(1, viewH / 2);
            }
            if (dof != null && _dof.Begin(blurW, blurH))
            {
                DrawCamera(runtime, cam, blurW, blurH);
                Viewport(cam, viewW, viewH, out int vx, out int vy, out int vw, out int vh);
                _dof.End(cam, dof, vx, vy, vw, vh, viewW, viewH, offscreen ? _scaled.FramebufferId : 0u);
                Rlgl.Viewport(0, 0, viewW, viewH);
            }
            else
            {
                DrawCamera(runtime, cam, viewW, viewH);
            }
        }
        if (offscreen)
        {
            _scaled.Present(screenW, screenH, fxaa ? _fxaa : null);
        }
        else if (!drewScreen)
        {
            Rlgl.ClearColor(12, 12, 14, 255);
            Rlgl.ClearScreenBuffers();
        }
    }

    /// <summary>
    /// The strict comparison stops a new camera behind its equals: depths 0, 5, 0 come out as first
    /// 0, second 0, 5, so later cameras of equal depth draw on top.
    /// </summary>
    private void SortCameras(ComponentSet<EngineCamera> cameras)
    {
        _cameras.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            EngineCamera c = cameras[i];
            if (!c.enabled) continue;
            // Insertion keeps equal depths in the order they came (stable), with no allocation.
            int at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].depth > c.depth) at--;
            _cameras.Insert(at, c);
        }
    }

    /// <summary>
    /// Rounds the edges rather than the size, so neighbouring viewports share an edge. At 1281
    /// pixels wide, two halves meet at 640 and get widths 640 and 641. A rectangle wholly outside
    /// clamps to zero size, which DrawCamera skips.
    /// </summary>
    private static void Viewport(EngineCamera cam, int fbW, int fbH, out int x, out int y, out int w, out int h)
    {
        Rect r = cam.rect;
        x = (int)MathF.Round(Math.Clamp(r.x, 0f, 1f) * fbW);
        y = (int)MathF.Round(Math.Clamp(r.y, 0f, 1f) * fbH);
        int x2 = (int)MathF.Round(Math.Clamp(r.x + r.width, 0f, 1f) * fbW);
        int y2 = (int)MathF.Round(Math.Clamp(r.y + r.height, 0f, 1f) * fbH);
        w = x2 - x;
        h = y2 - y;
    }

    private void DrawCamera(Runtime runtime, EngineCamera cam, int fbW, int fbH)
    {
        Viewport(cam, fbW, fbH, out int x, out int y, out int w, out int h);
        if (w <= 0 || h <= 0) return;

        Rlgl.DrawRenderBatchActive();
        Matrix4x4 savedProjection = Rlgl.GetMatrixProjection();
        Matrix4x4 savedModelview = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);

        Dustbowl.Engine.Transform t = cam.transform;
        _view.Setup(t.position + cam.shakeOffset + _shake.Offset, t.rotation, cam.orthographic, cam.fieldOfView,
            cam.orthographicSize, cam.nearClipPlane, cam.farClipPlane, (float)w / h);
        RenderSettings settings = runtime.RenderSettings;
        _lights.Gather(runtime.Lights, settings.ambientLight, _view.Position);

        Clear(cam, settings);

        Rlgl.SetMatrixProjection(_view.Projection);
        Rlgl.SetMatrixModelView(_view.View);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        _pass++;
        _passSettings = settings;
        Collect(runtime.Renderers, cam.cullingMask);
        _opaque.Sort(DrawItem.ByState);
        Draw(_opaque);
        if (cam.clearFlags == CameraClearFlags.Skybox && settings.skybox != null) DrawSky(settings.skybox, settings);
        if (_transparent.Count > 0)
        {
            _transparent.Sort(DrawItem.BackToFront);
            Rlgl.DisableDepthMask();
            Draw(_transparent);
            Rlgl.EnableDepthMask();
        }
        _opaque.Clear();
        _transparent.Clear();

        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, fbW, fbH);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
    }

    private void Clear(EngineCamera cam, RenderSettings settings)
    {
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Skybox when settings.skybox != null:
                // The sky itself is drawn after the opaque meshes, over whatever they left uncovered.
                ClearTo(settings.skybox.horizonColor);
                break;
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                ClearTo(cam.backgroundColor);
                break;
            case CameraClearFlags.Depth:
                // ClearScreenBuffers clears colour and depth together; masking the colour channels
                // leaves the picture beneath intact and resets depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClearFlags.Nothing:
                break;
        }
    }

    private static void ClearTo(EngineColor c)
    {
        Color32 b = c;
        Rlgl.ClearColor(b.r, b.g, b.b, b.a);
        Rlgl.ClearScreenBuffers();
    }

    private void DrawSky(SkyMaterial sky, RenderSettings settings)
    {
        EngineColor fog = settings.fogColor;
        var fogTint = new Vector4(fog.r, fog.g, fog.b, settings.fog ? 0.85f : 0f);
        if (!_quality.FullSky && _plainSky.Available)
        {
            _plainSky.Draw(_view.View, _view.Projection, sky, fogTint);
            _counting.Draws++;
            _counting.Triangles += 2;
            return;
        }
        uint textureId = sky.texture != null ? _textures.TextureId(sky.texture, _frame) : 0u;
        _sky.Draw(_view.View, _view.Projection, sky, _lights.TowardSunEngine, fogTint, textureId);
        _counting.Draws++;
        _counting.Triangles += 2;
    }

    /// <summary>
    /// The mode numbers must match u_fogMode in the vertex shader. Linear fog from 50 to 150 gives
    /// (150 - 100) / 100 = 0.5 at distance 100. The camera position is converted because the shader
    /// measures distance in raylib's mirrored space, and a negative density is raised to 0 so the
    /// exponential cannot grow with distance.
    /// </summary>
    private void SetFog(LitShader lit, RenderSettings s)
    {
        int mode = !s.fog ? 0 : s.fogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        EngineColor c = s.fogColor;
        lit.SetView(RaylibSpace.Point(_view.Position), mode, new Vector3(c.r, c.g, c.b),
            new Vector3(s.fogStartDistance, s.fogEndDistance, MathF.Max(0f, s.fogDensity)));
    }

    private void Collect(ComponentSet<MeshRenderer> renderers, int cullingMask)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if (!r.enabled) continue;
            EngineMaterial? material = r.sharedMaterial;
            EngineMesh? mesh = r.filter?.sharedMesh;
            if (material == null || mesh == null || mesh.vertexCount == 0) continue;
            if ((cullingMask & (1 << (r.gameObject.layer & 31))) == 0) continue;
            Bounds b = r.worldBounds;
            if (!_view.IsVisible(b)) continue;
            uint textureId = material.mainTexture != null ? _textures.TextureId(material.mainTexture, _frame) : 0u;
            var item = new DrawItem
            {
                Renderer = r,
                Mesh = mesh,
                Material = material,
                Variant = (textureId != 0 ? 1 : 0) | (material.lit && _lights.PointCount > 0 ? 2 : 0),
                TextureId = textureId,
                MaterialKey = RuntimeHelpers.GetHashCode(material),
                Depth = _view.Depth(b.center),
            };
            if (material.transparent) _transparent.Add(item);
            else _opaque.Add(item);
        }
    }

    /// <summary>
    /// Draws a sorted list straight through rlgl rather than one <c>DrawMesh</c> each: the program and
    /// the texture stay bound across a run of draws that share them, and a material's values go up
    /// once per run; each draw sets only its matrices and its vertex array.
    /// </summary>
    private void Draw(List<DrawItem> items)
    {
        if (items.Count == 0) return;
        LitShader? bound = null;
        uint boundTexture = 0;
        Rlgl.ActiveTextureSlot(0);
        Matrix4x4 view = _view.View, projection = _view.Projection;
        for (int i = 0; i < items.Count; i++)
        {
            DrawItem item = items[i];
            if (!_meshes.TryGet(item.Mesh, _frame, out Raylib_cs.Mesh gpu)) continue;
            LitShader lit = _lit[item.Variant];
            if (!ReferenceEquals(lit, bound))
            {
                Rlgl.EnableShader(lit.Shader.Id);
                bound = lit;
                if (lit.Pass != _pass)
                {
                    lit.Pass = _pass;
                    lit.LastMaterial = null;
                    lit.SetLights(_lights);
                    SetFog(lit, _passSettings!);
                }
            }
            EngineMaterial m = item.Material;
            if (!ReferenceEquals(m, lit.LastMaterial))
            {
                lit.LastMaterial = m;
                EngineColor c = m.color, e = m.emission;
                Vector2 o = m.mainTextureOffset, s = m.mainTextureScale;
                lit.SetMaterial(new Vector4(c.r, c.g, c.b, c.a), new Vector3(e.r, e.g, e.b), m.lit, m.vertexColors,
                    item.TextureId != 0, new Vector4(o.X, o.Y, s.X, s.Y));
            }
            // Untextured variants never sample, so whatever is bound can stay.
            if (item.TextureId != 0 && item.TextureId != boundTexture)
            {
                Rlgl.EnableTexture(item.TextureId);
                boundTexture = item.TextureId;
            }
            lit.SetTransform(RaylibSpace.Transform(item.Renderer.transform.localToWorldMatrix), view, projection);
            if (!Rlgl.EnableVertexArray(gpu.VaoId)) continue;
            if (gpu.Indices != null) Rlgl.DrawVertexArrayElements(0, gpu.TriangleCount * 3, null);
            else Rlgl.DrawVertexArray(0, gpu.VertexCount);
            _counting.Draws++;
            _counting.Triangles += gpu.TriangleCount;
        }
        Rlgl.DisableVertexArray();
        if (boundTexture != 0) Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private void Capture()
    {
        string path = _capturePath!;
        // Cleared before the attempt, so a failed capture is reported once and not retried every
        // frame.
        _capturePath = null;
        CaptureError = null;
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Raylib_cs.Image image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            // ExportImage reports failure by its result, while creating the directory throws; both
            // paths end in CaptureError.
            if (!ok) CaptureError = $"could not write the screenshot to '{path}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CaptureError = $"could not write the screenshot to '{path}': {e.Message}";
        }
        if (CaptureError != null) Debug.LogError(CaptureError);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _meshes.Dispose();
        _ui.Dispose();
        _textures.Dispose();
        foreach (LitShader lit in _lit) lit.Dispose();
        _sky.Dispose();
        _dof.Dispose();
        _plainSky.Dispose();
        _fxaa.Dispose();
        _scaled.Dispose();
    }
}
