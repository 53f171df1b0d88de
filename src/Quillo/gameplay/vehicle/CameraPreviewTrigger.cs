using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Gameplay.Vehicle;

/// <summary>A zone on the track that cuts to its own camera when the player's car drives in.</summary>
public sealed class CameraPreviewTrigger : Behaviour
{
    public SceneObject? cameraObject;

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || cameraObject == null)
            return;
        if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity { isPlayer: true })
            return;
        cameraObject.SetActive(true);
        if (cameraObject.GetComponentInChildren<CameraShot>(true) is { } shot)
        {
            shot.lookAt = body.transform;
            shot.follow = body.transform;
        }
    }
}
