using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Shared.Platform;

namespace Quillo.Features.Driving;

/// <summary>
/// Measures the finish line along the track once, then ends the race when the player has driven past it on the
/// last lap, handing out the player's place.
/// </summary>
public class CheckFinishSystem : IInitializeSystem, IExecuteSystem
{
    public const string FinishTargetName = "__FinishWaypoint";

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _finish;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CheckFinishSystem(Contexts contexts)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player).NoneOf(GameMatcher.Dead));
        _finish = contexts.game.GetGroup(GameMatcher.Finish);
    }

    public void Initialize()
    {
        var finish = _finish.GetSingleEntity();
        var track = _contexts.backEnd.hasTrack ? _contexts.backEnd.track.track : null;
        if (finish == null || !finish.hasGameObj || finish.gameObj.go == null || track == null)
            return;
        var tracker = finish.gameObj.go.AddComponent<WaypointProgressTracker>();
        tracker.Setup(track);
        // The tracker makes its own target as it wakes; it only needs the finish's name.
        if (tracker.target != null)
            tracker.target.gameObject.name = FinishTargetName;
        else
            tracker.target = new SceneObject(FinishTargetName).transform;
        tracker.SetTargetMove();
        var line = tracker.progressDistance;
        var record = finish.finish;
        var position = new Vector3(line, FinishDistance(line, track.FullDistance, record.needLaps), record.position.Z);
        finish.ReplaceFinish(position, record.needLaps);
        // Measured once: the line does not move.
        tracker.enabled = false;
    }

    /// <summary>The distance a car must pass to finish: the line, plus a full lap for every lap after the first.</summary>
    public static float FinishDistance(float line, float lapLength, int laps) => line + lapLength * (laps - 1);

    /// <summary>Whether this race ends by elimination rather than at the line: a time elimination's.</summary>
    protected virtual bool EndsByElimination =>
        _contexts.game.hasGameTask && _contexts.game.gameTask.AllGameTask is { Count: > 0 } tasks && tasks[0] == ETypeTask.TimeElimination;

    public void Execute()
    {
        var game = _contexts.game;
        if (_players.count == 0 || game.isFinishRace)
            return;
        if (EndsByElimination)
            return;
        var finish = _finish.GetSingleEntity();
        if (finish == null)
            return;
        var player = _players.GetEntities(_buffer)[0];
        {
            if (!player.hasCarPosition || player.carPosition.position <= finish.finish.position.Y)
                return;
            var temporary = _contexts.temporary;
            var place = temporary.hasSeasonFinishPosition ? temporary.seasonFinishPosition.position : 1;
            game.isFinishRace = true;
            _contexts.sound.CreateEntity().AddAudioManager(Audio.Action.VoiseFinishSound,
                AudioManagerComponent.ETypePlaySound.Play, false, false);
            player.isFinished = true;
            player.ReplaceCurrectFinishPosition(place);
            temporary.ReplaceSeasonFinishPosition(place + 1);
        }
    }
}
