namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// The one lit shader, GLSL 330 (which Mesa's software renderer runs). Lighting happens in world space, which stays
/// left-handed: only the view matrix mirrors Z, so the sun, the normals and the fog distances are the game's own.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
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
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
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
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(instanceTransform * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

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
            color = mix(color, fogColor, fog);
            finalColor = vec4(color, base.a);
        }
        """;
}
