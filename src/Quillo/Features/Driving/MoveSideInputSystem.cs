/*
 * Reacts when a steering value is set on the input context and copies its axis to the Player
 * entities as MovingSide. Execute does the copy, and Cleanup then removes the input component, so
 * a source has to set it again before the next copy.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Hands the frame's steering input to the player's cars; every source writes it afresh each frame.</summary>
public sealed class MoveSideInputSystem : ReactiveSystem<InputEntity>, ICleanupSystem
{
    private readonly InputContext _input;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public MoveSideInputSystem(Contexts contexts) : base(contexts.input)
    {
        _input = contexts.input;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.MoveSideInput);

    protected override bool Filter(InputEntity entity) => _players.count > 0;

    protected override void Execute(List<InputEntity> entities)
    {
        // An entity stays collected even when its component has been taken off since, so presence
        // is checked before the axis is read.
        if (!entities[0].hasMoveSideInput)
            return;
        var axis = entities[0].moveSideInput.axis;
        foreach (var player in _players.GetEntities(_buffer))
            player.ReplaceMovingSide(axis);
    }

    public void Cleanup()
    {
        if (_input.hasMoveSideInput)
            _input.RemoveMoveSideInput();
    }
}
