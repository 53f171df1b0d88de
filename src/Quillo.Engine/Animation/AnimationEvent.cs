namespace Quillo.Engine.Animation;

/// <summary>
/// A call at a time in a clip: either <see cref="callback"/>, or the method named <see cref="functionName"/> on the
/// behaviours of the animated object (no parameter, or one string, float, int or object parameter).
/// </summary>
public sealed class AnimationEvent
{
    public float time { get; set; }
    public string functionName { get; set; } = "";
    public string stringParameter { get; set; } = "";
    public float floatParameter { get; set; }
    public int intParameter { get; set; }
    public object? objectReferenceParameter { get; set; }
    public Action? callback { get; set; }
}
