using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>Season race settings of one car type.</summary>
public class SCRSeasonCarSettings : ConfigAsset
{
    /// <summary>Seconds a rocket takes to come back in season races, for the player and the rivals alike.</summary>
    public float rocketRestoreTime;
}
