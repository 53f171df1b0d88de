/*
 * Keeps keywords, floats and colours in separate in-memory stores, so one name can hold both a
 * float and a colour.
 */
using Quillo.Engine.Mathematics;
namespace Quillo.Ecs.Pending;

// Stands in until the engine type lands.
public class Material
{
    private readonly HashSet<string> _keywords = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
    public void SetFloat(string name, float value) => _floats[name] = value;
    /// <summary>
    /// An unset name reads 0, just like one set to 0.
    /// </summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;
    public void SetColor(string name, Color value) => _colors[name] = value;
    /// <summary>
    /// An unset name gives 0 in all four channels, alpha included.
    /// </summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var value) ? value : default;
}
