using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>
/// A breakable obstacle: the first car through bursts it into pieces flung ahead of the car, and the whole thing
/// is gone a while later. The player's smashes are counted for the race.
/// </summary>
public sealed class TRGCrashObstecle : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float timeToDisactive, float angleY, float angleX, float impulseCoef)
    {
        this.timeToDisactive = timeToDisactive;
        this.angleY = angleY;
        this.angleX = angleX;
        this.impulseCoef = impulseCoef;
    }

    public Contexts? contexts;
    /// <summary>Seconds from the burst until the obstacle hides.</summary>
    public float timeToDisactive = 3f;
    /// <summary>Pitch of the burst, degrees.</summary>
    public float angleY = -20f;
    /// <summary>Half-width of the random yaw of each piece, degrees.</summary>
    public float angleX = 30f;
    public float impulseCoef = 1f;
    public SceneObject? _mainObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? mainObject)
    {
        _mainObject = mainObject;
    }

    public List<Rigidbody> _rigids = new();

    /// <summary>Draws each piece's yaw; a seeded source makes bursts repeatable.</summary>
    public Func<float, float, float> randomRange = UniformRandom;

    private bool _isUse;

    // Even a crate burst at a crawl may be knocked on at a trot.
    private const float SlowestPieceLimit = 12f;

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
        var reach = CarReach(body, out var hasReach);
        var ahead = body.transform.forward with { Y = 0f };
        ahead = ahead.LengthSquared() > 1e-8f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        foreach (var piece in _rigids)
        {
            if (piece == null)
                continue;
            // The pieces come out where the crate stood, which the car is already in: started inside it they were
            // thrown at hundreds of metres a second, out of the world. They start just clear of its nose, moving with it.
            if (hasReach)
                piece.transform.position = Clear(piece.transform.position, reach, ahead, PieceReach(piece), transform.position.Y);
            piece.gameObject.SetActive(true);
            piece.velocity = body.velocity;
            var turn = QuaternionExt.Euler(angleY, randomRange(-angleX, angleX), 0f);
            var d = Vector3.Transform(body.transform.forward, turn);
            var kick = impulseCoef * new Vector3(d.X * speed, MathF.Abs(d.Y) * speed, d.Z * speed);
            piece.AddForce(kick, ForceMode.Impulse);
            // Whatever knocks a 4 kg plank about afterwards (a blast, the other planks), it never goes faster than
            // the burst sent it, nor spins so fast that its ends outrun that: a rocket's blast beside the planks, an
            // impulse sized for a car, threw them at hundreds of metres a second and thousands of radians a second,
            // tens of metres in one step.
            piece.maxLinearVelocity = MathF.Max(SlowestPieceLimit, (body.velocity + kick / piece.mass).Length());
            piece.maxAngularVelocity = piece.maxLinearVelocity / PieceReach(piece);
        }
        StartCoroutine(Hide());
        if (car.isPlayer)
            HazardDamage.Of(contexts, this).backEnd.CreateEntity().AddCrashObstecleRequest(1);
    }

    // A scratch list per thread: two games on two threads crash into their obstacles at the same time.
    [ThreadStatic] private static List<Collider>? t_carParts;

    // The box around the car's solid parts.
    private static (Vector3 Min, Vector3 Max) CarReach(Rigidbody body, out bool found)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        found = false;
        var parts = t_carParts ??= new List<Collider>();
        body.gameObject.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            if (part.isTrigger || !part.enabled)
                continue;
            var box = part.bounds;
            if (box.Size == Vector3.Zero)
                continue;
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
            found = true;
        }
        parts.Clear();
        return (min, max);
    }

    // How far a piece reaches from its middle.
    private static float PieceReach(Rigidbody piece) =>
        piece.GetComponent<BoxCollider>() is { } box ? (box.size * piece.transform.lossyScale).Length() * 0.5f : 0.5f;

    // Where a piece at point, moved along ahead, first stands clear of the car's box by its own reach (point itself when
    // it already does), as high over the ground there as it stood over the crate's foot at baseY.
    private static Vector3 Clear(Vector3 point, (Vector3 Min, Vector3 Max) car, Vector3 ahead, float reach, float baseY)
    {
        var min = car.Min - new Vector3(reach);
        var max = car.Max + new Vector3(reach);
        if (point.X <= min.X || point.X >= max.X || point.Y <= min.Y || point.Y >= max.Y || point.Z <= min.Z || point.Z >= max.Z)
            return point;
        var exit = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = ahead[axis];
            if (MathF.Abs(d) < 1e-6f)
                continue;
            var t = ((d > 0f ? max[axis] : min[axis]) - point[axis]) / d;
            exit = MathF.Min(exit, t);
        }
        if (exit == float.MaxValue)
            return point;
        var moved = point + ahead * (exit + 0.05f);
        // Moved along a rising road it would start under it, and fall through.
        const float Above = 3f;
        if (Physics.Raycast(moved + new Vector3(0f, Above, 0f), -Vector3.UnitY, out var ground, Above * 2f, 1 << Quillo.Features.Driving.VehicleLayers.Ground,
                QueryTriggerInteraction.Ignore))
            moved.Y = MathF.Max(moved.Y, ground.point.Y + (point.Y - baseY));
        return moved;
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
