using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Features.Driving;

/// <summary>
/// Short shakes of the race camera: each raises the cameras' noise by its full strength at once and lets it fall back
/// linearly over its time. Several shakes add up.
/// </summary>
public sealed class CameraShakeSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _shakes;
    private readonly IGroup<GameEntity> _rigs;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _rigBuffer = new(EntityBuffers.Capacity);

    public CameraShakeSystem(Contexts contexts)
    {
        _shakes = contexts.game.GetGroup(GameMatcher.CameraShake);
        _rigs = contexts.game.GetGroup(GameMatcher.VirtualCamera);
        // The player's shots, hits and bumps each shake the camera for a few tenths of a second: a busy moment has a
        // dozen or more shaking at once. Room for as many as a buffer holds, in the group and in the pool their records
        // go back to, so that the busiest moment does not grow either.
        if (_shakes is Group<GameEntity> shakes)
            shakes.Reserve(EntityBuffers.Capacity);
        var pools = contexts.game.componentPools;
        var released = pools[GameComponentsLookup.CameraShake] ??= new Stack<IComponent>(EntityBuffers.Capacity);
        released.EnsureCapacity(EntityBuffers.Capacity);
    }

    public void Execute()
    {
        if (_shakes.count == 0)
            return;
        var rig = _rigs.count > 0 ? _rigs.GetEntities(_rigBuffer)[0].virtualCamera : null;
        foreach (var entity in _shakes.GetEntities(_buffer))
        {
            var shake = entity.cameraShake;
            shake.timer += Time.deltaTime;
            var c = shake.maxTime > 0f ? Mathf.Clamp01(1f - shake.timer / shake.maxTime) : 0f;
            var delta = c - shake.prevCoof;
            shake.prevCoof = c;
            if (rig != null)
            {
                Add(rig.cam, shake, delta);
                Add(rig.idleCam, shake, delta);
                Add(rig.nitroCam, shake, delta);
            }
            if (shake.timer >= shake.maxTime)
                entity.Destroy();
        }
    }

    private static void Add(CameraShot? shot, CameraShakeComponent shake, float delta)
    {
        if (shot == null)
            return;
        shot.noiseAmplitude += shake.magnitude * delta;
        shot.noiseFrequency += shake.roughness * delta;
    }
}
