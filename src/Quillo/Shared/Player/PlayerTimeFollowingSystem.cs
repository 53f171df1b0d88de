/*
 * Sends one SecSlipstrim achievement change for each frame in which a player entity has Following.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Player;

/// <summary>Counts the time the player spends in a rival's slipstream, for the achievements.</summary>
public sealed class PlayerTimeFollowingSystem : IExecuteSystem
{
    private readonly GlobalContext _global;
    private readonly IGroup<GameEntity> _following;

    public PlayerTimeFollowingSystem(Contexts contexts)
    {
        _global = contexts.global;
        _following = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Following));
    }

    public void Execute()
    {
        // Each change carries that frame's length, so they add up to seconds whatever the frame
        // rate: 50 frames of 0.02 s make 1.
        if (_following.count > 0)
            _global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.SecSlipstrim, Time.deltaTime);
    }
}
