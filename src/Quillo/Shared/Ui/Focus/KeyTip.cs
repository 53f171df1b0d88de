using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Engine;
using InputSource = Quillo.Shared.Config.InputSource;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// The icon of the gamepad control that presses the button beside it, drawn for the kind of gamepad in use and
/// hidden for pointer input. The icon object is replaced only when the kind changes.
/// </summary>
public sealed class KeyTip : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public enum Source
    {
        InputDevice = 0,
        ConnectedDevice = 1,
    }

    public KeyIcon _icon;
    public Transform? _placeholder;
    public Source _source;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(KeyIcon icon, Transform? placeholder, Source source)
    {
        _icon = icon;
        _placeholder = placeholder;
        _source = source;
    }

    public SceneObject? _keyIconObj;
    public InputSource _previousInputSource = InputSource.TouchScreen;
    private bool _subscribed;

    protected override void Awake()
    {
        _subscribed = true;
        if (_source == Source.ConnectedDevice)
        {
            OnConnectedDeviceChanged(InputSourceManager.ConnectedGamepadOf(Game));
            InputSourceManager.ConnectedGamepadChanged += OnConnectedDeviceChanged;
        }
        else
        {
            OnSourceInputChanged(InputSourceManager.InputSourceOf(Game));
            InputSourceManager.InputSourceChanged += OnSourceInputChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        InputSourceManager.ConnectedGamepadChanged -= OnConnectedDeviceChanged;
        InputSourceManager.InputSourceChanged -= OnSourceInputChanged;
    }

    private void OnSourceInputChanged(InputSource source) => Apply(source, InputSource.TouchScreen);

    private void OnConnectedDeviceChanged(InputSource source) => Apply(source, InputSource.None);

    private void Apply(InputSource source, InputSource hidden)
    {
        if (!IsAlive(this) || !IsAlive(gameObject)) return;
        if (source == hidden)
        {
            gameObject.SetActive(false);
            return;
        }
        if (source != _previousInputSource)
        {
            if (_keyIconObj != null && IsAlive(_keyIconObj)) Destroy(_keyIconObj);
            _keyIconObj = null;
            // Controllers the game does not tell apart use the generic icons.
            var kind = source is InputSource.SwitchProController or InputSource.Nimbus ? InputSource.GenericGamepad : source;
            if (SCR_KeyIconsPresets.Of(Game)?.GetIcon(_icon, kind) is { } template)
            {
                _keyIconObj = Instantiate(template, _placeholder ?? transform);
                _keyIconObj.SetActive(true);
            }
            _previousInputSource = source;
        }
        gameObject.SetActive(true);
    }
}
