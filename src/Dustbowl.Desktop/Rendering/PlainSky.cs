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
        // Only the view's turn matters for directions.
        Matrix4x4 turn = view;
        turn.M14 = 0f;
        turn.M24 = 0f;
        turn.M34 = 0f;
        Matrix4x4.Invert(projection * turn, out Matrix4x4 inverse);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(Shader.Id);
        Raylib.SetShaderValueMatrix(Shader, _invViewProj, inverse);
        Set(_zenith, sky.zenithColor);
        Set(_horizon, sky.horizonColor);
        Set(_ground, sky.groundColor);
        Raylib.SetShaderValue(Shader, _fog, fog, ShaderUniformDataType.Vec4);
        Rlgl.LoadDrawQuad();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void Set(int loc, Dustbowl.Engine.Color c) =>
        Raylib.SetShaderValue(Shader, loc, new Vector3(c.r, c.g, c.b), ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        if (!_failed) Raylib.UnloadShader(Shader);
    }
}
