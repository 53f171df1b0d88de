using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Hazards;

/// <summary>Spins its object about its own axes at a random speed from a random start angle, per physics step.</summary>
public sealed class Rotator : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(bool rotateZ, float speedMin, float speedMax)
    {
        this.RotateZ = rotateZ;
        this.SpeedMin = speedMin;
        this.SpeedMax = speedMax;
    }

    public float SpeedMin = 1f;
    public float SpeedMax = 2f;
    public float StartOffsetMin;
    public float StartOffsetMax = 360f;
    public bool RotateX;
    public bool RotateY;
    public bool RotateZ;
    public bool needResetRotator;
    /// <summary>Draws in [min, max], both ends included.</summary>
    public Func<float, float, float> randomRange = static (min, max) => Quillo.Shared.Platform.GameDice.Looks.Range(min, max);

    private float _speed;
    private Quaternion _defRotation = Quaternion.Identity;
    private bool _rotateToDefPos;
    private bool _isRotating;

    /// <summary>Degrees per physics step.</summary>
    public float Speed => _speed;

    protected override void OnEnable()
    {
        if (needResetRotator)
            transform.rotation = Quaternion.Identity;
        _defRotation = transform.rotation;
        _speed = randomRange(StartOffsetMin, StartOffsetMax);
        _isRotating = true;
        Step();
        _speed = randomRange(SpeedMin, SpeedMax);
    }

    protected override void FixedUpdate() => Step();

    public void StartRotate() => _isRotating = true;

    public void StopRotate() => _isRotating = false;

    public void RotateToDefPos() => _rotateToDefPos = true;

    private void Step()
    {
        if (!_isRotating)
            return;
        if (_rotateToDefPos)
        {
            var current = transform.localRotation;
            transform.localRotation = MathF.Abs(Quaternion.Dot(current, _defRotation)) > 0.999999f
                ? _defRotation
                : QuaternionExt.RotateTowards(current, _defRotation, _speed * 100f * Time.fixedDeltaTime);
            return;
        }
        // Each turn is about the object's own axis as it stands after the previous one.
        if (RotateX)
            transform.localRotation *= QuaternionExt.AngleAxis(_speed, Vector3.UnitX);
        if (RotateY)
            transform.localRotation *= QuaternionExt.AngleAxis(_speed, Vector3.UnitY);
        if (RotateZ)
            transform.localRotation *= QuaternionExt.AngleAxis(_speed, Vector3.UnitZ);
    }
}
