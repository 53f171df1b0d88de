/*
 * Counts time while the lesson's first task is on, some entity has the Following component and a
 * player car with nitro exists. At NEEDTIME it rewrites that player's nitro and raises the
 * nitroFollow tutorial on a new UI entity; from then on _given ends each pass at once.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Driving;

/// <summary>In the nitro lesson, two seconds in a slipstream fill the player's tank to 30 % and open the next lesson step, once.</summary>
public sealed class TutorialNitroSlipStreamSystem : IExecuteSystem
{
    public const float NEEDTIME = 2f;

    private readonly GameContext _game;
    private readonly UiContext _ui;
    private readonly IGroup<GameEntity> _following;
    private readonly IGroup<GameEntity> _players;
    private float _timer;
    private bool _given;

    public TutorialNitroSlipStreamSystem(Contexts contexts)
    {
        _game = contexts.game;
        _ui = contexts.ui;
        _following = contexts.game.GetGroup(GameMatcher.Following);
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle, GameMatcher.Nitro));
    }

    public void Execute()
    {
        if (_given || !NitroLesson.IsFirstTask(_game) || _following.count == 0 || _players.count == 0)
            return;
        // Nothing resets the timer when the slipstream is lost, so separate spells add up: 1.5 s
        // and later 0.5 s are enough.
        _timer += Time.deltaTime;
        if (_timer < NEEDTIME)
            return;
        _given = true;
        var player = _players.GetSingleEntity()!;
        var nitro = player.nitro;
        // Sets the level rather than adding to it: a capacity of 2.5 gives 0.75, even if the tank
        // held more.
        player.ReplaceNitro(nitro.MaxCapacity * 0.3f, nitro.MaxCapacity, nitro.RestoreSpeed, nitro.UseNitro, nitro.Power,
            nitro.AddPower, nitro.DefaultCapacity);
        _ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.nitroFollow, true);
    }
}
