using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Features.Effects;

/// <summary>Scrolls a raw image's texture sideways by one full width every <see cref="_animationDuration"/> seconds while shown.</summary>
public sealed class UVRectAnimation : Behaviour
{
    public RawImage? _rawImage;
    public float _animationDuration = 10f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? rawImage, float animationDuration)
    {
        _rawImage = rawImage;
        _animationDuration = animationDuration;
    }

    private Routine? _animation;

    protected override void OnEnable() => StartUVRectAnimation();

    protected override void OnDisable() => StopUVRectAnimation();

    public void StartUVRectAnimation()
    {
        StopUVRectAnimation();
        _animation = StartCoroutine(Animate());
    }

    public void StopUVRectAnimation()
    {
        if (_animation != null)
            StopCoroutine(_animation);
        _animation = null;
    }

    public void SetUVRectX(float xValue)
    {
        if (_rawImage == null)
            return;
        var rect = _rawImage.uvRect;
        rect.x = xValue;
        _rawImage.uvRect = rect;
    }

    private IEnumerator Animate()
    {
        // Without a positive period the texture stays where it is.
        if (_animationDuration <= 0f)
            yield break;
        var t = 0f;
        while (true)
        {
            if (t >= _animationDuration)
                t = 0f;
            SetUVRectX(-Math.Clamp(t / _animationDuration, 0f, 1f));
            t += Time.deltaTime;
            yield return null;
        }
    }
}
