using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// Follows a button's state (whether it takes presses, or with <see cref="_disableButton"/> whether it is switched
/// on at all) and says so: one event when it turns on, the other when it turns off, and the off one when hidden.
/// </summary>
public sealed class UiButtonActionEffect : Behaviour
{
    public bool _disableButton;
    public Button? _btn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn)
    {
        _btn = btn;
    }

    public UiEvent? _actionActive = new();
    public UiEvent? _actionDeactive = new();
    public bool _state;
    public bool _currectState;

    protected override void Awake() => _btn ??= GetComponent<Button>();

    private bool Watched => _btn != null && (_disableButton ? _btn.enabled : _btn.interactable);

    protected override void OnEnable()
    {
        _state = Watched;
        Raise(_state);
    }

    protected override void Update()
    {
        _currectState = Watched;
        if (_currectState == _state)
            return;
        _state = _currectState;
        Raise(_state);
    }

    protected override void OnDisable() => _actionDeactive?.Invoke();

    private void Raise(bool on) => (on ? _actionActive : _actionDeactive)?.Invoke();
}
