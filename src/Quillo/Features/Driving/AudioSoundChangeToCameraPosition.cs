using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Audio;

namespace Quillo.Features.Driving;

/// <summary>
/// Keeps the ears with the race camera: every frame the audio manager's object (the listener) takes the camera's
/// place, its forward opposite to the camera's, as the audio manager's object is set up to face. A listener on the
/// camera itself (or on what carries it) already goes with it and is left alone: turned round, it turned the camera,
/// and a change of camera shot then blended from a view looking backwards.
/// </summary>
public sealed class AudioSoundChangeToCameraPosition : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly Func<Transform?> _listener;
    private Transform? _cached;

    /// <param name="listener">The audio manager's object; by default the scene's audio listener.</param>
    public AudioSoundChangeToCameraPosition(Contexts contexts, Func<Transform?>? listener = null)
    {
        _cameras = contexts.game.GetGroup(GameMatcher.Camera);
        _listener = listener ?? FindListener;
    }

    public void Execute()
    {
        if (_cameras.count == 0)
            return;
        if (_cached == null || !EngineObject.IsAlive(_cached))
            _cached = _listener();
        if (_cached == null)
            return;
        foreach (var entity in _cameras.GetEntities(_buffer))
        {
            var camera = entity.camera.camera;
            if (camera == null) continue;
            var view = camera.transform;
            if (view == _cached || view.IsChildOf(_cached))
                continue;
            _cached.position = view.position;
            _cached.forward = -view.forward;
        }
    }

    private static Transform? FindListener() => EngineObject.FindObjectOfType<AudioListener>()?.transform;
}
