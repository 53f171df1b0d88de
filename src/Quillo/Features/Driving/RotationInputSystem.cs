/*
 * Turns steering input into a car rotation on the player and ball entities. The collector wakes
 * the system when the input component is set, Filter lets only non-zero values through, and
 * Execute writes the signed value to the targets. Cleanup then removes the component, so one input
 * is not handed on again.
 */
using Quillo.Ecs;
using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Hands a rotation input to the player's car and thrown ball; reversed when the car does not drive itself.</summary>
public sealed class RotationInputSystem : ReactiveSystem<InputEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly InputContext _input;
    private readonly IGroup<GameEntity> _targets;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RotationInputSystem(Contexts contexts, QuilloGame game) : base(contexts.input)
    {
        _game = game;
        _input = contexts.input;
        _targets = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.Player, GameMatcher.BallObj));
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.RotationInput);

    /// <summary>
    /// A zero axis stops here, so this system leaves the targets' last rotation as it was.
    /// </summary>
    protected override bool Filter(InputEntity entity) => entity.hasRotationInput && entity.rotationInput.axis != 0f;

    protected override void Execute(List<InputEntity> entities)
    {
        var axis = entities[0].rotationInput.axis;
        // With automatic acceleration off the sign flips: an axis of 0.5 is written as -0.5.
        var value = AutoAcceleration(_game) ? axis : -axis;
        foreach (var target in _targets.GetEntities(_buffer))
            target.ReplaceCarRotation(value);
    }

    public void Cleanup()
    {
        if (_input.hasRotationInput)
            _input.RemoveRotationInput();
    }

    /// <summary><paramref name="game"/>'s player's automatic-acceleration setting; on when no progress is open.</summary>
    public static bool AutoAcceleration(QuilloGame game) => !game.Progress.IsOpen || game.Progress.ProgressData.autoAcceleration;
}
