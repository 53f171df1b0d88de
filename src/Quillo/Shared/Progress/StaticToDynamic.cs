using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Progress;

/// <summary>A prop that stands still until a car, an enemy or a wheel touches it; then its bodies are left to the physics.</summary>
public class StaticToDynamic : Behaviour
{
    public List<Rigidbody> objects = new();

    /// <summary>The bodies have already been switched.</summary>
    public bool _collision;

    protected override void OnTriggerEnter(Collider other) => OnTouched(other.gameObject);

    public void OnTouched(SceneObject? other)
    {
        if (_collision || other is null)
        {
            return;
        }
        var layer = LayerMask.LayerToName(other.layer);
        if (layer != "Player" && layer != "Enemy" && layer != "Wheel")
        {
            return;
        }
        foreach (var body in objects)
        {
            if (body is not null)
            {
                body.isKinematic = false;
            }
        }
        _collision = true;
    }
}
