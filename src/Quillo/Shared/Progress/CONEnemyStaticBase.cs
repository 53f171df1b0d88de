using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Generation;

namespace Quillo.Progress;

/// <summary>
/// A destructible track object (a barricade, a tower) that fights like an enemy car: when the object is made it
/// becomes a Game entity with health, ram values and the pooled effects it leaves behind once destroyed.
/// </summary>
public class CONEnemyStaticBase : Behaviour
{
    public const float MinRamDamage = 50f;
    public const float MaxRamDamage = 1000f;

    /// <summary>Starting and maximum health.</summary>
    public float _health;

    /// <summary>Seconds from the destruction to the generation events.</summary>
    public float _timeGenerationEvent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float health, float timeGenerationEvent)
    {
        _health = health;
        _timeGenerationEvent = timeGenerationEvent;
    }

    public List<GenerationEventInPool> _generation = new();

    /// <summary>Set-up steps run once the entity exists, in order (a drop, for example).</summary>
    public List<ExecuteItem> _allExecutes = new();

    protected GameEntity? _staticEntity;

    public GameEntity? Entity => _staticEntity;

    protected Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    protected override void Awake()
    {
        var entity = Game.Contexts.game.CreateEntity();
        _staticEntity = entity;
        entity.AddHealth(_health, _health);
        entity.AddRam(1f, 0f, 0f, 0f, MinRamDamage, MaxRamDamage);
        entity.AddGenerationEvent(_generation.ToArray(), _timeGenerationEvent);
        entity.AddGameObj(gameObject, transform);
        entity.isStaticObject = true;
        EntityLinkRegistry.Link(gameObject, entity);
        foreach (var step in _allExecutes)
        {
            step?.Execute();
        }
    }

    /// <summary>A destroyed object that a pool switches on again stays hidden.</summary>
    protected override void OnEnable()
    {
        if (_staticEntity is { hasHealth: true } entity && entity.health.value <= 0f)
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>Only the link goes; the entity stays for the systems that still hold it.</summary>
    protected override void OnDestroy() => gameObject.GetComponent<EntityLink>()?.Unlink();

    protected override void OnCollisionEnter(Collision collision) => OnContact(collision, collision.rigidbody?.gameObject);

    protected override void OnTriggerEnter(Collider other) => OnTrigger(other.gameObject);

    /// <summary>A physics contact with another body; <paramref name="otherBody"/> is the object of its rigid body, if any.</summary>
    public virtual void OnContact(Collision? collision, SceneObject? otherBody)
    {
    }

    /// <summary>Another collider entered this object's trigger.</summary>
    public virtual void OnTrigger(SceneObject? other)
    {
    }

    /// <summary>The Game entity linked to an object (or its nearest linked parent); null when there is none.</summary>
    internal static GameEntity? LinkedEntity(SceneObject? sceneObject) =>
        EntityLinkRegistry.FindEntity(sceneObject) as GameEntity;
}
