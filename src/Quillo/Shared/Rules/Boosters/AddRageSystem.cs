using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Applies rage requests: each adds to its car's meter, kept within 0 to 1, and is published at once (several in a
/// frame add up, each heard). Rage is only gained while the player's car carries a body kit, in the tutorial (whose
/// car carries its ultimate for the ultimate lesson) or in a try-car race; the gate is the player's car for every target. The cleanup destroys every request.
/// </summary>
public sealed class AddRageSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly GlobalContext _global;
    private readonly IGroup<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly int _bodyKitLevel;

    public AddRageSystem(Contexts contexts, QuilloGame game) : this(contexts, PlayerCarRecord.DrivenBodyKitLevel(game, contexts.global))
    {
    }

    internal AddRageSystem(Contexts contexts, int bodyKitLevel) : base(contexts.game)
    {
        _global = contexts.global;
        _requests = contexts.game.GetGroup(GameMatcher.AddRage);
        _bodyKitLevel = bodyKitLevel;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AddRage.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasAddRage && entity.addRage.addTo is { isEnabled: true, hasRage: true }
        && (_global.hasPlayerTryCar || _global.hasTutorial || _bodyKitLevel != 0);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            var target = request.addRage.addTo!;
            var rage = target.rage;
            rage.Value = Math.Clamp(rage.Value + request.addRage.value, 0f, 1f);
            target.ReplaceRage(rage.Value);
        }
    }

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }
}
