namespace Quillo.Gameplay.Enemies;

/// <summary>
/// The speeds the AI compares a car's speed against (brake targets, the straggler limit) were tuned for cars with
/// top speeds near 70; ours top out near 35 to 45 metres per second, so each such speed is taken at this share.
/// </summary>
public static class AiSpeeds
{
    public const float Scale = 0.5f;

    public static float Of(float authored) => authored * Scale;
}
