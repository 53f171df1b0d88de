using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// A single button that flips one effect switch of the Global context; its mark follows the switch for as long as
/// the button exists.
/// </summary>
public abstract class EffectToggleButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _button;
    public SceneObject? _isOn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, SceneObject? isOn)
    {
        _button = button;
        _isOn = isOn;
    }

    public GlobalEntity? _entity;

    protected GlobalContext Global => Game.Contexts.global;

    protected abstract bool Current { get; }

    protected abstract void Write(bool on);

    protected abstract void AddListener(GlobalEntity entity);

    protected override void Awake()
    {
        _entity = Global.CreateEntity();
        AddListener(_entity);
        _button?.onClick.AddListener(Press);
        UpdateUI(Current);
    }

    protected override void OnDestroy()
    {
        _entity?.Destroy();
        _entity = null;
    }

    public void Press() => Write(!Current);

    public void UpdateUI(bool on) => _isOn?.SetActive(on);
}
