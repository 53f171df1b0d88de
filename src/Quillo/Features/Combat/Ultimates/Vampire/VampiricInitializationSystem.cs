/*
 * Follows the vampire component on each car and keeps two attachments in step with it: the visible
 * aura and the VampireController area that deals the damage. VampireGraphicsComponent doubles as
 * the mark that the attachments exist, so Execute compares it with the vampire component to choose
 * between Start and End.
 */
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Vampire;

/// <summary>Puts the vampire's aura and drain sphere on the caster when it starts, and takes them away when it ends.</summary>
public sealed class VampiricInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public VampiricInitializationSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Vampire.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // Replacing the component on a car that already has its aura matches neither branch,
            // so no second aura is made.
            if (car.hasVampire && !car.hasVampireGraphics)
                Start(car);
            else if (!car.hasVampire && car.hasVampireGraphics)
                End(car);
        }
    }

    private void Start(GameEntity car)
    {
        // Without a transform nothing is attached and no mark is set, so a later change of the
        // component can try again.
        if (PoolEffects.CarTransform(car) is not { } own)
            return;
        var v = car.vampire;
        var (aura, follower) = CasterAttachments.SpawnAura(_game, ETypePoolElement.SuperVampireEffect, car, own, v.radius);
        car.AddVampireGraphics(aura, follower);

        var (controller, areaFollower) = CasterAttachments.CreateArea<VampireController>(_game, "Vampiric", own);
        controller.Init();
        controller.Radius = v.radius;
        controller.Caster = car;
        controller.Game = _game;
        controller.damagePerSecond = v.damage;
        car.AddVampiricController(controller, areaFollower);
    }

    private static void End(GameEntity car)
    {
        // The objects are released through the components that hold them, so each release comes
        // before its removal.
        CasterAttachments.ReleaseAura(car.vampireGraphics.t, car.vampireGraphics.graphicEntity);
        car.RemoveVampireGraphics();
        if (!car.hasVampiricController)
            return;
        CasterAttachments.ReleaseArea(car.vampiricController.vampireController, car.vampiricController.gameEntity);
        car.RemoveVampiricController();
    }
}
