namespace Quillo.Engine.Mathematics;

/// <summary>A colour at a time (0..1) of a <see cref="Gradient"/>; its alpha is ignored (alpha has its own keys).</summary>
public struct GradientColorKey : IGradientKey
{
    public Color color;
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }

    readonly float IGradientKey.Time => time;
}
