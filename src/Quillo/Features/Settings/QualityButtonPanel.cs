using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// A row of one button per quality level over one Global quality component. Levels the quality configuration has no
/// preset for are hidden; the marks follow the component, wherever it is changed, for as long as the panel exists.
/// </summary>
public abstract class QualityButtonPanel : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<ToggleGraphicButton> _buttons = new();
    public GlobalEntity? _entity;

    protected GlobalContext Global => Game.Contexts.global;

    protected abstract Quality Current { get; }

    protected abstract void Write(Quality value);

    protected abstract void AddListener(GlobalEntity entity);

    protected abstract bool PresetExists(SCRQualitySettings config, Quality quality);

    protected override void Awake()
    {
        _entity = Global.CreateEntity();
        AddListener(_entity);
        Initialize();
    }

    protected override void OnDestroy()
    {
        _entity?.Destroy();
        _entity = null;
    }

    public void Initialize()
    {
        InitializeButtons();
        UpdateUI(Current);
    }

    public void InitializeButtons()
    {
        var config = SCRQualitySettings.Of(Game);
        foreach (var button in _buttons)
        {
            if (button.TargetQuality != Quality.Custom || !KeepsCustom)
                button.gameObject.SetActive(config != null && PresetExists(config, button.TargetQuality));
            button.Wire();
            button.OnClick = Write;
        }
    }

    /// <summary>The global panel's Custom button keeps the visibility it was built with.</summary>
    protected virtual bool KeepsCustom => false;

    public void UpdateUI(Quality value)
    {
        foreach (var button in _buttons) button.IsOn = button.TargetQuality == value;
    }
}
