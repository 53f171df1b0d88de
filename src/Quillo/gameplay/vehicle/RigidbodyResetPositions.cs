/*
 * Records the local position of each body in OnEnable, then in OnDisable writes it back and zeroes
 * the linear and angular velocity. Rotation is left as it is.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Gameplay.Vehicle;

/// <summary>Puts loose bodies back where they were, standing still, each time the object is switched off.</summary>
public sealed class RigidbodyResetPositions : Behaviour
{
    public Rigidbody[] rigids = Array.Empty<Rigidbody>();

    private Vector3[] _rigidsPositions = Array.Empty<Vector3>();

    protected override void OnEnable()
    {
        // Reallocates only when the count has changed, so repeated enabling reuses the array.
        if (_rigidsPositions.Length != rigids.Length)
            _rigidsPositions = new Vector3[rigids.Length];
        for (var i = 0; i < rigids.Length; i++)
        {
            if (rigids[i] != null)
                _rigidsPositions[i] = rigids[i].transform.localPosition;
        }
    }

    protected override void OnDisable()
    {
        // Both bounds are needed: rigids is public and may have grown since the positions were
        // recorded.
        for (var i = 0; i < rigids.Length && i < _rigidsPositions.Length; i++)
        {
            var body = rigids[i];
            if (body == null) continue;
            body.transform.localPosition = _rigidsPositions[i];
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }
}
