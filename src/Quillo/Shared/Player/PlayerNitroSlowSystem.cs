using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Player;

/// <summary>
/// When the player starts a nitro, rivals level with or ahead of the player (and the car just behind, less so) lose a
/// little speed, so the burst pays off. Slow cars and cars two or more places back keep theirs.
/// </summary>
public sealed class PlayerNitroSlowSystem : ReactiveSystem<GameEntity>
{
    public const float SPEEDCOOF = 0.9f;
    public const float SPEEDCOOFMINUSONEPOSITION = 0.985f;
    public const float MINVELOCITY = 45f;
    public const float SQRVELOCITY = MINVELOCITY * MINVELOCITY;

    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _rivals;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PlayerNitroSlowSystem(Contexts contexts) : base(contexts.game)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player, GameMatcher.Position));
        _rivals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Position).NoneOf(GameMatcher.Player));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.UseNitro, GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => entity.isUseNitro && entity.isPlayer;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        var mine = player.position.position;
        var t = Mathf.Clamp01(1f - Time.deltaTime);
        foreach (var rival in _rivals.GetEntities(_buffer))
        {
            var theirs = rival.position.position;
            var body = rival.vehicle.controller?.Rigid;
            if (body == null || mine - theirs < -1 || body.velocity.LengthSquared() < SQRVELOCITY)
                continue;
            var k = theirs == mine + 1
                ? SPEEDCOOFMINUSONEPOSITION + (1f - SPEEDCOOFMINUSONEPOSITION) * t
                : SPEEDCOOF + (1f - SPEEDCOOF) * t;
            body.velocity *= k;
        }
    }
}
