using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>
/// One button with two faces: the way to the upgrades or the way to the customisation, whichever the garage is not
/// showing. Its owner says which face shows and what a press does.
/// </summary>
public sealed class GUIGarageUpgradeCustomizationButton : Behaviour
{
    public Button? _btn;
    public SceneObject? _upgrade;
    public SceneObject? _customization;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, SceneObject? upgrade, SceneObject? customization)
    {
        _btn = btn;
        _upgrade = upgrade;
        _customization = customization;
    }

    public Action? OnClickObject;

    private bool _bound;

    protected override void Start()
    {
        if (_bound)
            return;
        _bound = true;
        _btn?.onClick.AddListener(Click);
    }

    private void Click() => OnClickObject?.Invoke();

    /// <summary>The upgrades' face when <paramref name="upgrade"/>, else the customisation's.</summary>
    public void ChangeMode(bool upgrade)
    {
        _upgrade?.SetActive(upgrade);
        _customization?.SetActive(!upgrade);
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }
}
