using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Progress;

/// <summary>A static object that reports its first contact with an entity's body to the collision systems, once per enabling.</summary>
public class CONEnemyStaticCollision : CONEnemyStaticBase
{
    /// <summary>A contact has been reported since the object was last enabled.</summary>
    public bool _boom;

    protected override void OnEnable()
    {
        base.OnEnable();
        _boom = false;
    }

    public override void OnContact(Collision? collision, SceneObject? otherBody)
    {
        var other = LinkedEntity(otherBody);
        if (other is null || _boom)
        {
            return;
        }
        _boom = true;
        Game.Contexts.game.CreateEntity().AddObjectCollision(collision, LinkedEntity(gameObject), other);
    }
}
