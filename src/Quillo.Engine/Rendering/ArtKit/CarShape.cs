namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>The few numbers a car body is built from, in metres. The car faces +Z; its wheels stand on y = 0.</summary>
public sealed record CarShape
{
    public float Length { get; init; } = 4.2f;
    public float Width { get; init; } = 1.9f;
    /// <summary>Height of the lower body, from its underside to the shoulder line.</summary>
    public float Height { get; init; } = 0.7f;
    public float CabinLength { get; init; } = 1.9f;
    public float CabinHeight { get; init; } = 0.55f;
    /// <summary>Where the cabin sits along the car: negative moves it back.</summary>
    public float CabinOffset { get; init; } = -0.25f;
    public float WheelRadius { get; init; } = 0.38f;
    public float WheelWidth { get; init; } = 0.3f;
    /// <summary>Gap between the ground and the underside of the body.</summary>
    public float GroundClearance { get; init; } = 0.22f;

    /// <summary>A light low racer (A), a balanced car (B) or a heavy tall one (C).</summary>
    public static CarShape ForClass(CarClass carClass) => carClass switch
    {
        CarClass.A => new CarShape
        {
            Length = 4.0f, Width = 1.85f, Height = 0.5f, CabinLength = 1.5f, CabinHeight = 0.42f,
            CabinOffset = -0.35f, WheelRadius = 0.34f, WheelWidth = 0.3f, GroundClearance = 0.16f,
        },
        CarClass.B => new CarShape(),
        _ => new CarShape
        {
            Length = 4.6f, Width = 2.1f, Height = 0.95f, CabinLength = 2.2f, CabinHeight = 0.7f,
            CabinOffset = -0.2f, WheelRadius = 0.5f, WheelWidth = 0.42f, GroundClearance = 0.38f,
        },
    };
}
