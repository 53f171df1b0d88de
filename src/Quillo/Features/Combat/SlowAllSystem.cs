using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Boosters;
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;

namespace Quillo.Features.Combat;

/// <summary>
/// While a slow-all lasts its caster's target is slowed and marked, the caster's rams go deeper and, for the player,
/// the camera draws the ultimate look. The slow-all counts down on game time; when it ends the extra ram depth goes.
/// A caster without a target is skipped on its own.
/// </summary>
public sealed class SlowAllSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    public const float RamPenetration = 0.25f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _slowing;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SlowAllSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _slowing = contexts.game.GetGroup(GameMatcher.SlowAll);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SlowAll.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var caster in entities)
        {
            if (!caster.isEnabled)
                continue;
            if (!caster.hasSlowAll)
            {
                if (caster.hasRamExtraPenetrates)
                    caster.RemoveRamExtraPenetrates();
                continue;
            }
            if (!caster.hasCurrentTarget || caster.currentTarget.targetEntity is not { isEnabled: true } target)
                continue;
            var slow = caster.slowAll;
            target.ReplaceSlowmo(slow.scale, Vector3.Zero, Vector3.Zero, slow.time, 0f);
            target.ReplaceSlowmoTargetEffect(slow.time);
            caster.ReplaceRamExtraPenetrates(RamPenetration);
            if (caster.isPlayer)
                _game.ReplaceTypeCameraRendering(slow.time, TypeCameraRenderingComponent.ETypeRender.c1Ultimate);
        }
    }

    public void Cleanup()
    {
        foreach (var caster in _slowing.GetEntities(_buffer))
        {
            var slow = caster.slowAll;
            slow.time -= Time.deltaTime;
            if (slow.time <= 0f)
                caster.RemoveSlowAll();
        }
    }
}
