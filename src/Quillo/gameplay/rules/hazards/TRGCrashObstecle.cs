using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;

namespace Quillo.Gameplay.Rules.Hazards;

/// <summary>
/// A breakable obstacle: the first car through bursts it into pieces flung ahead of the car, and the whole thing
/// is gone a while later. The player's smashes are counted for the race.
/// </summary>
public sealed class TRGCrashObstecle : Behaviour
{
    public Contexts? contexts;
    /// <summary>Seconds from the burst until the obstacle hides.</summary>
    public float timeToDisactive = 3f;
    /// <summary>Pitch of the burst, degrees.</summary>
    public float angleY = -20f;
    /// <summary>Half-width of the random yaw of each piece, degrees.</summary>
    public float angleX = 30f;
    public float impulseCoef = 1f;
    public SceneObject? _mainObject;
    public List<Rigidbody> _rigids = new();

    /// <summary>Draws each piece's yaw; a seeded source makes bursts repeatable.</summary>
    public Func<float, float, float> randomRange = UniformRandom;

    private bool _isUse;

    public bool IsUsed => _isUse;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isUse)
            return;
        var body = other.attachedRigidbody;
        if (body == null || HazardContacts.Car(other) is not { hasVehicle: true } car)
            return;
        _isUse = true;
        _mainObject?.SetActive(false);
        var speed = car.vehicle.controller?.CurrentSpeed ?? body.velocity.Length();
        foreach (var piece in _rigids)
        {
            if (piece == null)
                continue;
            piece.gameObject.SetActive(true);
            var turn = QuaternionExt.Euler(angleY, randomRange(-angleX, angleX), 0f);
            var d = Vector3.Transform(body.transform.forward, turn);
            piece.AddForce(impulseCoef * new Vector3(d.X * speed, MathF.Abs(d.Y) * speed, d.Z * speed), ForceMode.Impulse);
        }
        StartCoroutine(Hide());
        if (car.isPlayer)
            HazardDamage.Of(contexts).backEnd.CreateEntity().AddCrashObstecleRequest(1);
    }

    private IEnumerator Hide()
    {
        var timer = 0f;
        while (timer < timeToDisactive)
        {
            yield return null;
            timer += Time.deltaTime;
        }
        gameObject.SetActive(false);
    }

    private static float UniformRandom(float min, float max) => SeededRandom.Shared.Range(min, max);
}
