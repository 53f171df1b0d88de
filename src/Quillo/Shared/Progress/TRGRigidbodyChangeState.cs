using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Progress;

/// <summary>
/// A trigger that flips its bodies between kinematic and physical the first time a car or an enemy drives in;
/// later cars are only recorded.
/// </summary>
public class TRGRigidbodyChangeState : Behaviour
{
    /// <summary>Objects already counted.</summary>
    public List<SceneObject> _cars = new();

    /// <summary>The bodies switched; the first one's state decides whether the switch has happened.</summary>
    public List<Rigidbody> _physics = new();

    public int _currentMask;

    public bool _startState;

    protected override void Awake()
    {
        _currentMask = LayerMask.GetMask("Player", "Enemy");
        _startState = _physics.Count > 0 && _physics[0] is { isKinematic: true };
    }

    protected override void OnTriggerEnter(Collider other) => OnBodyEntered(other.attachedRigidbody);

    public void OnBodyEntered(Rigidbody? body)
    {
        if (body is null)
        {
            return;
        }
        var entered = body.gameObject;
        if (_cars.Contains(entered) || (_currentMask & (1 << (entered.layer & 31))) == 0)
        {
            return;
        }
        _cars.Add(entered);
        if (_physics.Count == 0 || _physics[0] is null || _physics[0].isKinematic != _startState)
        {
            return;
        }
        foreach (var physics in _physics)
        {
            if (physics is not null)
            {
                physics.isKinematic = !_startState;
            }
        }
    }
}
