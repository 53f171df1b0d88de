using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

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
