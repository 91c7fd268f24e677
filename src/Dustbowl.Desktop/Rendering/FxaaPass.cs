using System.Numerics;
using Raylib_cs;

namespace Dustbowl.Desktop.Rendering;

/// <summary>The cheap anti-aliasing: the finished 3D picture goes to the window through an edge smoothing shader.</summary>
internal sealed class FxaaPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _texel;
    private readonly bool _failed;

    public FxaaPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FxaaShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            _failed = true;
            Dustbowl.Engine.Debug.LogWarning("anti-aliasing: the edge smoothing shader did not compile; edges stay as drawn");
            return;
        }
        _texel = Raylib.GetShaderLocation(_shader, "u_texel");
    }

    /// <summary>False when the shader could not be made (then the picture goes up plainly).</summary>
    public bool Available => !_failed;

    /// <summary>Starts drawing through the filter a source picture of this size.</summary>
    public void Begin(int sourceWidth, int sourceHeight)
    {
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / sourceWidth, 1f / sourceHeight), ShaderUniformDataType.Vec2);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (!_failed) Raylib.UnloadShader(_shader);
    }
}
