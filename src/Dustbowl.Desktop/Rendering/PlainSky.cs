using System.Numerics;
using Raylib_cs;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// The sky on the cheaper quality levels: the full sky's colour gradient in one cheap full-screen pass. Drawn where
/// the full sky would be (after the opaque meshes, depth tested, not written).
/// </summary>
internal sealed class PlainSky : IDisposable
{
    private readonly int _invViewProj, _zenith, _horizon, _ground, _fog;
    private readonly bool _failed;

    public PlainSky()
    {
        Shader = Raylib.LoadShaderFromMemory(PlainSkyShaderSource.Vertex, PlainSkyShaderSource.Fragment);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            _failed = true;
            Dustbowl.Engine.Debug.LogWarning("plain sky: the shader did not compile; the full sky is drawn instead");
            return;
        }
        _invViewProj = Raylib.GetShaderLocation(Shader, "u_invViewProj");
        _zenith = Raylib.GetShaderLocation(Shader, "u_zenith");
        _horizon = Raylib.GetShaderLocation(Shader, "u_horizon");
        _ground = Raylib.GetShaderLocation(Shader, "u_ground");
        _fog = Raylib.GetShaderLocation(Shader, "u_fog");
    }

    public Shader Shader { get; }

    /// <summary>False when the shader could not be made (then draw the full sky).</summary>
    public bool Available => !_failed;

    public void Draw(in Matrix4x4 view, in Matrix4x4 projection, Dustbowl.Engine.SkyMaterial sky, Vector4 fog)
    {
        Matrix4x4 inverse = SkyQuad.Begin(Shader.Id, view, projection);
        Raylib.SetShaderValueMatrix(Shader, _invViewProj, inverse);
        SkyQuad.SetGradient(Shader, _zenith, _horizon, _ground, sky);
        Raylib.SetShaderValue(Shader, _fog, fog, ShaderUniformDataType.Vec4);
        Rlgl.LoadDrawQuad();
        SkyQuad.End();
    }

    public void Dispose()
    {
        if (!_failed) Raylib.UnloadShader(Shader);
    }
}
