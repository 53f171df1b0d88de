using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>
/// Slides the menu's upper bar out of sight and back: its vertical place runs linearly between shown (0) and
/// hidden (<see cref="_y"/> above its place in the layout). A new slide stops the one still running.
/// </summary>
public sealed class UpperBarPainter : Behaviour
{
    public RectTransform? _rectTransform;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? rectTransform)
    {
        _rectTransform = rectTransform;
    }

    public float _showingTime = 0.25f;
    public float _hidingTime = 0.25f;

    /// <summary>How far up the bar moves when hidden, in canvas units.</summary>
    public float _y = 200f;

    private float? _shownAt;

    private Routine? _slide;

    public void ShowUpperBar() => Slide(_y, 0f, _showingTime);

    public void HideUpperBar() => Slide(0f, _y, _hidingTime);

    private void Slide(float from, float to, float seconds)
    {
        if (_slide != null)
            StopCoroutine(_slide);
        _slide = null;
        if (_rectTransform == null)
            return;
        if (!isActiveAndEnabled)
        {
            Place(to);
            return;
        }
        _slide = StartCoroutine(Run(from, to, seconds));
    }

    private IEnumerator Run(float from, float to, float seconds)
    {
        var elapsed = 0f;
        while (elapsed <= seconds)
        {
            Place(from + (to - from) * Math.Clamp(seconds <= 0f ? 1f : elapsed / seconds, 0f, 1f));
            yield return null;
            elapsed += Time.deltaTime;
        }
        Place(to);
        _slide = null;
    }

    // Offsets are measured from where the layout put the bar.
    private void Place(float y)
    {
        if (_rectTransform == null)
            return;
        var at = _rectTransform.anchoredPosition;
        _shownAt ??= at.Y;
        _rectTransform.anchoredPosition = new Vector2(at.X, _shownAt.Value + y);
    }
}
