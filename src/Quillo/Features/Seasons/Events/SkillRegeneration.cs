namespace Quillo.Features.Seasons.Events;

/// <summary>How the regeneration skills fill: a base speed raised by a bonus in percent that can stop it but never reverse it.</summary>
public static class SkillRegeneration
{
    /// <summary>Units per second for <paramref name="baseSpeed"/> with <paramref name="bonusPercent"/>; a bonus of −100 or below gives 0.</summary>
    public static float Speed(float baseSpeed, float bonusPercent) => baseSpeed * (1f + MathF.Max(bonusPercent / 100f, -1f));

    /// <summary>
    /// One frame of a stock that regenerates one unit at a time: progress runs towards 1 while the stock is below
    /// its limit and goes back to 0 when a unit is gained or the stock is full. True when a unit was gained.
    /// </summary>
    public static bool Step(ref float progress, int count, int limit, float baseSpeed, float bonusPercent, float deltaTime)
    {
        if (count >= limit)
        {
            progress = 0f;
            return false;
        }
        progress += deltaTime * Speed(baseSpeed, bonusPercent);
        if (progress < 1f)
            return false;
        progress = 0f;
        return true;
    }
}
