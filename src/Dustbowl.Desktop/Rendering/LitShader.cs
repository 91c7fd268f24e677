using System.Numerics;
using Raylib_cs;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// One variant of the mesh shader on the GPU and its uniform slots; setters take plain values, so
/// nothing allocates. Uniforms belong to a program, so the renderer sets the per-pass ones on each
/// variant the first time the pass uses it (<see cref="Pass"/>), and the material's only when it
/// changes (<see cref="LastMaterial"/>).
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _color, _emission, _flags, _texTransform;
    private readonly int _sunDir, _sunColor, _ambient, _pointCount, _pointPos, _pointColor, _pointRange, _spotDir, _spotCos;
    private readonly int _viewPos, _fogMode, _fogColor, _fogParams;
    private readonly int _mvp, _model, _normal;

    public LitShader(bool textured, bool pointLights)
    {
        Textured = textured;
        PointLights = pointLights;
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.FragmentFor(textured, pointLights));
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the mesh shader did not compile (needs OpenGL 3.3)");
        _color = Loc("u_color");
        _emission = Loc("u_emission");
        _flags = Loc("u_flags");
        _texTransform = Loc("u_texTransform");
        _sunDir = Loc("u_sunDir");
        _sunColor = Loc("u_sunColor");
        _ambient = Loc("u_ambient");
        _pointCount = Loc("u_pointCount");
        _pointPos = Loc("u_pointPos");
        _pointColor = Loc("u_pointColor");
        _pointRange = Loc("u_pointRange");
        _spotDir = Loc("u_spotDir");
        _spotCos = Loc("u_spotCos");
        _viewPos = Loc("u_viewPos");
        _fogMode = Loc("u_fogMode");
        _fogColor = Loc("u_fogColor");
        _fogParams = Loc("u_fogParams");
        _mvp = Loc("mvp");
        _model = Loc("matModel");
        _normal = Loc("matNormal");
    }

    public Shader Shader { get; }
    public bool Textured { get; }
    public bool PointLights { get; }

    /// <summary>The camera pass whose lights and fog this program holds.</summary>
    public int Pass { get; set; } = -1;

    /// <summary>The material whose values this program holds, within the current pass.</summary>
    public Dustbowl.Engine.Material? LastMaterial { get; set; }

    /// <summary>
    /// Gives -1 for a uniform the variant compiled out, such as u_pointPos without POINT_LIGHTS;
    /// writes to -1 are ignored, so the setters need no test per variant.
    /// </summary>
    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetLights(SceneLights lights)
    {
        Set(_sunDir, lights.SunDirection);
        Set(_sunColor, lights.SunColor);
        Set(_ambient, lights.Ambient);
        Raylib.SetShaderValue(Shader, _pointCount, lights.PointCount, ShaderUniformDataType.Int);
        // Arrays go up at full length whatever PointCount is, so each must hold at least
        // MaxPointLights entries; the shader's loop stops at u_pointCount and does not read the
        // rest.
        int n = LitShaderSource.MaxPointLights;
        Raylib.SetShaderValueV(Shader, _pointPos, lights.PointPositions.AsSpan(), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _pointColor, lights.PointColors.AsSpan(), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _pointRange, lights.PointRanges.AsSpan(), ShaderUniformDataType.Float, n);
        Raylib.SetShaderValueV(Shader, _spotDir, lights.SpotDirections.AsSpan(), ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _spotCos, lights.SpotCosines.AsSpan(), ShaderUniformDataType.Float, n);
    }

    public void SetView(Vector3 viewPosition, int fogMode, Vector3 fogColor, Vector3 fogParams)
    {
        Set(_viewPos, viewPosition);
        Raylib.SetShaderValue(Shader, _fogMode, fogMode, ShaderUniformDataType.Int);
        Set(_fogColor, fogColor);
        Set(_fogParams, fogParams);
    }

    /// <summary>
    /// texTransform is offset in xy and scale in zw: with (0.1, 0, 2, 2) a UV of (0.5, 0.5) samples
    /// at (1.1, 1).
    /// </summary>
    public void SetMaterial(Vector4 color, Vector3 emission, bool lit, bool vertexColors, bool textured, Vector4 texTransform)
    {
        Raylib.SetShaderValue(Shader, _color, color, ShaderUniformDataType.Vec4);
        Set(_emission, emission);
        var flags = new Int3(lit ? 1 : 0, vertexColors ? 1 : 0, textured ? 1 : 0);
        Raylib.SetShaderValue(Shader, _flags, flags, ShaderUniformDataType.IVec3);
        Raylib.SetShaderValue(Shader, _texTransform, texTransform, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// One draw's matrices (raylib's column-vector form), worked out by raylib's own maths in raylib's
    /// order, so the picture matches a draw through <c>DrawMesh</c> bit for bit. The program must be bound.
    /// </summary>
    public void SetTransform(in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 projection)
    {
        if (_model >= 0) Rlgl.SetUniformMatrix(_model, model);
        if (_normal >= 0) Rlgl.SetUniformMatrix(_normal, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection));
    }

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// Three ints in a row, the memory layout an ivec3 upload reads.
    /// </summary>
    private readonly record struct Int3(int X, int Y, int Z);
}
