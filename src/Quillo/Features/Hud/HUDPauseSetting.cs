using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Settings;
using Quillo.Features.Race.Finish;

namespace Quillo.Features.Hud;

/// <summary>The settings tabs of the pause screen; <see cref="close"/> is the state with no tab open.</summary>
public enum ETypeSetting
{
    controls = 0,
    graphics = 1,
    sound = 2,
    ram = 3,
    close = 100,
}

/// <summary>One tab of the pause screen's settings: its button, its highlighted name and its content.</summary>
public sealed class PauseSettingItem
{
    public ETypeSetting _type;
    public SceneObject? _content;
    public SceneObject? _name;
    public Button? _btnClick;

    public Action<ETypeSetting>? OnClickSetting;

    private SettingItem[] _settings = [];
    private bool _wired;

    public ETypeSetting SettingType => _type;

    public bool Active
    {
        get => _content != null && _content.activeSelf;
        set
        {
            var was = Active;
            _content?.SetActive(value);
            _name?.SetActive(value);
            // The rows of a tab read the stored values as it opens, and report what changed as it closes.
            if (value && !was)
                foreach (var setting in _settings) setting.OnActivate();
            else if (!value && was)
                foreach (var setting in _settings) setting.OnDeactivate();
        }
    }

    public void Initialization()
    {
        if (_wired) return;
        _wired = true;
        _btnClick?.onClick.AddListener(ClickToButton);
        if (_content == null) return;
        _settings = _content.GetComponentsInChildren<SettingItem>(true);
        foreach (var setting in _settings) setting.Initialize();
    }

    public void ClickToButton() => OnClickSetting?.Invoke(_type);
}

/// <summary>
/// The tab bar of the pause screen's settings: a tab opens its content in the panel, CLOSE closes it, and the
/// back key closes an open tab before it resumes the race. The controls tab is left out of a
/// lesson, whose controls are the lesson's.
/// </summary>
public sealed class HUDPauseSetting : Behaviour
{
    public List<PauseSettingItem> _items = new();
    public SceneObject? _parentSetting;

    /// <summary>Closes the open tab (reported as "Continue").</summary>
    public Button? _btnClose;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? parentSetting, Button? btnClose)
    {
        _parentSetting = parentSetting;
        _btnClose = btnClose;
    }

    public Action<ETypeSetting>? OnChangeSetting;

    public readonly Dictionary<ETypeSetting, string> _typeSetting = new()
    {
        [ETypeSetting.controls] = "Controls",
        [ETypeSetting.graphics] = "Graphics",
        [ETypeSetting.sound] = "Sound",
        [ETypeSetting.close] = "Continue",
    };

    private bool _initialized;

    /// <summary>The open tab, or <see cref="ETypeSetting.close"/>.</summary>
    public ETypeSetting Current { get; private set; } = ETypeSetting.close;

    public bool IsOpen => Current != ETypeSetting.close;

    protected override void Start() => Initialization();

    // A pause that closes with a tab open opens the next time with none; the player chose nothing, so nothing is reported.
    protected override void OnDisable()
    {
        if (IsOpen) Show(ETypeSetting.close);
    }

    public void Initialization()
    {
        if (_initialized) return;
        _initialized = true;
        var tutorial = GameController.Contexts.global.hasTutorial;
        foreach (var item in _items)
        {
            item.Initialization();
            if (item.SettingType == ETypeSetting.controls)
                item._btnClick?.gameObject.SetActive(!tutorial);
            item.OnClickSetting = ClickToSetting;
            item.Active = false;
        }
        _btnClose?.onClick.AddListener(DefaultSettingState);
        _parentSetting?.SetActive(false);
    }

    public void ClickToSetting(ETypeSetting type) => InitializationSettingState(type);

    public void InitializationSettingState(ETypeSetting type)
    {
        Debug.Log("Pause settings: " + type);
        Show(type);
        if (type != ETypeSetting.ram && _typeSetting.TryGetValue(type, out var label))
            RaceAnalytics.Current.LogEvent("Pause", "Click", label);
    }

    private void Show(ETypeSetting type)
    {
        Current = type;
        _parentSetting?.SetActive(type != ETypeSetting.close);
        foreach (var item in _items) item.Active = item.SettingType == type;
        OnChangeSetting?.Invoke(type);
    }

    public void DefaultSettingState() => InitializationSettingState(ETypeSetting.close);
}
