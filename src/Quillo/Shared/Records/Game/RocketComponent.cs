using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A flying rocket: aim, turning and speed growth, damage, entities it ignores.</summary>
[Game]
public sealed class RocketComponent : IComponent
{
    public Transform? target;
    public int ignoreLayer;
    public float homing;
    public float speed;
    public int damage;
    public float increaseSpeed;
    public float increaseHoming;
    public float splashDamage;
    public string? generate;
    public List<GameEntity> ignoreEntities = new();
}
