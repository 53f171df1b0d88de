using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Shared.Records.Game;

/// <summary>A booster pick-up was taken: the pick-up and the car that took it.</summary>
[Game]
public sealed class BoosterComponent : IComponent
{
    public BoosterController? controller;
    public GameEntity? gameEntity;

    /// <summary>The kinds of booster pick-up.</summary>
    public enum eTypeBooster
    {
        Collectable = 0,
        Health = 1,
        Rockets = 2,
        Nitro = 3,
        Shield = 4,
        DamageShield = 5,
        RageBooster = 6,
        AddRage = 7,
    }
}
