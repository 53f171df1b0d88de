using Quillo.Engine;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>The level's pick-ups as the magnet sees them: free until a car has taken one.</summary>
public sealed class BoosterPickups : IBoosterPickups
{
    public static readonly BoosterPickups Instance = new();

    public Transform? FreeTransform(BoosterController booster) =>
        booster.Used || !EngineObject.IsAlive(booster) ? null : booster.transform;
}
