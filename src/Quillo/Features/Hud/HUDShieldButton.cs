using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Ui;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>Shows the shields left and asks for one on a click while any are left and the tutorial allows it.</summary>
public class HUDShieldButton : Interactable, IShieldsSkillListener, IAnyHUDTutorialPermisionBlockButtonListener,
    IAnyHUDTutorialPermisionBlockButtonRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Counts from here up stand for an unlimited supply.</summary>
    public const int Unlimited = 1000;

    public Button? _button;
    public Text? _countRocket;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, Text? countRocket)
    {
        _button = button;
        _countRocket = countRocket;
        // The count is written in place at each shield used and taken: its characters' room is made with the HUD.
        countRocket?.ReserveCharacters(HudText.LongestTime);
    }

    public int _countShield;
    public bool _allowClick = true;
    private UiEntity? _permissionListener;

    public override bool InteractableClick
    {
        get => _button == null || _button.interactable;
        set { if (_button != null) _button.interactable = value; }
    }

    protected override void Awake()
    {
        _button?.onClick.AddListener(OnButtonClick);
        var contexts = Game.Contexts;
        if (!contexts.global.hasTutorial) return;
        _permissionListener = contexts.ui.CreateEntity();
        _permissionListener.AddAnyHUDTutorialPermisionBlockButtonListener(this);
        _permissionListener.AddAnyHUDTutorialPermisionBlockButtonRemovedListener(this);
    }

    protected override void OnDestroy()
    {
        _button?.onClick.RemoveListener(OnButtonClick);
        if (_permissionListener is { isEnabled: true }) _permissionListener.Destroy();
    }

    public virtual void OnShieldsSkill(GameEntity entity, float shieldDuration, int shieldsCount, int shieldsLimit, float time, float cooldown)
    {
        _countShield = shieldsCount;
        if (_countRocket == null) return;
        if (shieldsCount >= Unlimited && shieldsLimit >= Unlimited)
            _countRocket.text = "Max";
        else
            HudText.ShowFraction(_countRocket, shieldsCount, shieldsLimit);
    }

    public void OnButtonClick()
    {
        if (_countShield != 0 && _allowClick) Game.Contexts.input.isShieldInput = true;
    }

    public virtual void OnAnyHUDTutorialPermisionBlockButton(UiEntity entity,
        HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick permissionClick) =>
        _allowClick = permissionClick == HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick.shield;

    public virtual void OnAnyHUDTutorialPermisionBlockButtonRemoved(UiEntity entity) => _allowClick = true;
}
