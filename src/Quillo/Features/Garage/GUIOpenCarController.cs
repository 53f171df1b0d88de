/*
 * Shows a newly bought car over the menu, driven by two garage events: one keeps the current car's
 * id up to date, the other opens the window for that car. The ActiveWindow setter is the hub,
 * since opening and closing both pass through it and it handles the sounds, the delayed claim
 * button and the covered shop window. The claim button, accept and back all end in OnBackClick,
 * which claims and closes. Init must have run before the garage events can arrive, because it
 * registers the listeners.
 */
using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The window that presents a car the player has just opened: its name, the car-open sound, and a claim button
/// that shows after a moment. Claiming (the button, accept or back) closes it and plays the new-car voice; while it
/// covers the shop, the shop hides.
/// </summary>
public sealed class GUIOpenCarController : GUIModalWindow, IAnyChangeGarageCarListener, IAnyBuyCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // Enter has a meaning of its own here (see OnFocused); it does not also press the selection.
    public override bool AcceptPressesSelection => false;

    public SceneObject? _buttonsParent;
    public Button? _btn;
    public Text? _carName;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? buttonsParent, Button? btn, Text? carName)
    {
        _buttonsParent = buttonsParent;
        _btn = btn;
        _carName = carName;
    }

    /// <summary>
    /// Setup does not fill this list; while it is empty, SetGroups changes nothing.
    /// </summary>
    public List<CanvasGroup?> _alphaGroup = new();
    public float _timeEnableClaimButton = 1.5f;
    public CrossmenuController? _crossmenuController;

    private GUIModalWindow? _shop;
    /// <summary>
    /// True only while this window has the shop hidden, so closing brings back only what opening
    /// hid.
    /// </summary>
    private bool _shopOffed;
    private int _currentCarId;
    private bool _inited;
    private Action<InputAction.CallbackContext>? _accept;

    /// <summary>Raised when the player claims the car.</summary>
    public event Action? RewardClaimed;

    public override bool IsDialog => true;

    /// <summary>
    /// The ActiveWindow setter calls this on every assignment, so the flag keeps the listeners and
    /// the button handler from being added twice.
    /// </summary>
    public override void Init()
    {
        if (_inited)
            return;
        _inited = true;
        base.Init();
        _btn?.onClick.AddListener(OnBackClick);
        var listener = Game.Contexts.garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyBuyCarListener(new List<IAnyBuyCarListener> { this });
        _crossmenuController ??= FindObjectOfType<CrossmenuController>();
        _shop = _crossmenuController?.GetShowWindow();
    }

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar) => _currentCarId = idCar;

    // The car just opened is the one the garage shows.
    public void OnAnyBuyCar(GarageEntity entity)
    {
        // Reads the id from the garage context when it has one; otherwise the last id reported by
        // OnAnyChangeGarageCar stands. It must be settled before the window opens, as the setter
        // writes the name then.
        var garage = Game.Contexts.garage;
        if (garage.hasChangeGarageCar)
            _currentCarId = garage.changeGarageCar.idCar;
        ActiveWindow = true;
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            Init();
            // The state before the assignment is kept so that setting the same value again replays
            // no sound and restarts no claim delay.
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            var sound = Game.Contexts.sound;
            if (!was && value)
            {
                if (_carName != null)
                    _carName.text = GUISelectedCar.CarName(Game, _currentCarId, SCRCars.Of(Game)?.GetCar(_currentCarId).Config);
                _buttonsParent?.SetActive(false);
                SetGroups(0f, false);
                StartCoroutine(ShowClaim());
                sound.CreateEntity().AddAudioManager(Audio.Action.CarOpen, AudioManagerComponent.ETypePlaySound.Play, true, false);
            }
            else if (was && !value)
                sound.CreateEntity().AddAudioManager(Audio.Action.MapMusic, AudioManagerComponent.ETypePlaySound.PlayDamping, true, true);
            var ui = Game.Contexts.ui;
            // Opened over the shop, this hides it and sets the flag; the later close takes the
            // other branch, whichever menu window is current by then.
            if (ui.hasCrossmenuWindow && ui.crossmenuWindow.Window == ETypeCrossmenu.Shop && !_shopOffed && value)
            {
                if (_shop != null)
                    _shop.ActiveWindow = false;
                _shopOffed = true;
            }
            else if (_shopOffed && !value)
            {
                if (_shop != null)
                    _shop.ActiveWindow = true;
                _shopOffed = false;
            }
        }
    }

    private IEnumerator ShowClaim()
    {
        yield return new WaitForSeconds(_timeEnableClaimButton);
        _buttonsParent?.SetActive(true);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ClickToClaim();
        _buttonsParent?.SetActive(true);
        Game.Contexts.sound.CreateEntity().AddAudioManager(Audio.Action.VoiseNewCar, AudioManagerComponent.ETypePlaySound.Play, false, false);
    }

    public void ClickToClaim()
    {
        // Subscribers run before the assignment below closes the window.
        RewardClaimed?.Invoke();
        SetGroups(1f, true);
        ActiveWindow = false;
    }

    private void SetGroups(float alpha, bool interactable)
    {
        foreach (var group in _alphaGroup)
            if (group != null)
            {
                group.alpha = alpha;
                group.interactable = interactable;
            }
    }

    /// <summary>
    /// The delegate is created once and kept, because OnUnFocused can only remove the same instance
    /// that was added.
    /// </summary>
    public override void OnFocused() => Controls.Ui["Accept"].performed += _accept ??= _ => OnAcceptPerformed();

    public override void OnUnFocused()
    {
        if (_accept != null)
            Controls.Ui["Accept"].performed -= _accept;
    }

    public void OnAcceptPerformed()
    {
        // A visible button gets a simulated click, which reaches OnBackClick through its listener.
        // During the first 1.5 seconds the button is still hidden, so accept calls OnBackClick
        // directly and claims early.
        if (_btn != null && _btn.gameObject.activeInHierarchy)
            EventSystem.current?.SimulateClick(RectTransform.Of(_btn.gameObject));
        else
            OnBackClick();
    }
}
