using Quillo.Engine.Entities;
using Quillo.Shared.Rules.Generation;

namespace Quillo.Progress;

/// <summary>The health and nitro a destroyed object drops, given to its entity when the object is set up.</summary>
public class CONDeadReward : ExecuteItem
{
    public int health;
    public float nitro;

    public override void Execute()
    {
        if (EntityLinkRegistry.FindEntity(gameObject) is GameEntity entity)
        {
            entity.ReplaceEnemyReward(health, nitro);
        }
    }
}
