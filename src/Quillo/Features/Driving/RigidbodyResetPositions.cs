using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Puts loose bodies back where they were, standing still, each time the object is switched off: a stack knocked
/// down stands again when it is next switched on. Each body's turn is put back with its place; put back in place
/// but left turned, the pieces of a stack would stand inside one another and burst apart when switched on. Bodies
/// left to the physics are put to sleep as they come back, so a stack stands until something knocks it again
/// instead of settling apart under its own weight.
/// </summary>
public sealed class RigidbodyResetPositions : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Rigidbody[] rigids)
    {
        this.rigids = rigids;
    }

    public Rigidbody[] rigids = Array.Empty<Rigidbody>();

    private Vector3[] _rigidsPositions = Array.Empty<Vector3>();
    private Quaternion[] _rigidsRotations = Array.Empty<Quaternion>();
    private bool _putBack;

    protected override void OnEnable() => Remember();

    // A builder that fills the list after adding the behaviour to a live object comes after its first OnEnable.
    protected override void Start()
    {
        if (_rigidsPositions.Length != rigids.Length)
            Remember();
    }

    private void Remember()
    {
        if (_rigidsPositions.Length != rigids.Length)
        {
            _rigidsPositions = new Vector3[rigids.Length];
            _rigidsRotations = new Quaternion[rigids.Length];
        }
        for (var i = 0; i < rigids.Length; i++)
        {
            if (rigids[i] == null)
                continue;
            _rigidsPositions[i] = rigids[i].transform.localPosition;
            _rigidsRotations[i] = rigids[i].transform.localRotation;
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < rigids.Length && i < _rigidsPositions.Length; i++)
        {
            var body = rigids[i];
            if (body == null || !IsAlive(body)) continue;
            body.transform.localPosition = _rigidsPositions[i];
            body.transform.localRotation = _rigidsRotations[i];
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            _putBack = true;
        }
    }

    protected override void FixedUpdate()
    {
        if (!_putBack)
            return;
        _putBack = false;
        foreach (var body in rigids)
            if (body != null && !body.isKinematic)
                body.Sleep();
    }
}
