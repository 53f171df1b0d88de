using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>Slides a form up by its own height over a given time, so what sits below comes into view.</summary>
public sealed class FormScroller : Behaviour
{
    public RectTransform? _movableForm;

    /// <summary>Takes the form its builder made, the part that scrolls.</summary>
    public void Setup(RectTransform? movableForm) => _movableForm = movableForm;

    private bool _running;
    private bool _waited;
    private float _time;
    private float _t;
    private Vector2 _start;
    private Vector2 _end;

    public bool IsScrolling => _running;

    public void ScrollDown(float time)
    {
        _running = true;
        _waited = false;
        _time = time;
        _t = 0f;
    }

    public void StopScroll() => _running = false;

    protected override void Update()
    {
        if (!_running || _movableForm == null) return;
        if (!_waited)
        {
            // Waits one frame, so the form has its laid-out height.
            _waited = true;
            _start = _movableForm.anchoredPosition;
            _end = new Vector2(_start.X, _movableForm.rect.height);
            return;
        }
        _t += Time.deltaTime;
        if (_t < _time)
        {
            _movableForm.anchoredPosition = _start + Mathf.Clamp01(_t / _time) * (_end - _start);
            return;
        }
        _movableForm.anchoredPosition = _end;
        _running = false;
    }
}
