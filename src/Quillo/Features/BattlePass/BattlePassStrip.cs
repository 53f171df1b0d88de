namespace Quillo.Features.BattlePass;

/// <summary>The arithmetic of the level strip: blocks of five levels, which blocks are near the view, and the eased slide.</summary>
public static class BattlePassStrip
{
    public const int GroupSize = 5;

    /// <summary>Blocks within this distance of the view keep their content drawn.</summary>
    public const float GroupMargin = 170f;

    public const float SlideSeconds = 0.5f;

    /// <summary>A reward waiting to be taken swells to this scale and back, over this half period.</summary>
    public const float PulseSeconds = 0.5f;

    public const float PulseScale = 1.1f;

    public static int GroupCount(int levels) => (levels + GroupSize - 1) / GroupSize;

    /// <summary>Whether a block [x, x + width] of the strip, scrolled to <paramref name="scrolled"/>, lies within the margin of a view of <paramref name="view"/>.</summary>
    public static bool IsGroupVisible(float x, float width, float scrolled, float view, float margin = GroupMargin) =>
        x <= scrolled + view + margin && x + width >= scrolled - margin;

    /// <summary>How far along an eased slide is after <paramref name="t"/> seconds: a quarter sine, ending at 1.</summary>
    public static float Ease(float t) =>
        t >= SlideSeconds ? 1f : Math.Clamp(MathF.Sin(t / SlideSeconds * MathF.PI * 0.5f), 0f, 1f);

    /// <summary>The pulse of a reward waiting to be taken, going from 0 to 1 and back every two <paramref name="period"/>s.</summary>
    public static float PingPong(float t, float period)
    {
        if (period <= 0f)
            return 1f;
        var m = t % (2f * period);
        return Math.Clamp((period - MathF.Abs(m - period)) / period, 0f, 1f);
    }
}
