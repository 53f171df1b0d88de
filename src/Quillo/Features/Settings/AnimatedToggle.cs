/*
 * Holds an on/off state and drives the fill width, glow and captions that show it. Clicks,
 * submits, IsOn and SetVisualState all go through ChangeState, which snaps to the end look while
 * the object is hidden and otherwise starts an animation that Update advances and Step finishes.
 * When animated, _isOn flips at once, but the captions and OnStateChange wait for the last step,
 * so listeners hear of the change late.
 */
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>
/// A two-state switch whose fill bar grows across its track and whose glow fades in when it turns on. A click or the
/// gamepad's confirm flips it; <see cref="SetVisualState"/> shows a stored value without raising the change event.
/// The animation runs on unscaled time, so it moves while the game is paused.
/// </summary>
public sealed class AnimatedToggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    public bool _interactable = true;
    public RectTransform? _fillArea;
    public RectTransform? _fill;
    public Image? _illumination;
    public SceneObject? _txtOn;
    public SceneObject? _txtOff;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? fillArea, RectTransform? fill, Image? illumination, SceneObject? txtOn,
        SceneObject? txtOff)
    {
        _fillArea = fillArea;
        _fill = fill;
        _illumination = illumination;
        _txtOn = txtOn;
        _txtOff = txtOff;
    }

    public float _switchTime = 0.2f;
    public bool _isOn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? txtOn, SceneObject? txtOff, bool isOn)
    {
        _txtOn = txtOn;
        _txtOff = txtOff;
        _isOn = isOn;
    }

    public UiEvent<bool> OnStateChange { get; } = new();

    private bool _animating;
    private bool _animInvoke;
    private float _t;
    private float _duration;
    private float _startWidth;
    private float _endWidth;
    private float _startAlpha;
    private float _endAlpha;

    public bool IsOn
    {
        get => _isOn;
        set => ChangeState(value, true);
    }

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    public void SetVisualState(bool state) => ChangeState(state, false);

    public void ChangeState(bool newState, bool invokeEvent)
    {
        // An equal value neither restarts a running animation nor cancels the event it still has
        // to raise.
        if (newState == _isOn) return;
        _isOn = newState;
        if (!gameObject.activeInHierarchy)
        {
            // Drops a running animation, whose end values belong to the previous state; OnEnable
            // also snaps only when this is false.
            _animating = false;
            ChangeStateImmediately(invokeEvent);
            return;
        }
        StartAnimation(invokeEvent);
    }

    public void ChangeStateImmediately(bool invokeEvent)
    {
        SetWidth(_isOn ? TrackWidth() : 0f);
        SetAlpha(_isOn ? 1f : 0f);
        _illumination?.gameObject.SetActive(_isOn);
        ChangeText();
        if (invokeEvent) OnStateChange.Invoke(_isOn);
    }

    public void ChangeText()
    {
        _txtOn?.SetActive(_isOn);
        _txtOff?.SetActive(!_isOn);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // Both this class's own flag and the base Selectable's state must allow input. Changes
        // made from code skip this check.
        if (_interactable && IsInteractable()) ChangeState(!_isOn, true);
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (_interactable && IsInteractable()) ChangeState(!_isOn, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A change made while hidden, or a build-time state, shows at once.
        if (!_animating) ChangeStateImmediately(false);
    }

    protected override void Update()
    {
        if (!_animating) return;
        _t += Time.unscaledDeltaTime;
        Step();
    }

    private void StartAnimation(bool invokeEvent)
    {
        // A change made during an animation replaces this flag and starts from the current width
        // and alpha, so the interrupted change raises no event of its own.
        _animInvoke = invokeEvent;
        _startWidth = _fill != null ? _fill.sizeDelta.X : 0f;
        _startAlpha = _illumination != null ? _illumination.color.a : 0f;
        if (_isOn)
        {
            _endWidth = TrackWidth();
            _endAlpha = 1f;
            _illumination?.gameObject.SetActive(true);
            var fraction = _endWidth > 0f ? Mathf.Clamp01(_startWidth / _endWidth) : 1f;
            // Only the remaining part of the track is timed: with a switch time of 0.2 and a fill
            // of 25 on a track of 100, this gives 0.2 - 0.2 * 0.25 = 0.15 seconds. A track without
            // width counts as full and gives 0.
            _duration = MathF.Max(0f, _switchTime - _switchTime * fraction);
        }
        else
        {
            _endWidth = 0f;
            _endAlpha = 0f;
            _duration = _switchTime;
        }
        _t = 0f;
        _animating = true;
        // Runs once at time zero, so a zero duration finishes, event included, within this call.
        Step();
    }

    private void Step()
    {
        // Passing this test means _duration is above zero, so the division below is sound. Turning
        // off with an empty fill has nothing to shrink and ends at once.
        if (_t < _duration && !(!_isOn && _startWidth <= 0f))
        {
            SetWidth(_startWidth + Mathf.Clamp01(_t / _duration) * (_endWidth - _startWidth));
            // The fade runs on the full switch time, not the shortened one: after 0.15 of 0.2
            // seconds it is at 0.75, and the closing step sets the end alpha.
            var fade = _switchTime > 0f ? Mathf.Clamp01(_t / _switchTime) : 1f;
            SetAlpha(_startAlpha + fade * (_endAlpha - _startAlpha));
            return;
        }
        // Cleared before the event, so a listener that changes the state again can start a new
        // animation that is not switched off here.
        _animating = false;
        SetWidth(_endWidth);
        SetAlpha(_endAlpha);
        if (!_isOn) _illumination?.gameObject.SetActive(false);
        ChangeText();
        if (_animInvoke) OnStateChange.Invoke(_isOn);
    }

    private float TrackWidth() => _fillArea != null ? _fillArea.rect.width : 0f;

    private void SetWidth(float width)
    {
        if (_fill == null) return;
        var size = _fill.sizeDelta;
        _fill.sizeDelta = new System.Numerics.Vector2(width, size.Y);
    }

    private void SetAlpha(float alpha)
    {
        if (_illumination != null) _illumination.color = _illumination.color.WithAlpha(alpha);
    }
}
