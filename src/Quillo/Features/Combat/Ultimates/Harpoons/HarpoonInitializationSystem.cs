using System.Collections;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>
/// Fires the harpoon at the caster's target: the gun plays its shot and, near its end, the flight pattern gives the
/// caster the launch that sends the harpoon from the muzzle. Without a visible target, or a gun, the rage comes back.
/// </summary>
public sealed class HarpoonInitializationSystem : ReactiveSystem<GameEntity>
{
    public const string NoTarget = "The harpoon has not visible target!";

    private readonly EntitySaveLoader? _loader;

    public HarpoonInitializationSystem(Contexts contexts, EntitySaveLoader? loader) : base(contexts.game) => _loader = loader;

    private EntitySaveLoader Loader => _loader ?? EntitySaveLoader.Instance;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.HarpoonUltimate.Added());

    protected override bool Filter(GameEntity entity) => entity.hasHarpoonUltimate;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var caster in entities)
        {
            // Each caster on its own: one without a target gets its rage back, the others still fire.
            if (!caster.hasHarpoonUltimateController || caster.harpoonUltimateController.Controller is not { } gun)
            {
                Debug.LogError("Car " + caster + " has no harpoon gun");
                Drones.GiveRageBack(caster);
                continue;
            }
            if (!caster.hasCurrentTarget || caster.currentTarget.targetEntity is not { } target || Drones.TransformOf(target) == null
                || !caster.currentTarget.isVisible)
            {
                Debug.LogError(NoTarget);
                Drones.GiveRageBack(caster);
                continue;
            }
            gun.StartCoroutine(LaunchHarpoon(caster, gun, caster.harpoonUltimate.FlightPattern));
        }
    }

    private IEnumerator LaunchHarpoon(GameEntity caster, HarpoonUltimateController gun, string? pattern)
    {
        gun.AnimShoot();
        while (gun.AnimController != null && gun.AnimController.GetCurrentAnimatorStateInfo(0).normalizedTime < 0.9f)
            yield return null;
        if (!caster.isEnabled || string.IsNullOrEmpty(pattern))
            yield break;
        if (caster.hasLaunchRocket)
        {
            yield return PendingSalvo.WaitFor(caster);
            if (!caster.isEnabled)
                yield break;
        }
        Loader.AddComponentsFromTemplateName(caster, pattern);
        if (caster.hasLaunchRocket && caster.launchRocket.patternsObject is { Length: > 0 } patterns && Drones.TransformOf(caster) is { } car)
            patterns[0].rocketShootPosition = car.InverseTransformPoint(gun.Position);
    }
}
