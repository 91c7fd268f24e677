namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// GLSL for every mesh: one sun, up to four point or spot lights with range falloff, ambient with a
/// little sky-over-ground shading so flat faces read, material × vertex colour × texture, emission,
/// and fog by view distance. Unlit materials skip the lights but still take fog.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 4;

    /// <summary>
    /// The fragment program for one variant. Software GL pays for texture and light-loop code even
    /// behind a branch that is never taken, so the variants leave out what a draw does not use.
    /// </summary>
    public static string FragmentFor(bool textured, bool pointLights) =>
        Fragment.Replace("#version 330\n", "#version 330\n" + (textured ? "#define TEXTURED\n" : "") +
                                           (pointLights ? "#define POINT_LIGHTS\n" : ""));

    // The art gives every face its own flat normal, so the sun, the ambient and the fog come out the
    // same per vertex as per pixel, for far less work on a software rasteriser; only the point lights,
    // which fall off across a face, are worked out per pixel.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        uniform ivec3 u_flags;          // lit, vertex colours, textured
        uniform vec3 u_sunDir;          // the way the sunlight travels
        uniform vec3 u_sunColor;
        uniform vec3 u_ambient;
        uniform vec3 u_viewPos;
        uniform int u_fogMode;          // 0 off, 1 linear, 2 exponential, 3 exponential squared
        uniform vec3 u_fogParams;       // start, end, density

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragLight;
        out float fragFog;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragNormal = n;
            fragLight = vec3(1.0);
            if (u_flags.x != 0)
                fragLight = u_ambient * (0.75 + 0.25 * n.y) + u_sunColor * max(dot(n, -u_sunDir), 0.0);

            float dist = length(world.xyz - u_viewPos);
            fragFog = 1.0;
            if (u_fogMode == 1) fragFog = clamp((u_fogParams.y - dist) / max(u_fogParams.y - u_fogParams.x, 1e-4), 0.0, 1.0);
            else if (u_fogMode == 2) fragFog = exp(-u_fogParams.z * dist);
            else if (u_fogMode == 3) fragFog = exp(-(u_fogParams.z * dist) * (u_fogParams.z * dist));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragLight;
        in float fragFog;
        uniform sampler2D texture0;

        uniform vec4 u_color;
        uniform vec3 u_emission;
        uniform ivec3 u_flags;          // lit, vertex colours, textured
        uniform vec4 u_texTransform;    // offset xy, scale zw
        uniform int u_pointCount;
        uniform vec3 u_pointPos[4];
        uniform vec3 u_pointColor[4];
        uniform float u_pointRange[4];
        uniform vec3 u_spotDir[4];
        uniform float u_spotCos[4];     // below -1 for a point light
        uniform vec3 u_fogColor;

        out vec4 finalColor;

        void main()
        {
            vec4 base = u_color;
            if (u_flags.y != 0) base *= fragColor;
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord * u_texTransform.zw + u_texTransform.xy);
        #endif

            vec3 light = fragLight;
        #ifdef POINT_LIGHTS
            if (u_flags.x != 0)
            {
                vec3 n = normalize(fragNormal);
                for (int i = 0; i < u_pointCount; i++)
                {
                    vec3 d = u_pointPos[i] - fragPosition;
                    float dist = max(length(d), 1e-4);
                    vec3 l = d / dist;
                    float fall = clamp(1.0 - dist / u_pointRange[i], 0.0, 1.0);
                    fall *= fall;
                    float cone = 1.0;
                    if (u_spotCos[i] > -1.5)
                        cone = smoothstep(u_spotCos[i], mix(u_spotCos[i], 1.0, 0.25), dot(-l, u_spotDir[i]));
                    light += u_pointColor[i] * max(dot(n, l), 0.0) * fall * cone;
                }
            }
        #endif
            vec3 rgb = base.rgb * light + u_emission;
            finalColor = vec4(mix(u_fogColor, rgb, fragFog), base.a);
        }
        """;
}
