/*
 * Carries one bottle's flight state: the launch system fills it, the flight system changes its
 * direction, speed and timer in place, and the bottle reads damage, burning and direction when it
 * breaks.
 */
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>A thrown fire bottle in flight: damages, burning, flight and target.</summary>
[Game]
public sealed class FireBottleComponent : IComponent
{
    public float InstantDamage;
    public float BurningDamage;
    public float BurningDuration;
    public float FlightSpeed;
    public Vector3 FlightDirection;
    public float FlightDuration;
    public float FlightTimer;
    public GameEntity? Target;
    /// <summary>
    /// In degrees; 0 when thrown without a live target.
    /// </summary>
    public float DeflectionAngle;
}
