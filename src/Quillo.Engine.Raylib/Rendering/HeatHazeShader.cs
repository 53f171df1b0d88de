using System.Numerics;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// Hot air over a road: a surface that draws the picture already behind it, pushed about by ripples that run along
/// its right axis. The push lifts the picture (the far road shows the bright sky above it, as a mirage does),
/// fades out towards the surface's two x edges, near the eye and when looked down on, and is strongest far away along
/// the ground, where a mirage is seen.
/// </summary>
internal sealed unsafe class HeatHazeShader : IDisposable
{
    /// <summary>How far a surface pushes its reads, as a share of the picture, when its material gives no strength.</summary>
    public const float DefaultStrength = 0.006f;

    /// <summary>The steepest view of a surface (the sine of the angle below or above level) that still bends it;
    /// the fragment shader's grazing fade reaches nothing here.</summary>
    public const float GrazingLimit = 0.16f;

    /// <summary>Metres from the eye within which a surface bends nothing (the fragment shader's distance fade).</summary>
    public const float FadeInDistance = 25f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;   // the picture drawn so far
        uniform vec2 texel;           // 1 / the picture's size in pixels
        uniform vec4 haze;            // right edge x, width, ripple speed (m/s), strength
        uniform vec3 rightDirection;  // the surface's right axis
        uniform vec3 viewPos;
        uniform float time;
        out vec4 finalColor;

        void main()
        {
            vec2 uv = gl_FragCoord.xy * texel;
            // Metres to the nearer of the surface's two x edges: the shimmer fades in over the first 30.
            float fromRight = haze.x - fragPosition.x;
            float edges = clamp(min(fromRight, haze.y - fromRight) / 30.0, 0.0, 1.0);
            vec3 toSurface = fragPosition - viewPos;
            float far = smoothstep(25.0, 90.0, length(toSurface));
            // A mirage is seen only along the ground: looked down on from above, the air shows nothing.
            float grazing = 1.0 - smoothstep(0.06, 0.16, abs(toSurface.y) / max(length(toSurface), 1e-3));
            // Near the eye or from above there is nothing to bend: leave the picture as it is, unread and unwritten.
            if (far * edges * grazing <= 0.0) discard;
            float along = dot(fragPosition, rightDirection) - time * haze.z;
            float ripple = sin(along * 0.9) * 0.6 + sin(along * 2.3 + fragPosition.y * 7.0) * 0.4;
            float amount = haze.w * edges * far * grazing;
            vec2 push = vec2(ripple * 0.35, 0.65 + 0.35 * ripple) * amount;
            vec3 color = texture(texture0, clamp(uv + push, texel, vec2(1.0) - texel)).rgb;
            finalColor = vec4(color, 1.0);
        }
        """;

    private readonly int _texel, _haze, _rightDirection, _viewPos, _time;

    public HeatHazeShader()
    {
        Shader = Rl.Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = Rl.Raylib.IsShaderValid(Shader);
        if (!Valid) return;
        _texel = Rl.Raylib.GetShaderLocation(Shader, "texel");
        _haze = Rl.Raylib.GetShaderLocation(Shader, "haze");
        _rightDirection = Rl.Raylib.GetShaderLocation(Shader, "rightDirection");
        _viewPos = Rl.Raylib.GetShaderLocation(Shader, "viewPos");
        _time = Rl.Raylib.GetShaderLocation(Shader, "time");
    }

    public Rl.Shader Shader { get; }

    /// <summary>False when the device refused the shader; hazy surfaces are then not drawn.</summary>
    public bool Valid { get; }

    public void SetScene(int width, int height, Vector3 eye, float time)
    {
        var texel = new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height));
        Rl.Raylib.SetShaderValue(Shader, _texel, &texel, Rl.ShaderUniformDataType.Vec2);
        Rl.Raylib.SetShaderValue(Shader, _viewPos, &eye, Rl.ShaderUniformDataType.Vec3);
        Rl.Raylib.SetShaderValue(Shader, _time, &time, Rl.ShaderUniformDataType.Float);
    }

    public void SetMaterial(Material material)
    {
        var haze = new Vector4(
            material.GetFloat(Material.HazeRightProperty),
            material.GetFloat(Material.HazeDistanceProperty),
            material.GetFloat(Material.HazeTimeMoveProperty),
            material.GetFloat(Material.HazeStrengthProperty, DefaultStrength));
        // The right axis arrives with its y and z turned over; the surface's own axis is turned back here.
        var d = material.GetVector(Material.HazeRightDirectionProperty);
        var right = new Vector3(d.X, -d.Y, -d.Z);
        right = right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.UnitX;
        Rl.Raylib.SetShaderValue(Shader, _haze, &haze, Rl.ShaderUniformDataType.Vec4);
        Rl.Raylib.SetShaderValue(Shader, _rightDirection, &right, Rl.ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (Valid) Rl.Raylib.UnloadShader(Shader);
    }
}
