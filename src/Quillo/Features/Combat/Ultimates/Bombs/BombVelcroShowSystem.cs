/*
 * Mounts a pooled bomb on a car once its rage value reaches 1. The collector watches for both rage
 * and launcher, so it does not matter which the car gets first. The static Mount does the work and
 * needs only a launcher, not a car entity.
 */
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>A full rage meter puts a sticky bomb on the car's mount.</summary>
public sealed class BombVelcroShowSystem : ReactiveSystem<GameEntity>
{
    public BombVelcroShowSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Rage, GameMatcher.BombVelcroLauncher).Added());

    /// <summary>
    /// IsBombReady keeps a second bomb off an occupied mount; it goes back to false on release.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasRage && entity.rage.Value >= 1f && entity.hasBombVelcroLauncher
        && entity.bombVelcroLauncher.controller is { IsBombReady: false };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
            Mount(car.bombVelcroLauncher.controller!);
    }

    /// <summary>A bomb from the pool goes on the launcher's mount, at its start size.</summary>
    public static void Mount(BombVelcroLauncherController launcher)
    {
        var mount = launcher.BombStartPlace;
        // With nothing to spawn the flag stays false, so a later rage change tries again.
        if (!Quillo.Features.Driving.PoolEffects.TrySpawn(ETypePoolElement.VelcroBomb, mount.position, out var bomb))
            return;
        launcher.BombVelcro = bomb;
        var t = bomb.Go.transform;
        t.SetParent(mount, false);
        t.localPosition = System.Numerics.Vector3.Zero;
        t.forward = mount.forward;
        if (bomb.Go.GetComponent<VelcroBombController>() is { } controller)
            t.localScale = controller.StartScale;
        launcher.IsBombReady = true;
    }
}
