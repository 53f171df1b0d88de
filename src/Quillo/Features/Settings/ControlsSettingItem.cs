using Quillo.Engine;
using Quillo.Shared.Platform;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// The driving control type, one button per type. A choice is stored and reaches the race's on-screen controls at
/// once; choosing tilt brings its sensitivity block into view. Leaving the tab with a new type reports it.
/// </summary>
public sealed class ControlsSettingItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<ControlVariant> _controlVariants = new();
    public SceneObject? _sensitivitySetting;
    public FormScroller? _formScroller;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(FormScroller? formScroller)
    {
        _formScroller = formScroller;
    }

    public ControlsType _previousControlType;

    public override void Initialize()
    {
        foreach (var variant in _controlVariants)
        {
            var type = variant.Type;
            variant.Button?.onClick.AddListener(() => ChangeActiveControlType(type));
        }
    }

    public override void OnActivate()
    {
        _previousControlType = (ControlsType)Game.Progress.ProgressData.typeButtons;
        SelectVariant(_previousControlType);
    }

    public override void OnDeactivate() => SendEvent();

    public void SelectVariant(ControlsType type)
    {
        foreach (var variant in _controlVariants) variant.Selected?.SetActive(variant.Type == type);
        _sensitivitySetting?.SetActive(type == ControlsType.Tilt);
    }

    public void ChangeActiveControlType(ControlsType newType)
    {
        Game.Progress.ProgressData.typeButtons = (int)newType;
        Game.Contexts.ui.ReplaceChangeControls(newType);
        SelectVariant(newType);
        if (newType == ControlsType.Tilt) _formScroller?.ScrollDown(0.15f);
        else _formScroller?.StopScroll();
    }

    private void SendEvent()
    {
        // Closed with the game, after the progress: nothing to report then.
        if (!Game.Progress.IsOpen) return;
        var stored = (ControlsType)Game.Progress.ProgressData.typeButtons;
        if (stored != _previousControlType) Game.Progress.Services.LogEvent("Settings", "Controls", stored.ToString());
    }
}
