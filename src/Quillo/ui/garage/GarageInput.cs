using System.Numerics;
using Quillo.Ecs.Garage;
using Quillo.Engine;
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
        if (Pressed(_accept) || Pressed(_click))
        {
            if (inGarage)
                upgradeWin?.OnUpgradeClick();
            else
                selectedCar?.OnAcceptPerformed();
        }
        if (inGarage && Pressed(_close))
            module!.ToChooseCars();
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

    private static bool Pressed(InputAction? action) => action != null && action.WasPressedThisFrame();
}
