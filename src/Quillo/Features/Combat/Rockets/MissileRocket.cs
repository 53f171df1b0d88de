using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// The rocket object's trigger: touching a solid collider reports a contact for the hit systems, then contacts are
/// ignored for 5 physics steps so one touch makes one contact.
/// </summary>
public sealed class MissileRocket : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? shieldSensor)
    {
        this.shieldSensor = shieldSensor;
    }

    public const int DeadSteps = 5;

    /// <summary>Pool name of the explosion shown on a hit; empty leaves it to the rocket's own.</summary>
    public string _explosionEffect = "";

    /// <summary>The rocket's sensor that shields tell it by (tagged as an enemy's rocket while a rival's flies).</summary>
    public SceneObject? shieldSensor;

    /// <summary>Where contacts are reported; the shared game context when not set.</summary>
    public GameContext? game;

    private bool _hasCollision;
    private int _counter;

    public bool HasPendingContact => _hasCollision;

    protected override void OnEnable() => _counter = 0;

    protected override void FixedUpdate()
    {
        _counter--;
        if (_counter <= 0 && _hasCollision)
            _hasCollision = false;
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    /// <summary>A contact with <paramref name="other"/>, as the physics reports it.</summary>
    public void Touch(Collider other)
    {
        if (other.isTrigger || _hasCollision)
            return;
        var rocket = EntityLinkRegistry.FindEntity(gameObject) as GameEntity;
        (game ?? Game.Contexts.game).CreateEntity().AddRocketTriggerCollision(rocket, other, _explosionEffect);
        _counter = DeadSteps;
        _hasCollision = true;
    }
}
