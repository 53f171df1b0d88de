using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>Pushes its body along the world's +x at 100 units a second, every physics step.</summary>
public sealed class dvigatScript : Behaviour
{
    public const float Speed = 100f;

    private Rigidbody? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body == null)
            return;
        // From where its object stands: a copy placed by moving its object flies on from there.
        _body.position = transform.position + new Vector3(Speed * Time.fixedDeltaTime, 0f, 0f);
    }
}
