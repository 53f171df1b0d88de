using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>Floats a finish decoration up and down between two local positions, forever.</summary>
public sealed class FinishFlyAnimTween : Behaviour
{
    public Vector3 _startPosition = new(0f, 12f, 0f);
    public Vector3 _endPosition = new(0f, 15f, 0f);
    public float _duration = 1.5f;

    protected override void OnEnable() => StartCoroutine(Fly());

    protected override void OnDisable() => StopAllCoroutines();

    // One step sequence for the whole float, so the decoration makes no garbage as it turns round.
    private IEnumerator Fly()
    {
        var from = _startPosition;
        var to = _endPosition;
        while (true)
        {
            var elapsed = 0f;
            while (elapsed < _duration)
            {
                transform.localPosition = Vector3.Lerp(from, to, Mathf.Clamp01(_duration > 0f ? elapsed / _duration : 1f));
                elapsed += Time.deltaTime;
                yield return null;
            }
            transform.localPosition = to;
            (from, to) = (to, from);
        }
    }
}
