using Quillo.Shared.Config;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// A dropdown row over one quality component of the Global context: it shows the current level, writes the chosen
/// one, and follows changes made elsewhere while its tab is shown.
/// </summary>
public abstract class QualityDropdownItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public static readonly string[] LevelTexts = { "LOW", "MEDIUM", "HIGH", "ULTRA" };

    public Dropdown? _dropdown;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Dropdown? dropdown)
    {
        _dropdown = dropdown;
    }

    public GlobalEntity? _listenerEntity;

    protected GlobalContext Global => Game.Contexts.global;

    protected virtual IEnumerable<string> Options => LevelTexts;

    protected abstract Quality Current { get; }

    protected abstract void Write(Quality value);

    protected abstract void AddListener(GlobalEntity entity);

    public override void Initialize()
    {
        if (_dropdown == null) return;
        _dropdown.ClearOptions();
        _dropdown.AddOptions(SettingTexts.Words(Options));
        _dropdown.SetValueWithoutNotify((int)Current);
        _dropdown.onValueChanged.AddListener(OnValueChanged);
    }

    public override void OnActivate()
    {
        _listenerEntity = Global.CreateEntity();
        AddListener(_listenerEntity);
    }

    public override void OnDeactivate()
    {
        _listenerEntity?.Destroy();
        _listenerEntity = null;
    }

    protected void Follow(Quality value)
    {
        // The row's own change comes back here; only a different level moves the dropdown, and moving it writes nothing.
        if (_dropdown != null && (int)value != _dropdown.value) _dropdown.SetValueWithoutNotify((int)value);
    }

    public void OnValueChanged(int index) => Write((Quality)index);
}
