namespace Quillo.Shared.Config;

/// <summary>An integer range read by a 0..1 coefficient.</summary>
public struct MaxMinValues
{
    public int minValue;
    public int maxValue;

    /// <summary>minValue + coef × (maxValue − minValue), coef clamped to 0..1, truncated toward zero.</summary>
    public readonly int GetValue(float coef)
    {
        coef = Math.Clamp(coef, 0f, 1f);
        return (int)(minValue + coef * (maxValue - minValue));
    }
}
