/*
 * Moves the marker objects that ArrowMinimapInitSystem creates, reading the car's transform from
 * each entity's ArrowMap component every frame.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Markers;

/// <summary>Keeps each minimap marker 100 m above its car, turned with it, and shown only while the car is.</summary>
public sealed class ArrowMinimapFollow : IExecuteSystem
{
    private const float Height = 100f;
    private readonly IGroup<GameEntity> _markers;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ArrowMinimapFollow(Contexts contexts) => _markers = contexts.game.GetGroup(GameMatcher.ArrowMap);

    public void Execute()
    {
        foreach (var entity in _markers.GetEntities(_buffer))
        {
            var followed = entity.arrowMap.follow;
            var marker = entity.hasGameObj ? entity.gameObj.go : null;
            // The car's object may have been destroyed while its marker entity remains, so this
            // check comes before anything is read from it.
            if (marker == null || followed == null || !EngineObject.IsAlive(followed.gameObject))
                continue;
            var active = followed.gameObject.activeSelf;
            if (marker.activeSelf != active)
                marker.SetActive(active);
            // The hidden state has already been passed on above, so a hidden car's marker needs no
            // placing.
            if (!active)
                continue;
            marker.transform.position = followed.position + new Vector3(0f, Height, 0f);
            // Only the heading is copied; without the car's pitch and roll the marker stays level
            // on slopes and in flips.
            marker.transform.eulerAngles = new Vector3(0f, followed.eulerAngles.Y, 0f);
        }
    }
}
