using Quillo.Engine.Rendering;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// The one lit shader, GLSL 330 (which Mesa's software renderer runs). Lighting happens in world space, which stays
/// left-handed: only the view matrix mirrors Z, so the sun, the normals and the fog distances are the game's own.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Surfaces whose material sways (windParams.x above 0) lean with the scene's wind: each corner moves by its
    /// bend share (second texture channel x) times the sway, in the wind's direction with slow gusts, and flutters
    /// a little across it; the gusts' phase comes from the corner's own channel (y) and from where it stands.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        uniform vec4 wind;          // x, z: the push; y: the flutter; w: the force
        uniform vec4 windParams;    // sway in metres, wave size per metre, time in seconds, unused
        uniform vec4 inception;     // the world's bend: metres at 100 m across the ground, growing with its square
        uniform vec3 viewPos;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            bool bent = dot(inception.xyz, inception.xyz) > 0.0;
            if (bent)
            {
                vec2 across = world.xz - viewPos.xz;
                world.xyz += inception.xyz * (min(dot(across, across), 640000.0) * 0.0001);
            }
            if (windParams.x > 0.0 || bent)
            {
                float bend = windParams.x > 0.0 ? vertexTexCoord2.x * windParams.x : 0.0;
                float phase = vertexTexCoord2.y * 6.2831853 + (world.x + world.z) * windParams.y;
                float t = windParams.z;
                float gust = 0.55 + 0.45 * sin(t * 2.1 + phase);
                vec2 across = vec2(-wind.z, wind.x);
                vec2 offset = wind.xz * (wind.w * gust) + across * (wind.y * sin(t * 4.3 + phase * 1.9));
                world.xz += offset * bend;
                fragPosition = world.xyz;
                gl_Position = matProjection * matView * world;
            }
            else
            {
                fragPosition = world.xyz;
                gl_Position = mvp * vec4(vertexPosition, 1.0);
            }
        }
        """;

    /// <summary>
    /// The vertex shader for a surface that does not sway, in a world that is not bent: what the plain one gives such
    /// a surface, without the bend and the wind that a software renderer would work out for every corner anyway.
    /// </summary>
    public const string VertexRigid = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = world.xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The same inputs for instanced draws: the world matrix arrives per instance.</summary>
    public const string VertexInstanced = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 texTransform;
        uniform vec4 inception;
        uniform vec3 viewPos;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec2 across = world.xz - viewPos.xz;
            world.xyz += inception.xyz * (min(dot(across, across), 640000.0) * 0.0001);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    private const string InstancedBend = """
            vec2 across = world.xz - viewPos.xz;
            world.xyz += inception.xyz * (min(dot(across, across), 640000.0) * 0.0001);

        """;

    /// <summary>The instanced vertex shader for a world that is not bent (the bend would add nothing).</summary>
    public static readonly string VertexInstancedRigid = Without(VertexInstanced, InstancedBend);

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform vec3 emission;
        uniform vec4 outlineColor;
        uniform float outlineContrast;
        uniform float dissolve;
        uniform float lit;
        uniform float useFog;
        uniform vec4 heightFog;     // 1 / depth, top / depth: ground fog thickening below its top
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + vec3(0.1, 0.2, 0.3));
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 glow = vec3(0.0);
            if (dissolve > 0.0)
            {
                float n = hash(floor(fragPosition * 6.0));
                if (n < dissolve) discard;
                if (n < dissolve + 0.08) glow = vec3(1.0, 0.69, 0.13) * 1.5;
            }
            vec3 normal = normalize(fragNormal);
            if (!gl_FrontFacing) normal = -normal;
            vec3 color = base.rgb;
            if (lit > 0.5)
            {
                float diffuse = max(dot(normal, -sunDirection), 0.0);
                // Sky light from above, a little less from the ground: keeps flat faces apart in the shade.
                vec3 ambient = ambientColor * (0.8 + 0.2 * normal.y);
                color = base.rgb * (ambient + sunColor * diffuse);
            }
            color += emission + glow;
            vec3 toEye = viewPos - fragPosition;
            float distance = length(toEye);
            if (outlineColor.a > 0.0)
            {
                float facing = max(dot(normal, toEye / max(distance, 1e-4)), 0.0);
                float rim = pow(1.0 - facing, max(outlineContrast, 0.05));
                color = mix(color, outlineColor.rgb, clamp(rim * outlineColor.a, 0.0, 1.0));
            }
            float fog = 0.0;
            if (useFog < 0.5) fog = 0.0;
            else if (fogParams.x > 0.5 && fogParams.x < 1.5) fog = clamp((distance - fogParams.y) / max(fogParams.z - fogParams.y, 1e-4), 0.0, 1.0);
            else if (fogParams.x > 1.5) fog = 1.0 - exp(-fogParams.w * distance);
            if (useFog > 0.5 && fogParams.x > 0.5 && heightFog.x > 0.0)
            {
                // Below the ground fog's top the fog is thicker, the more so the lower and the farther away.
                float low = clamp(heightFog.y - fragPosition.y * heightFog.x, 0.0, 1.0);
                float reach = fogParams.x < 1.5 ? clamp(distance / max(fogParams.z, 1.0), 0.0, 1.0) : 1.0 - exp(-2.0 * fogParams.w * distance);
                fog = 1.0 - (1.0 - fog) * (1.0 - low * reach);
            }
            color = mix(color, fogColor, fog);
            finalColor = vec4(color, base.a);
        }
        """;

    /// <summary>
    /// The fragment shader without the dissolve, for the materials that are not dissolving: a shader that may
    /// discard a pixel makes a software renderer work out every pixel before its depth test, one that cannot
    /// lets it skip the hidden ones.
    /// </summary>
    public static readonly string FragmentSolid = Without(Fragment, DissolveBlock);

    /// <summary>
    /// The solid shader for the many surfaces that are neither textured nor outlined: no texture is read (the
    /// white one changes nothing) and no rim is worked out. A software renderer works out every line of a shader
    /// for every pixel, the branches not taken too, so what a surface does not need is left out of its shader.
    /// </summary>
    public static readonly string FragmentPlain =
        Without(Without(FragmentSolid, OutlineBlock), TexturedBase, "vec4 base = colDiffuse * fragColor;");

    /// <summary>The solid shader for textured surfaces that are not outlined (the road): no rim is worked out.</summary>
    public static readonly string FragmentSolidUnoutlined = Without(FragmentSolid, OutlineBlock);

    /// <summary>
    /// For surfaces that are unlit, untouched by fog, untextured, not outlined and not dissolving (the sky): the
    /// same colour as the lit shader gives them, without its lighting, fog and rim.
    /// </summary>
    public const string FragmentBare = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        out vec4 finalColor;

        void main()
        {
            vec4 base = colDiffuse * fragColor;
            finalColor = vec4(base.rgb + emission, base.a);
        }
        """;

    /// <summary>
    /// The plain vertex shader that also hands on what baked light needs: the lightmap position (the mesh's second
    /// coordinates, or its first when it has no second, times the renderer's scale and offset) and the light
    /// probes' light at the corner's normal (the seven vectors of <c>SphericalHarmonicsL2.ToShaderConstants</c>).
    /// </summary>
    public static readonly string VertexBaked = Vertex.Replace("void main()", "void litMain()", StringComparison.Ordinal)
        .Replace("out vec3 fragNormal;", """
            out vec3 fragNormal;
            out vec2 fragLightUV;
            out vec3 fragProbe;
            uniform vec4 lightmapST;
            uniform float lightmapUv2;
            uniform vec4 probeSH[7];
            """, StringComparison.Ordinal) + """

        void main()
        {
            litMain();
            fragLightUV = (lightmapUv2 > 0.5 ? vertexTexCoord2 : vertexTexCoord) * lightmapST.xy + lightmapST.zw;
            vec3 n = fragNormal;
            vec4 n1 = vec4(n, 1.0);
            vec4 q = n.xyzz * n.yzzx;
            fragProbe = vec3(dot(probeSH[0], n1), dot(probeSH[1], n1), dot(probeSH[2], n1))
                      + vec3(dot(probeSH[3], q), dot(probeSH[4], q), dot(probeSH[5], q))
                      + probeSH[6].xyz * (n.x * n.x - n.y * n.y);
        }
        """;

    /// <summary>A shadow map's caster: the red of each pixel is its depth in the view.</summary>
    public const string FragmentDepth = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(gl_FragCoord.z, 0.0, 0.0, 1.0);
        }
        """;

    private const string SkyAmbient = "vec3 ambient = ambientColor * (0.8 + 0.2 * normal.y);";

    /// <summary>A lit fragment shader whose sky light is the light probes' light at the surface instead.</summary>
    public static string ProbeLit(string fragment) =>
        Without(Without(fragment, SkyAmbient, "vec3 ambient = max(fragProbe, vec3(0.0));"), "in vec3 fragNormal;", "in vec3 fragNormal;\nin vec3 fragProbe;");

    private const string SunAndSky = """
            if (lit > 0.5)
            {
                float diffuse = max(dot(normal, -sunDirection), 0.0);
                // Sky light from above, a little less from the ground: keeps flat faces apart in the shade.
                vec3 ambient = ambientColor * (0.8 + 0.2 * normal.y);
                color = base.rgb * (ambient + sunColor * diffuse);
            }
        """;

    /// <summary>
    /// The solid, unoutlined shader whose light is all baked: the lightmap (second texture, stored at half strength)
    /// stands in for the sun and the sky.
    /// </summary>
    public static readonly string FragmentLightmapped = Lightmapped(FragmentSolidUnoutlined);

    /// <summary>The same for the untextured surfaces: the lightmap is the one picture read.</summary>
    public static readonly string FragmentLightmappedPlain = Lightmapped(FragmentPlain);

    private static string Lightmapped(string fragment) =>
        Without(Without(fragment, SunAndSky, """
                if (lit > 0.5) color = base.rgb * texture(texture1, fragLightUV).rgb * 2.0;
            """), "uniform sampler2D texture0;", "uniform sampler2D texture0;\nuniform sampler2D texture1;\nin vec2 fragLightUV;");

    private const string TexturedBase = "vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;";

    private const string OutlineBlock = """
            if (outlineColor.a > 0.0)
            {
                float facing = max(dot(normal, toEye / max(distance, 1e-4)), 0.0);
                float rim = pow(1.0 - facing, max(outlineContrast, 0.05));
                color = mix(color, outlineColor.rgb, clamp(rim * outlineColor.a, 0.0, 1.0));
            }
        """;

    private const string DissolveBlock = """
            if (dissolve > 0.0)
            {
                float n = hash(floor(fragPosition * 6.0));
                if (n < dissolve) discard;
                if (n < dissolve + 0.08) glow = vec3(1.0, 0.69, 0.13) * 1.5;
            }
        """;

    private const string FogBlock = """
            float fog = 0.0;
            if (useFog < 0.5) fog = 0.0;
            else if (fogParams.x > 0.5 && fogParams.x < 1.5) fog = clamp((distance - fogParams.y) / max(fogParams.z - fogParams.y, 1e-4), 0.0, 1.0);
            else if (fogParams.x > 1.5) fog = 1.0 - exp(-fogParams.w * distance);
            if (useFog > 0.5 && fogParams.x > 0.5 && heightFog.x > 0.0)
            {
                // Below the ground fog's top the fog is thicker, the more so the lower and the farther away.
                float low = clamp(heightFog.y - fragPosition.y * heightFog.x, 0.0, 1.0);
                float reach = fogParams.x < 1.5 ? clamp(distance / max(fogParams.z, 1.0), 0.0, 1.0) : 1.0 - exp(-2.0 * fogParams.w * distance);
                fog = 1.0 - (1.0 - fog) * (1.0 - low * reach);
            }
        """;

    /// <summary>
    /// A lit fragment shader made for one kind of fog (and ground fog or none): the same fog the general one works
    /// out under those settings, without the other kinds' arithmetic, which a software renderer would pay for at every
    /// pixel. A shader without fog (the bare one) is returned as it is.
    /// </summary>
    public static string ForFog(string fragment, FogMode mode, bool groundFog)
    {
        if (!fragment.Contains("useFog", StringComparison.Ordinal)) return fragment;
        var (distant, reach) = mode switch
        {
            FogMode.Linear => ("clamp((distance - fogParams.y) / max(fogParams.z - fogParams.y, 1e-4), 0.0, 1.0)",
                "clamp(distance / max(fogParams.z, 1.0), 0.0, 1.0)"),
            FogMode.Exponential => ("1.0 - exp(-fogParams.w * distance)", "1.0 - exp(-2.0 * fogParams.w * distance)"),
            _ => ((string?)null, (string?)null),
        };
        var block = "    float fog = 0.0;\n";
        if (distant != null)
        {
            block += $"    if (useFog > 0.5) fog = {distant};\n";
            if (groundFog)
                block += $$"""
                        if (useFog > 0.5)
                        {
                            float low = clamp(heightFog.y - fragPosition.y * heightFog.x, 0.0, 1.0);
                            float reach = {{reach}};
                            fog = 1.0 - (1.0 - fog) * (1.0 - low * reach);
                        }

                    """;
        }
        return Without(fragment, FogBlock, block);
    }

    private static string Without(string source, string block, string instead = "") =>
        source.Contains(block, StringComparison.Ordinal) ? source.Replace(block, instead, StringComparison.Ordinal)
            : throw new InvalidOperationException("a block of the lit shader was not found: " + block.Trim().Split('\n')[0]);
}
