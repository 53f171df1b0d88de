using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Sparks where enemy rockets touch the shield's trigger: each touch lights the first idle spark of the shield's own
/// set at the rocket; with every spark busy the touch shows nothing.
/// </summary>
public sealed class ShieldColisionDetect : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? shield)
    {
        this.shield = shield;
    }

    public const string EnemyRocketTag = "EnemyRocket";

    public List<SceneObject> _effect = new();

    /// <summary>The shield mesh object.</summary>
    public SceneObject? shield;

    /// <summary>The shield's trigger volume, which tells of each enemy rocket that enters it.</summary>
    public Quillo.Features.Driving.ShielColisionPhysicsDetection? _shieldPhysics;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Quillo.Features.Driving.ShielColisionPhysicsDetection? shieldPhysics)
    {
        _shieldPhysics = shieldPhysics;
    }

    // Each time the shield comes out of its pool, once its parts are all in place.
    protected override void OnEnable()
    {
        if (_shieldPhysics != null)
            _shieldPhysics.OnTriggerCollision = OnRocket;
    }

    public void OnRocket(Transform rocket)
    {
        foreach (var spark in _effect)
        {
            if (spark.activeSelf)
                continue;
            spark.SetActive(true);
            spark.transform.position = rocket.position;
            return;
        }
    }
}
