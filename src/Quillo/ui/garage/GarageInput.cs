using System.Numerics;
using Quillo.Ecs.Garage;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Input.Actions;
using Quillo.Gameplay.Rules.PlayerInput;

namespace Quillo.Ui.Garage;

/// <summary>
/// The garage from the keyboard and the gamepad, through the menus' action map: left and right step through the
/// cars, the tab keys jump between classes, accept takes the car or buys the next level, close goes back to the car
/// choice, and the scroll stick (or Home, End, Page Up, Page Down) turns the view.
/// </summary>
public sealed class GarageInput : Behaviour
{
    /// <summary>Seconds between steps while a direction is held.</summary>
    public const float RepeatDelay = 0.3f;

    /// <summary>Drag pixels a frame the scroll stick stands for at full tilt.</summary>
    public float stickDragPixels = 14f;

    public GUIGarageModule? module;
    public GUIChooseCar? chooseCar;
    public GUISelectedCar? selectedCar;
    public GUIUpgradeWin? upgradeWin;
    public GUIRotateCar? rotateCar;
    public GarageUpgradeController? hub;

    private InputAction? _move;
    private InputAction? _scroll;
    private InputAction? _click;
    private InputAction? _accept;
    private InputAction? _close;
    private InputAction? _nextTab;
    private InputAction? _previousTab;
    private int _heldDirection;
    private float _repeatAt;

    protected override void Start()
    {
        // Hands the menus' map to this engine's input, wherever it was enabled before.
        Controls.SetLayout(InputLayout.Ui);
        var map = Controls.Ui;
        _move = map.FindAction("CursorMoving");
        _scroll = map.FindAction("Scrolling");
        _click = map.FindAction("Click");
        _accept = map.FindAction("Accept");
        _close = map.FindAction("Close");
        _nextTab = map.FindAction("NextTab");
        _previousTab = map.FindAction("PreviousTab");
    }

    protected override void Update()
    {
        var inGarage = module != null && module.State == GarageMainState.eState.Garage;
        StepCars(_move != null && _move.enabled ? _move.ReadValue<Vector2>().X : 0f);
        if (!inGarage && chooseCar != null)
        {
            if (Pressed(_nextTab))
                chooseCar.StepClass(1);
            else if (Pressed(_previousTab))
                chooseCar.StepClass(-1);
        }
        var accept = Pressed(_accept) || Pressed(_click);
        var back = Pressed(_close);
        if (accept && back)
            ResolvePadButton(ref accept, ref back);
        if (accept)
        {
            if (inGarage && hub != null && hub.State == GarageStateComponent.eGarageState.Garage)
                hub.Open(GarageStateComponent.eGarageState.Upgrade);
            else if (inGarage)
                upgradeWin?.OnUpgradeClick();
            else
                selectedCar?.OnAcceptPerformed();
        }
        if (inGarage && back)
        {
            if (hub != null && hub.State != GarageStateComponent.eGarageState.Garage)
                hub.OnBackModal();
            else
                module!.ToChooseCars();
        }
        if (rotateCar != null && _scroll != null && _scroll.enabled)
        {
            var turn = _scroll.ReadValue<Vector2>();
            if (turn.LengthSquared() > 0.04f)
                rotateCar.Drag(-turn.X * stickDragPixels, turn.Y * stickDragPixels);
        }
    }

    private void StepCars(float x)
    {
        var direction = x > 0.5f ? 1 : x < -0.5f ? -1 : 0;
        if (direction == 0)
        {
            _heldDirection = 0;
            return;
        }
        var now = Time.unscaledTime;
        if (direction == _heldDirection && now < _repeatAt)
            return;
        _repeatAt = now + RepeatDelay;
        _heldDirection = direction;
        chooseCar?.Step(direction);
    }

    // Until the map is masked to one pad family, the two face buttons answer both accept and back: the south button
    // accepts and the east one goes back, the other way round on a Switch pad.
    private static void ResolvePadButton(ref bool accept, ref bool back)
    {
        var pad = Input.currentGamepad;
        if (pad < 0)
            return;
        var switchPad = GamepadFamilies.FromName(Input.GetGamepad(pad).Name) == GamepadFamily.Switch;
        var south = Input.GetGamepadButtonDown(pad, GamepadButton.South);
        var east = Input.GetGamepadButtonDown(pad, GamepadButton.East);
        if (south == east)
            return;
        var accepts = south != switchPad;
        accept = accepts;
        back = !accepts;
    }

    private static bool Pressed(InputAction? action) => action != null && action.WasPressedThisFrame();
}
