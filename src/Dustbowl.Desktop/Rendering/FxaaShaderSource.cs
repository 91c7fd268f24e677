namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// GLSL for the edge smoothing post pass: finds where brightness jumps between a pixel's diagonal neighbours,
/// and there blends a few taps along the edge (across the jump's gradient); flat areas are copied untouched.
/// Runs on raylib's default vertex shader, drawn as one textured rectangle over the window.
/// </summary>
internal static class FxaaShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 u_texel;           // 1 / source size
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        vec3 at(vec2 uv) { return texture(texture0, uv).rgb; }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 centre = at(uv);
            float lc = luma(centre);
            float nw = luma(at(uv + vec2(-u_texel.x, u_texel.y)));
            float ne = luma(at(uv + u_texel));
            float sw = luma(at(uv - u_texel));
            float se = luma(at(uv + vec2(u_texel.x, -u_texel.y)));
            float lo = min(lc, min(min(nw, ne), min(sw, se)));
            float hi = max(lc, max(max(nw, ne), max(sw, se)));
            // Too little contrast to be a visible stair step: leave it (most of the picture).
            if (hi - lo < max(0.04, hi * 0.15)) { finalColor = vec4(centre, 1.0); return; }

            // The edge runs across the brightness gradient.
            vec2 dir = vec2((sw + se) - (nw + ne), (ne + se) - (nw + sw));
            float bias = max((nw + ne + sw + se) * 0.03, 0.008);
            dir *= 1.0 / (min(abs(dir.x), abs(dir.y)) + bias);
            dir = clamp(dir, -6.0, 6.0) * u_texel;

            vec3 near = 0.5 * (at(uv - dir * (1.0 / 6.0)) + at(uv + dir * (1.0 / 6.0)));
            vec3 wide = 0.5 * near + 0.25 * (at(uv - dir * 0.5) + at(uv + dir * 0.5));
            // The wide blend reached past the edge into something else: keep the near one.
            float lw = luma(wide);
            finalColor = vec4(lw < lo || lw > hi ? near : wide, 1.0);
        }
        """;
}
