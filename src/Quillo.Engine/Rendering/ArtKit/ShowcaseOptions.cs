namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>How big a <see cref="ShowcaseScene"/> is.</summary>
public sealed record ShowcaseOptions
{
    public int Cars { get; init; } = 6;
    /// <summary>Length of the closed track in metres.</summary>
    public float TrackLength { get; init; } = 600f;
    public int Props { get; init; } = 40;
    /// <summary>Particles alive at once, over all cars' exhaust and nitro.</summary>
    public int Particles { get; init; } = 200;
    public bool Minimap { get; init; } = true;
    public SettingKind Setting { get; init; } = SettingKind.City;
    /// <summary>Seconds of simulated driving before the first frame, so that effects are under way.</summary>
    public float Warmup { get; init; } = 1.5f;
}
