using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>A loading indicator that keeps spinning in real time, even while the game's time stands still.</summary>
public sealed class LoadingWheel : Behaviour
{
    public Transform? _wheel;
    public float _rotateSpeed = 360f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? wheel, float rotateSpeed)
    {
        _wheel = wheel;
        _rotateSpeed = rotateSpeed;
    }

    protected override void OnEnable() => StartCoroutine(Spin());

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator Spin()
    {
        while (true)
        {
            if (_wheel != null)
                _wheel.localRotation *= QuaternionExt.AngleAxis(-_rotateSpeed * Time.unscaledDeltaTime, Vector3.UnitZ);
            yield return null;
        }
    }
}
