using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>Turns a car into a still model for presentation: no body, no controller, no physics children.</summary>
public sealed class DisableCarPhysics : Behaviour
{
    /// <summary>Waits <paramref name="delay"/> seconds (at least one frame), then <see cref="DisableAllPhysics"/>; a second call restarts the wait.</summary>
    public void DisablePhysics(float delay, SceneObject? platform)
    {
        StopAllCoroutines();
        ReadyStandingColliders();
        StartCoroutine(DisablePhysicsWithDelay(delay, platform));
    }

    // The colliders riding the body that stay on once it is gone (the wheels that held the car on its platform) join
    // the fixed world then, each on a body of its own: those bodies are made now, with the model, and the frame the
    // body goes in makes none. Colliders on the physics children switched off with it, and those the still model's
    // pattern switches off, need none.
    private void ReadyStandingColliders()
    {
        var body = GetComponent<Rigidbody>();
        if (body == null)
            return;
        var switchedOff = GetComponent<DisablePhysicsPattern>()?.Colliders;
        var phys = transform.Find("Phys");
        var fake = transform.Find("Fake_Rigidbody");
        foreach (var collider in GetComponentsInChildren<Collider>())
        {
            if (collider.attachedRigidbody != body || !collider.isActiveAndEnabled || switchedOff?.Contains(collider) == true)
                continue;
            var t = collider.transform;
            if (phys != null && t.IsChildOf(phys) || fake != null && t.IsChildOf(fake))
                continue;
            collider.ReadyOwnBody();
        }
    }

    public void DisableAllPhysics(SceneObject? platform)
    {
        var self = gameObject;
        var changer = self.GetComponent<RigidbodySolverIterationsChanger>();
        if (changer != null)
            Destroy(changer);
        var body = self.GetComponent<Rigidbody>();
        if (body != null)
            Destroy(body);
        var controller = self.GetComponent<VehicleController>();
        if (controller != null)
            controller.enabled = false;
        transform.Find("Phys")?.gameObject.SetActive(false);
        transform.Find("Fake_Rigidbody")?.gameObject.SetActive(false);
        var platformCollider = platform?.GetComponent<Collider>();
        if (platformCollider != null)
            platformCollider.enabled = false;
    }

    private IEnumerator DisablePhysicsWithDelay(float delay, SceneObject? platform)
    {
        var elapsed = 0f;
        do
        {
            yield return null;
            elapsed += Time.deltaTime;
        } while (elapsed <= delay);
        DisableAllPhysics(platform);
    }
}
