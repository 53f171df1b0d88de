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
        StartCoroutine(DisablePhysicsWithDelay(delay, platform));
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
