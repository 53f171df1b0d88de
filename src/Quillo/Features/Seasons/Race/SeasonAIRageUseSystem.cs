/*
 * Decides when non-player cars with full rage ask for their ultimate. UseUltimate picks a
 * condition by ultimate type, using the car's CurrentTarget, its health or the geometry helpers,
 * and a pass creates an input entity carrying the caster rather than running the ultimate here. A
 * teleport drone also gets a coroutine that outlives the run and later sets the drone's
 * teleporting flag.
 */
using System.Collections;
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Features.Combat.Ultimates.Vampire;
using Quillo.Features.Combat.Ultimates.WrathOfRa;
using Quillo.Shared;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// A rival fires its ultimate once its rage is full and the ultimate's own situation calls for it: at once for
/// some, only with a target for others, only a visible one in front for the aimed ones, only when hurt for the
/// healing ones. A teleport drone then waits to jump until its target is ahead in the race.
/// </summary>
public sealed class SeasonAIRageUseSystem : IExecuteSystem
{
    public const float FlameRange = 50f;
    public const float FlameCone = 0.9f;
    public const float InfernoLength = 50f;
    public const float InfernoWidth = 10f;
    public const float HealingBelow = 0.75f;

    private readonly InputContext _input;
    private readonly IGroup<GameEntity> _aiUltimateGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    /// <summary>
    /// Reused by each overlap query to avoid allocating. Eight slots are enough because only "none
    /// or some" is asked, so a capped count does no harm.
    /// </summary>
    private readonly Collider[] _overlaps = new Collider[8];

    public SeasonAIRageUseSystem(Contexts contexts)
    {
        _input = contexts.input;
        _aiUltimateGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Ultimate, GameMatcher.UltimateData, GameMatcher.Rage, GameMatcher.CurrentTarget)
            .NoneOf(GameMatcher.Dead, GameMatcher.Disabled, GameMatcher.Player, GameMatcher.Finished));
    }

    public void Execute()
    {
        foreach (var caster in _aiUltimateGroup.GetEntities(_buffer))
            UseUltimate(caster);
    }

    private void UseUltimate(GameEntity caster)
    {
        if (caster.rage.Value < 1f)
            return;
        var target = caster.currentTarget;
        var hasTransform = target.targetTransform != null;
        // Stricter than hasTransform: the helpers below read the target entity's position, so the
        // null test here must come before they are called.
        var seen = target.targetEntity != null && target.isVisible;
        var fire = caster.ultimate.ultimate switch
        {
            ETypeUltimate.SuperNitro or ETypeUltimate.Magnet or ETypeUltimate.Slowmo => true,
            ETypeUltimate.Vampiric or ETypeUltimate.WrathOfRa => Hurt(caster) && SomeoneNear(caster),
            ETypeUltimate.DroneTeleport => DroneReady(caster),
            ETypeUltimate.RocketRage or ETypeUltimate.BombVelcro or ETypeUltimate.MachineGun or ETypeUltimate.BombSlowmo
                or ETypeUltimate.Spike => hasTransform,
            ETypeUltimate.DroneLaser or ETypeUltimate.DroneFreezer or ETypeUltimate.Curse or ETypeUltimate.Harpoon
                or ETypeUltimate.FireBottle => seen,
            ETypeUltimate.FlameThrower => seen && InCone(caster, target.targetEntity!),
            ETypeUltimate.Inferno => seen && InCorridor(caster, target.targetEntity!),
            _ => false,
        };
        if (!fire)
            return;
        // Rage is not lowered here, so the request is repeated on each run until rage drops below
        // 1 or the condition fails.
        _input.CreateEntity().AddRageInput(caster);
        if (caster.ultimate.ultimate == ETypeUltimate.DroneTeleport && GameEngine.CurrentOrNull is { } engine)
            engine.StartCoroutine(WaitUntilTheTeleportDroneIsReady(caster));
    }

    /// <summary>
    /// With a maximum of 200, a car counts as hurt at 150 or less; a car without health never does.
    /// </summary>
    private static bool Hurt(GameEntity car) => car.hasHealth && car.health.value <= HealingBelow * car.health.maxValue;

    private bool SomeoneNear(GameEntity caster)
    {
        var level = caster.ultimate.ultimateLevel;
        // The search radius comes from the ultimate's own level table; another data type or a
        // level outside the table gives 0, which means nobody is near.
        var radius = caster.ultimateData.ultimateData switch
        {
            VampireUltimateComponent { ultimates: { } levels } when level >= 0 && level < levels.Count => levels[level].radius,
            WrathOfRaUltimateComponent { ultimates: { } levels } when level >= 0 && level < levels.Count => levels[level].radius,
            _ => 0f,
        };
        if (radius <= 0f)
            return false;
        var count = Physics.OverlapSphereNonAlloc(caster.Position(), radius, _overlaps, LayerMask.GetMask("Enemy", "Player"));
        // Clears the used slots so the buffer does not keep colliders alive between queries.
        System.Array.Clear(_overlaps, 0, count);
        return count > 0;
    }

    /// <summary>
    /// A target that already carries a teleport mark is refused, as is a caster whose drone is
    /// missing or not ready.
    /// </summary>
    private static bool DroneReady(GameEntity caster) =>
        caster.currentTarget.targetEntity is { hasDroneTeleportMark: false }
        && caster.hasAnyDrone && caster.anyDrone.Drone is { isDroneReady: true };

    /// <summary>The target lies within 50 units and within the narrow cone ahead of the flame thrower.</summary>
    public static bool InCone(GameEntity caster, GameEntity target)
    {
        if (caster.GetTransform() is not { } own)
            return false;
        var offset = target.Position() - own.position;
        if (offset.LengthSquared() > FlameRange * FlameRange)
            return false;
        var length = offset.Length();
        // The limit is a cosine, about 26 degrees off the nose, and height counts. A target 40
        // ahead and 10 aside gives 0.97 and passes; 40 ahead and 20 aside gives 0.89 and fails.
        return length > 1e-5f && Vector3.Dot(own.forward, offset / length) >= FlameCone;
    }

    /// <summary>The target lies in the corridor 50 units ahead and 10 to either side of the inferno's car, on the ground plane.</summary>
    public static bool InCorridor(GameEntity caster, GameEntity target)
    {
        if (caster.GetTransform() is not { } own)
            return false;
        var forward = new Vector3(own.forward.X, 0f, own.forward.Z);
        // A car pointing straight up or down has no heading on the ground; the zero vector makes p
        // 0, so the test below fails.
        forward = forward.LengthSquared() > 1e-10f ? Vector3.Normalize(forward) : Vector3.Zero;
        var d = target.Position() - own.position;
        d.Y = 0f;
        var p = Vector3.Dot(forward, d);
        // p is the distance along the heading, and what remains of d is the sideways distance.
        // Facing +Z, an offset of 8 in X and 30 in Z gives p 30 and 8 aside, which is inside; 12
        // aside is outside.
        return p > 0f && p <= InfernoLength && (d - forward * p).Length() <= InfernoWidth;
    }

    private static IEnumerator WaitUntilTheTeleportDroneIsReady(GameEntity caster)
    {
        var level = caster.hasUltimate ? caster.ultimate.ultimateLevel : 0;
        var flight = caster.hasUltimateData && caster.ultimateData.ultimateData is DroneTeleportUltimateComponent { Ultimates: { } levels }
            && level >= 0 && level < levels.Count ? levels[level].FlightTime : 0f;
        // A flight time of 1.5 makes the whole wait 3.5 to 4.5 seconds. The level is read once at
        // the start, so a later change does not alter it.
        var wait = flight + TryYourLuck.Range(2f, 3f);
        for (var t = 0f; t < wait; t += Time.deltaTime)
            yield return null;
        // Both conditions are checked again each frame, since the caster may be gone or its drone
        // used up by then. If the ready component is absent when the wait ends, the coroutine
        // finishes without a jump.
        while (caster.isEnabled && caster.hasDroneTeleportReadyToTeleporting)
        {
            var drone = caster.droneTeleportReadyToTeleporting.DroneTeleport;
            // Places count from 1 at the front, so a smaller number is ahead: a target in 2nd lets
            // a caster in 4th jump.
            if (drone is { hasDroneTarget: true } && drone.droneTarget.Target is { hasPosition: true } aim && caster.hasPosition
                && aim.position.position < caster.position.position)
                drone.isDroneTeleportTeleporting = true;
            yield return null;
        }
    }
}
