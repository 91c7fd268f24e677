namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// GLSL for the light depth of field: reads the camera's colour and depth, turns depth back into metres,
/// and blurs only what lies past the blur start with a spiral of taps. Taps are weighted by their own
/// blur so a sharp bike in front never smears into the soft background behind it.
/// </summary>
internal static class DepthOfFieldShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        void main()
        {
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        uniform sampler2D u_color;
        uniform sampler2D u_depth;
        uniform vec2 u_texel;      // 1 / framebuffer size
        uniform vec2 u_outTexel;   // 1 / size of the picture drawn into (the framebuffer's, or twice it at half size)
        uniform vec2 u_clip;       // near, far
        uniform vec3 u_blur;       // start, end (metres), strength 0..1
        uniform float u_radius;    // widest blur in pixels
        out vec4 finalColor;

        float metres(float d)
        {
            float z = d * 2.0 - 1.0;
            float n = u_clip.x, f = u_clip.y;
            return 2.0 * n * f / (f + n - z * (f - n));
        }

        float softness(vec2 uv)
        {
            float m = metres(texture(u_depth, uv).r);
            return u_blur.z * clamp((m - u_blur.x) / max(u_blur.y - u_blur.x, 0.01), 0.0, 1.0);
        }

        void main()
        {
            vec2 uv = gl_FragCoord.xy * u_outTexel;
            vec3 sharp = texture(u_color, uv).rgb;
            float c = softness(uv);
            if (c < 0.01) { finalColor = vec4(sharp, 1.0); return; }
            vec3 sum = sharp;
            float weight = 1.0;
            for (int i = 0; i < 16; i++)
            {
                float r = sqrt((float(i) + 0.5) / 16.0) * u_radius * c;
                float a = float(i) * 2.39996;
                // Clamped so taps at the edges never wrap round to the far side of the picture.
                vec2 tap = clamp(uv + vec2(cos(a), sin(a)) * r * u_texel, u_texel * 0.5, 1.0 - u_texel * 0.5);
                float w = smoothstep(0.0, 0.2, softness(tap));
                sum += texture(u_color, tap).rgb * w;
                weight += w;
            }
            finalColor = vec4(mix(sharp, sum / weight, clamp(c * 2.0, 0.0, 1.0)), 1.0);
        }
        """;
}
