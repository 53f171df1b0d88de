using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>How track pieces find the car behind a collider, and the car's body behind an entity.</summary>
internal static class HazardContacts
{
    /// <summary>The Game entity linked to the object of the collider's rigid body; null for loose colliders.</summary>
    public static GameEntity? Car(Collider? collider)
    {
        var body = collider?.attachedRigidbody;
        return body == null ? null : EntityLinkRegistry.FindEntity(body.gameObject) as GameEntity;
    }

    /// <summary>The rigid body that moves the entity: its car's, else the one on its object.</summary>
    public static Rigidbody? Body(GameEntity entity)
    {
        if (entity.hasVehicle && entity.vehicle.controller?.Rigid is { } rigid)
            return rigid;
        return entity.hasGameObj ? entity.gameObj.go?.GetComponent<Rigidbody>() : null;
    }

    public static bool OnLayer(SceneObject sceneObject, string name) =>
        sceneObject.layer == LayerMask.NameToLayer(name);
}
