using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Values every material's shader can read, set by scene code for the whole scene (the wind the foliage bends in,
/// the height of the ground fog). Kept by the current engine's render module; without one they are dropped.
/// </summary>
public static class Shader
{
    private static ShaderGlobals? Globals => Engine.CurrentOrNull?.GetModule<RenderModule>()?.globals;

    public static void SetGlobalVector(string name, Vector4 value) => Globals?.SetVector(name, value);

    public static void SetGlobalFloat(string name, float value) => Globals?.SetFloat(name, value);

    public static Vector4 GetGlobalVector(string name) => Globals?.GetVector(name) ?? Vector4.Zero;

    public static float GetGlobalFloat(string name) => Globals?.GetFloat(name) ?? 0f;

    /// <summary>A property name's id: the same for the same name in every run.</summary>
    public static int PropertyToID(string name)
    {
        // FNV-1a over the name's characters.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return (int)hash;
    }

    public static void EnableKeyword(string keyword) => Globals?.EnableKeyword(keyword);

    public static void DisableKeyword(string keyword) => Globals?.DisableKeyword(keyword);

    public static bool IsKeywordEnabled(string keyword) => Globals?.IsKeywordEnabled(keyword) ?? false;
}

/// <summary>The scene-wide shader values of one render module, by name; unset values read as zero.</summary>
public sealed class ShaderGlobals
{
    /// <summary>The wind: x and z its horizontal push, y its flutter, w its force.</summary>
    public const string Wind = "_Wind";
    /// <summary>How finely the foliage's sway varies from place to place (per metre).</summary>
    public const string FoliageWaveSize = "_AfsWaveSize";
    /// <summary>Ground fog: (1 / its depth, its top / its depth, 0, 0); all zero for none.</summary>
    public const string HeightFog = "_HeightFog";
    /// <summary>The world's bend: (x, y, z) metres at 100 m away across the ground, growing with the square of the distance.</summary>
    public const string ChangeInception = "_ChangeInception";

    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;
    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    private readonly Dictionary<int, Matrix4x4> _matrices = new();
    private readonly Dictionary<int, float> _floatsById = new();
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public void SetMatrix(int id, Matrix4x4 value) => _matrices[id] = value;
    public Matrix4x4 GetMatrix(int id) => _matrices.TryGetValue(id, out var m) ? m : Matrix4x4.Identity;
    public void SetFloat(int id, float value) => _floatsById[id] = value;
    public float GetFloat(int id) => _floatsById.TryGetValue(id, out var v) ? v : 0f;
    public void EnableKeyword(string keyword) => _keywords.Add(keyword);
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Forgets every value (a new scene starts without wind or ground fog).</summary>
    public void Clear()
    {
        _vectors.Clear();
        _floats.Clear();
        _matrices.Clear();
        _floatsById.Clear();
        _keywords.Clear();
    }
}
