using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>Switches off a list of colliders at its first frame (a car shown as a still model).</summary>
public sealed class DisablePhysicsPattern : Behaviour
{
    public List<Collider>? _colliders;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(List<Collider>? colliders)
    {
        _colliders = colliders;
    }

    public List<Collider>? Colliders => _colliders;

    protected override void Start()
    {
        if (_colliders == null)
        {
            Debug.LogError("Colliderr items null");
            return;
        }
        foreach (var collider in _colliders)
        {
            if (collider != null)
                collider.enabled = false;
        }
    }
}
