using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Gameplay.Rules.Boosters;

/// <summary>
/// Sparks where enemy rockets touch the shield's trigger: each touch lights the first idle spark of the shield's own
/// set at the rocket; with every spark busy the touch shows nothing.
/// </summary>
public sealed class ShieldColisionDetect : Behaviour
{
    public const string EnemyRocketTag = "EnemyRocket";

    public List<SceneObject> _effect = new();

    /// <summary>The shield mesh object.</summary>
    public SceneObject? shield;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(EnemyRocketTag))
            OnRocket(other.transform);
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
