namespace Quillo.Content.Levels;

/// <summary>A gate where, as the player drives through, a jet sweeps over the level at the given height.</summary>
public sealed class LevelFlyBy
{
    /// <summary>Metres along the road.</summary>
    public float at;

    /// <summary>Metres above the road at the gate.</summary>
    public float height = 60f;
}
