namespace Quillo.Features.Rivals;

/// <summary>
/// The speeds the AI compares a car's speed against (brake targets, the straggler limit) were written for cars with
/// top speeds near 70 on wider bends; ours top out near 35 to 45 metres per second on roads of 16 to 18 metres, and
/// take their bends at about this share of those speeds.
/// </summary>
public static class AiSpeeds
{
    public const float Scale = 0.35f;

    public static float Of(float authored) => authored * Scale;
}
