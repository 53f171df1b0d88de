using Quillo.Features.Hud;
using Quillo.Shared.Records.Ui;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// The race HUD's fire button: a tap asks for a launch (the fire handling checks the stock), unless the button is
/// switched off or a tutorial step allows only another button. An overlay marks an empty stock.
/// </summary>
public sealed class HudRocketButton : Interactable, IRocketsSkillListener, IAnyHUDTutorialPermisionBlockButtonListener,
    IAnyHUDTutorialPermisionBlockButtonRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The press that a tap of this button writes; keyboard and gamepad write 0.</summary>
    public const int ButtonInput = 1;

    public Button? _button;
    public SceneObject? _noRockets;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, SceneObject? noRockets)
    {
        _button = button;
        _noRockets = noRockets;
    }

    /// <summary>The contexts the button talks to; the shared ones when not set.</summary>
    public Contexts? contexts;

    private bool _allowClick = true;
    private bool _interactableClick;
    private UiEntity? _tutorialListener;

    public override bool InteractableClick
    {
        get => _interactableClick;
        set => _interactableClick = value;
    }

    public bool AllowClick => _allowClick;

    private Contexts Contexts => contexts ?? Game.Contexts;

    protected override void Start()
    {
        InteractableClick = true;
        _button?.onClick.AddListener(OnButtonClick);
        if (!Contexts.global.hasTutorial)
            return;
        _tutorialListener = Contexts.ui.CreateEntity();
        _tutorialListener.AddAnyHUDTutorialPermisionBlockButtonListener(this);
        _tutorialListener.AddAnyHUDTutorialPermisionBlockButtonRemovedListener(this);
    }

    protected override void OnDestroy()
    {
        // The listener entity must not outlive the button it calls.
        if (_tutorialListener is { isEnabled: true })
            _tutorialListener.Destroy();
        _tutorialListener = null;
    }

    public void OnButtonClick()
    {
        if (_allowClick && InteractableClick)
            Contexts.input.ReplaceRocketInput(ButtonInput);
    }

    public void OnRocketsSkill(GameEntity entity, int rocketsCount, int rocketsLimit) =>
        _noRockets?.SetActive(rocketsCount == 0);

    public void OnAnyHUDTutorialPermisionBlockButton(UiEntity entity,
        HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick permissionClick)
    {
        if (permissionClick != HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick.rocket)
            _allowClick = false;
    }

    public void OnAnyHUDTutorialPermisionBlockButtonRemoved(UiEntity entity) => _allowClick = true;
}
