using Quillo.Game;
namespace Quillo.Features.Settings;

/// <summary>
/// An on/off row over one effect switch of the Global context: it shows the switch, writes the player's change and,
/// while its tab is shown, follows changes made elsewhere without raising its own change event.
/// </summary>
public abstract class EffectToggleItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public AnimatedToggle? _toggle;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(AnimatedToggle? toggle)
    {
        _toggle = toggle;
    }

    public GlobalEntity? _listenerEntity;

    protected GlobalContext Global => Game.Contexts.global;

    protected abstract bool Current { get; }

    protected abstract void Write(bool on);

    protected abstract void AddListener(GlobalEntity entity);

    public override void Initialize()
    {
        if (_toggle == null) return;
        _toggle.OnStateChange.AddListener(OnStateChange);
        _toggle.SetVisualState(Current);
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

    protected void Follow(bool on) => _toggle?.SetVisualState(on);

    public void OnStateChange(bool state) => Write(state);
}
