/*
 * Holds the two GLSL stages that SkyShader compiles and feeds. The vertex stage passes clip-space
 * corners through, and the fragment stage rebuilds a view ray per pixel and colours it. Uniform
 * names here must match the strings SkyShader looks up.
 */
namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// GLSL for the sky: a full-screen pass behind everything that turns each pixel back into a view direction, then draws
/// the ground / horizon / zenith gradient, the sun disc with a soft glow, hashed stars, or a texture
/// wrapped around the view. Directions are in the engine's frame, so a texture's rotation turns the
/// same way as a yaw.
/// </summary>
internal static class SkyShaderSource
{
    /// <summary>
    /// Positions are used as clip coordinates with no matrix, so the quad must span -1 to 1 to
    /// cover the viewport. With w at 1, the depth stays 0.99999 after the divide.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        out vec2 ndc;
        void main()
        {
            ndc = vertexPosition.xy;
            // Just in front of the far plane: drawn after the opaque meshes, only the uncovered pixels pass.
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    /// <summary>
    /// The ray is mirrored in Z to reach the engine's frame before any colour is chosen. A texture
    /// replaces gradient, stars and sun; with no rotation, +Z samples its centre (0.5, 0.5). The
    /// ground colour is full once dir.y falls to -0.25. At star density 1 the hash threshold is
    /// 0.988, so roughly 1.2% of cells light up. The floor on size keeps 8.0 / size finite, and the
    /// disc is solid within 85% of its radius. Haze applies to both branches: full below dir.y
    /// -0.05, about 0.94 at 0, none above 0.3.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 ndc;
        uniform sampler2D texture0;
        uniform mat4 u_invViewProj;     // clip space back to a direction from the camera (raylib frame)
        uniform vec3 u_zenith;
        uniform vec3 u_horizon;
        uniform vec3 u_ground;
        uniform vec3 u_sunDir;          // towards the sun, engine frame
        uniform vec3 u_sunColor;
        uniform float u_sunSize;
        uniform float u_stars;
        uniform int u_textured;
        uniform float u_rotation;       // radians about +Y
        uniform vec4 u_fog;             // colour, amount

        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * vec3(443.897, 441.423, 437.195));
            p += dot(p, p.yzx + 19.19);
            return fract((p.x + p.y) * p.z);
        }

        void main()
        {
            vec4 far = u_invViewProj * vec4(ndc, 1.0, 1.0);
            vec3 d = normalize(far.xyz / far.w);
            vec3 dir = vec3(d.x, d.y, -d.z);
            vec3 sky;
            if (u_textured != 0)
            {
                float c = cos(u_rotation), s = sin(u_rotation);
                vec3 r = vec3(c * dir.x - s * dir.z, dir.y, s * dir.x + c * dir.z);
                vec2 uv = vec2(atan(r.x, r.z) / 6.2831853 + 0.5, asin(clamp(r.y, -1.0, 1.0)) / 3.1415927 + 0.5);
                sky = texture(texture0, uv).rgb;
            }
            else
            {
                float y = dir.y;
                if (y >= 0.0) sky = mix(u_horizon, u_zenith, pow(clamp(y, 0.0, 1.0), 0.55));
                else sky = mix(u_horizon, u_ground, pow(clamp(-y * 4.0, 0.0, 1.0), 0.6));

                if (u_stars > 0.0 && y > 0.0)
                {
                    vec3 cell = floor(dir * 420.0);
                    float h = hash(cell);
                    float threshold = 1.0 - 0.012 * u_stars;
                    float twinkle = hash(cell + 7.0);
                    if (h > threshold) sky += vec3(0.55 + 0.45 * twinkle) * smoothstep(0.0, 0.25, y);
                }

                float cosAngle = dot(dir, normalize(u_sunDir));
                float size = max(u_sunSize, 1e-4);
                float disc = smoothstep(cos(size), cos(size * 0.85), cosAngle);
                float glow = pow(max(cosAngle, 0.0), 8.0 / size) * 0.35 + pow(max(cosAngle, 0.0), 24.0) * 0.15;
                sky += u_sunColor * (disc + glow);
            }
            // Fogged scenes fade into the fog colour at the horizon, so the far ground meets the sky.
            float haze = 1.0 - smoothstep(-0.05, 0.3, dir.y);
            sky = mix(sky, u_fog.rgb, haze * u_fog.a);
            finalColor = vec4(sky, 1.0);
        }
        """;
}
