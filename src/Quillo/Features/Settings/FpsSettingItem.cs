using System.Globalization;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Graphics;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// The frame-rate limit, one option per choice the graphics settings offer. A limit that is not among the choices
/// shows the first one without changing the limit; only the player's selection writes a new one.
/// </summary>
public sealed class FpsSettingItem : SettingItem, IAnyFpsLimitListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Dropdown? _dropdown;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Dropdown? dropdown)
    {
        _dropdown = dropdown;
    }

    public GlobalEntity? _listenerEntity;
    public List<int> _options = new();

    private GlobalContext Global => Game.Contexts.global;

    public static List<string> CreateOptionsFromPresets(List<int> presets)
    {
        var texts = new List<string>(presets.Count);
        foreach (var fps in presets) texts.Add(fps.ToString(CultureInfo.InvariantCulture));
        return texts;
    }

    public override void Initialize()
    {
        _options = GraphicsSettingsSystem.FpsPresets;
        if (_dropdown == null) return;
        _dropdown.ClearOptions();
        _dropdown.AddOptions(CreateOptionsFromPresets(_options));
        _dropdown.SetValueWithoutNotify(IndexOf(Global.hasFpsLimit ? Global.fpsLimit.Value : 0));
        _dropdown.onValueChanged.AddListener(OnValueChanged);
    }

    public override void OnActivate()
    {
        _listenerEntity = Global.CreateEntity();
        _listenerEntity.AddAnyFpsLimitListener(this);
    }

    public override void OnDeactivate()
    {
        _listenerEntity?.Destroy();
        _listenerEntity = null;
    }

    public void OnAnyFpsLimit(GlobalEntity entity, int value)
    {
        var index = IndexOf(value);
        if (_dropdown != null && index != _dropdown.value) _dropdown.SetValueWithoutNotify(index);
    }

    public void OnValueChanged(int index)
    {
        if ((uint)index < (uint)_options.Count) Global.ReplaceFpsLimit(_options[index]);
    }

    private int IndexOf(int fps)
    {
        var index = _options.IndexOf(fps);
        return index < 0 ? 0 : index;
    }
}
