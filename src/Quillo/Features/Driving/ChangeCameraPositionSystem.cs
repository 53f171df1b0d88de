/*
 * Turns one camera-distance value into a pair of follow dampings. Initialize stores the starting
 * value and its pair on the game context; later changes of the value reach Execute, which writes
 * the new pair into every follow camera and stores it again. Both get the pair from Damping, which
 * looks it up for the chosen car.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Turns the player's camera-distance setting into the follow cameras' height and depth damping.</summary>
public sealed class ChangeCameraPositionSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private readonly QuilloGame _quilloGame;
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _velCams;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ChangeCameraPositionSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _quilloGame = game;
        _game = contexts.game;
        _velCams = contexts.game.GetGroup(GameMatcher.CameraVel);
    }

    public void Initialize()
    {
        // Without open progress the distance starts at 0.3.
        var value = _quilloGame.Progress.IsOpen ? _quilloGame.Progress.ProgressData.cameraPos : 0.3f;
        _game.ReplaceCameraPosition(value);
        var pair = Damping(value);
        _game.ReplaceCameraDamping(pair.y, pair.z);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CameraPosition);

    /// <summary>
    /// Nothing is sifted here; Execute checks for the component itself, since it may be gone by
    /// then.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // With no follow camera the stored damping is left as it was, even though the value
        // changed.
        if (_velCams.count == 0)
            return;
        foreach (var changed in entities)
        {
            if (!changed.hasCameraPosition)
                continue;
            var pair = Damping(changed.cameraPosition.value);
            foreach (var vel in _velCams.GetEntities(_buffer))
            {
                var body = vel.cameraVel.transposer;
                if (body == null)
                    continue;
                body.yDamping = pair.y;
                body.zDamping = pair.z;
            }
            // Stored once per change, whether or not any camera had a transposer to take it.
            _game.ReplaceCameraDamping(pair.y, pair.z);
        }
    }

    private SCRPlayerCameraPositionConfig.PlayerCameraPositions.SemiPosition Damping(float value)
    {
        var config = SCRPlayerCameraPositionConfig.Of(_quilloGame);
        var car = _quilloGame.Progress.IsOpen ? _quilloGame.Progress.ProgressData.chosenCar : 0;
        // Without open progress car 0 is looked up; without a config the pair is 0 and 0.1.
        return config?.GetCameraPosition(car, value) ?? new SCRPlayerCameraPositionConfig.PlayerCameraPositions.SemiPosition(0f, 0.1f);
    }
}
