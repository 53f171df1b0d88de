using Quillo.Engine;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>What the magnet needs to know of a booster pick-up lying on the track.</summary>
public interface IBoosterPickups
{
    /// <summary>The pick-up's transform while it is still free to be taken; none once a car has used it.</summary>
    Transform? FreeTransform(BoosterController booster);
}
