namespace Quillo.Features.Levels;

/// <summary>A kicker ramp across the road: it rises to <see cref="height"/> over <see cref="length"/> metres.</summary>
public sealed class LevelJump
{
    public float at;
    public float height = 1.4f;
    public float length = 8f;

    /// <summary>A car leaving the ramp's lip rolls once about its heading (a barrel roll).</summary>
    public bool barrel;

    /// <summary>The player's flight off the ramp is shown from the roadside, until the car has landed past it.</summary>
    public bool camera;
}
