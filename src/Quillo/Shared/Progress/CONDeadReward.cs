using Quillo.Engine.Entities;
using Quillo.Shared.Rules.Generation;

namespace Quillo.Progress;

/// <summary>The health and nitro a destroyed object drops, given to its entity when the object is set up.</summary>
public class CONDeadReward : ExecuteItem
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(int health, float nitro)
    {
        this.health = health;
        this.nitro = nitro;
    }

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
