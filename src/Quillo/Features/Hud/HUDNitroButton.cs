/*
 * Turns presses into two inputs: a nitro-use flag that Update raises while the button is held, and
 * a tap count with a time window that each accepted press writes. Two switches gate a press:
 * InteractableClick, settable from outside, and _allowClick, driven by the tutorial's permission
 * events. Awake creates the listener entities and OnDestroy removes them.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Ui;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// Holds nitro on while pressed (the nitro system lets go once the tank runs dry) and counts taps: two within the
/// window fire the impulse. In a tutorial it obeys the step's button permission.
/// </summary>
public class HUDNitroButton : Interactable, IPointerDownHandler, IPointerUpHandler, IAnyNitroFreezeListener,
    IAnyHUDTutorialPermisionBlockButtonListener, IAnyHUDTutorialPermisionBlockButtonRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float TapWindow = 0.5f;

    public bool _pressed;
    /// <summary>
    /// Stays true outside a tutorial, where no permission listener is registered.
    /// </summary>
    public bool _allowClick = true;
    private UiEntity? _permissionListener;
    private GameEntity? _freezeListener;

    public override bool InteractableClick { get; set; }

    protected override void Awake()
    {
        InteractableClick = true;
        var contexts = Game.Contexts;
        _freezeListener = contexts.game.CreateEntity();
        _freezeListener.AddAnyNitroFreezeListener(this);
        if (!contexts.global.hasTutorial) return;
        _permissionListener = contexts.ui.CreateEntity();
        _permissionListener.AddAnyHUDTutorialPermisionBlockButtonListener(this);
        _permissionListener.AddAnyHUDTutorialPermisionBlockButtonRemovedListener(this);
    }

    protected override void OnDestroy()
    {
        // The entity may have been destroyed already, so only one still enabled is destroyed here.
        if (_freezeListener is { isEnabled: true }) _freezeListener.Destroy();
        if (_permissionListener is { isEnabled: true }) _permissionListener.Destroy();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!_allowClick || !InteractableClick) return;
        _pressed = true;
        var input = Game.Contexts.input;
        // Each accepted press adds a charge and restarts the window. The first tap writes 1 with
        // 0.5 s; a second, while that input still exists, writes 2 with a fresh 0.5 s.
        if (input.hasNitroImpulseInput)
            input.ReplaceNitroImpulseInput(input.nitroImpulseInput.charges + 1, TapWindow);
        else
            input.SetNitroImpulseInput(1, TapWindow);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (_allowClick) _pressed = false;
    }

    protected override void Update()
    {
        var input = Game.Contexts.input;
        // The "or" keeps a request that is already set, so letting go of the button does not clear
        // the flag here. InteractableClick being false does clear it, even if something else had
        // raised it.
        input.isNitroUseInput = InteractableClick && (input.isNitroUseInput || _pressed);
    }

    public virtual void OnAnyNitroFreeze(GameEntity entity) => _pressed = !entity.isNitroFreeze;

    /// <summary>
    /// A permission for any button other than nitro blocks this one until the permission changes or
    /// is removed.
    /// </summary>
    public virtual void OnAnyHUDTutorialPermisionBlockButton(UiEntity entity,
        HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick permissionClick) =>
        _allowClick = permissionClick == HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick.nitro;

    public virtual void OnAnyHUDTutorialPermisionBlockButtonRemoved(UiEntity entity) => _allowClick = true;
}
