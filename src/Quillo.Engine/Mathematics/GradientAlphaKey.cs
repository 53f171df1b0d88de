namespace Quillo.Engine.Mathematics;

/// <summary>An opacity at a time (0..1) of a <see cref="Gradient"/>.</summary>
public struct GradientAlphaKey : IGradientKey
{
    public float alpha;
    public float time;

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }

    readonly float IGradientKey.Time => time;
}
