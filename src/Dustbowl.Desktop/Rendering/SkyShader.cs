/*
 * Compiles the sky shader once and keeps its uniform locations, so that drawing only has to upload
 * values. A draw runs inside the bracket of SkyQuad.Begin and SkyQuad.End: the first binds the
 * shader and turns depth writes and culling off, the second restores them. Uniforms, the optional
 * texture and the quad must all go between the two. Construction, drawing and disposal need a
 * current GL context.
 */
using System.Numerics;
using Raylib_cs;

namespace Dustbowl.Desktop.Rendering;

/// <summary>The sky pass on the GPU: uniforms for one sky material, then one full-screen quad.</summary>
internal sealed class SkyShader : IDisposable
{
    private readonly int _invViewProj, _zenith, _horizon, _ground, _sunDir, _sunColor, _sunSize, _stars, _textured,
        _rotation, _fog, _texture;

    public SkyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        // When compilation fails, raylib can hand back its default shader, which passes the
        // validity check, so the id is compared as well.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the sky shader did not compile (needs OpenGL 3.3)");
        _invViewProj = Loc("u_invViewProj");
        _zenith = Loc("u_zenith");
        _horizon = Loc("u_horizon");
        _ground = Loc("u_ground");
        _sunDir = Loc("u_sunDir");
        _sunColor = Loc("u_sunColor");
        _sunSize = Loc("u_sunSize");
        _stars = Loc("u_stars");
        _textured = Loc("u_textured");
        _rotation = Loc("u_rotation");
        _fog = Loc("u_fog");
        _texture = Loc("texture0");
    }

    public Shader Shader { get; }

    /// <summary>
    /// Gives -1 for a name the linked shader does not use; setting a value there has no effect.
    /// </summary>
    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// Draws the sky over the current viewport where nothing nearer was drawn: depth is tested, not
    /// written, so drawn after the opaque meshes it shades only the pixels that show it.
    /// </summary>
    public void Draw(in Matrix4x4 view, in Matrix4x4 projection, Dustbowl.Engine.SkyMaterial sky, Vector3 towardSun,
        Vector4 fog, uint textureId)
    {
        Matrix4x4 inverse = SkyQuad.Begin(Shader.Id, view, projection);
        Raylib.SetShaderValueMatrix(Shader, _invViewProj, inverse);
        SkyQuad.SetGradient(Shader, _zenith, _horizon, _ground, sky);
        Raylib.SetShaderValue(Shader, _sunDir, towardSun, ShaderUniformDataType.Vec3);
        SkyQuad.Set(Shader, _sunColor, sky.sunColor);
        Raylib.SetShaderValue(Shader, _sunSize, sky.sunSize, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _stars, Math.Clamp(sky.starDensity, 0f, 1f), ShaderUniformDataType.Float);
        // Texture id 0 means no sky picture: the flag goes up as 0 and nothing is bound.
        Raylib.SetShaderValue(Shader, _textured, textureId != 0 ? 1 : 0, ShaderUniformDataType.Int);
        // Degrees to radians: 90 becomes about 1.571.
        Raylib.SetShaderValue(Shader, _rotation, sky.rotation * MathF.PI / 180f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fog, fog, ShaderUniformDataType.Vec4);
        if (textureId != 0)
        {
            // The sampler uniform holds a slot number, not a texture id, so its 0 must match the
            // slot activated here.
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textureId);
            Raylib.SetShaderValue(Shader, _texture, 0, ShaderUniformDataType.Int);
        }
        Rlgl.LoadDrawQuad();
        if (textureId != 0) Rlgl.DisableTexture();
        SkyQuad.End();
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
