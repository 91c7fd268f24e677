using System.Numerics;
using Raylib_cs;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// What both skies share: one screen-filling quad behind everything, whose shader turns each corner into a view
/// direction through the inverse of the view's turn and projection, and the three gradient colours.
/// </summary>
internal static class SkyQuad
{
    /// <summary>
    /// Binds the sky shader for a quad behind the scene and returns the inverse view-projection of the view's turn:
    /// only the turn matters for directions, and dropping the translation keeps precision far out.
    /// </summary>
    public static Matrix4x4 Begin(uint shaderId, in Matrix4x4 view, in Matrix4x4 projection)
    {
        Matrix4x4 turn = view;
        turn.M14 = 0f;
        turn.M24 = 0f;
        turn.M34 = 0f;
        Matrix4x4.Invert(projection * turn, out Matrix4x4 inverse);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(shaderId);
        return inverse;
    }

    /// <summary>The gradient's zenith, horizon and ground colours.</summary>
    public static void SetGradient(Shader shader, int zenith, int horizon, int ground, Dustbowl.Engine.SkyMaterial sky)
    {
        Set(shader, zenith, sky.zenithColor);
        Set(shader, horizon, sky.horizonColor);
        Set(shader, ground, sky.groundColor);
    }

    /// <summary>Puts the state back once the quad is drawn.</summary>
    public static void End()
    {
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public static void Set(Shader shader, int loc, Dustbowl.Engine.Color c) =>
        Raylib.SetShaderValue(shader, loc, new Vector3(c.r, c.g, c.b), ShaderUniformDataType.Vec3);
}
