using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Features.Driving;

/// <summary>
/// A zone on the track that cuts to its own camera when the player's car drives in. The camera goes off again once
/// the car has left the zone (every collider of it), so the race camera comes back; a zone that only switched on
/// would keep the player behind its fixed shot for the rest of the race.
/// </summary>
public sealed class CameraPreviewTrigger : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? cameraObject)
    {
        this.cameraObject = cameraObject;
    }

    public SceneObject? cameraObject;

    private int _inside;

    public bool Showing => cameraObject != null && cameraObject.activeSelf;

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || cameraObject == null)
            return;
        if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity { isPlayer: true })
            return;
        _inside++;
        cameraObject.SetActive(true);
        if (cameraObject.GetComponentInChildren<CameraShot>(true) is { } shot)
        {
            shot.lookAt = body.transform;
            shot.follow = body.transform;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || cameraObject == null || _inside == 0)
            return;
        if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity { isPlayer: true })
            return;
        if (--_inside == 0)
            cameraObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        _inside = 0;
        if (cameraObject != null && IsAlive(cameraObject))
            cameraObject.SetActive(false);
    }
}
