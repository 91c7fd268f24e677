namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// GLSL for the cheap sky: the ground / horizon / zenith gradient of the full sky without its sun, stars or texture.
/// The view ray is worked out at the quad's corners and interpolated, so each pixel only normalises and blends.
/// </summary>
internal static class PlainSkyShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 u_invViewProj;     // clip space back to a direction from the camera
        out vec3 ray;
        void main()
        {
            // Linear across the screen before the divide, so interpolating it is exact.
            ray = (u_invViewProj * vec4(vertexPosition.xy, 1.0, 1.0)).xyz;
            // Just in front of the far plane: drawn after the opaque meshes, only the uncovered pixels pass.
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 ray;
        uniform vec3 u_zenith;
        uniform vec3 u_horizon;
        uniform vec3 u_ground;
        uniform vec4 u_fog;             // colour, amount
        out vec4 finalColor;

        void main()
        {
            float y = normalize(ray).y;
            vec3 sky = y >= 0.0 ? mix(u_horizon, u_zenith, sqrt(y)) : mix(u_horizon, u_ground, clamp(-y * 4.0, 0.0, 1.0));
            float haze = 1.0 - smoothstep(-0.05, 0.3, y);
            finalColor = vec4(mix(sky, u_fog.rgb, haze * u_fog.a), 1.0);
        }
        """;
}
