using Quillo.Shared.Records.Game;

namespace Quillo.Features.Levels;

/// <summary>
/// A booster pick-up on the road. It lies at the waypoint nearest to its distance, at an offset from the centre, so
/// the AI's waypoint graph learns of it from the track's booster scan.
/// </summary>
public sealed class LevelBooster
{
    public BoosterComponent.eTypeBooster kind;
    public float at;
    public float offset;

    /// <summary>What it gives: coins, health points, rockets, a share of the nitro tank, seconds of shield or rage.</summary>
    public float value = 1f;

    /// <summary>
    /// The one layout whose races have this pick-up (-1: every layout's). It is built switched off and the layout's
    /// decoration switches it on when its race starts.
    /// </summary>
    public int pattern = -1;

    /// <summary>Layouts whose races take this pick-up away (their decoration switches it off), for a spot that layout fills otherwise.</summary>
    public List<int> offIn = new();
}
