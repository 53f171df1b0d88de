using System.Numerics;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Features.Driving;

namespace Quillo.Features.Garage;

/// <summary>
/// What the garage adds to the menus' keys: on the car choice the tab keys jump between classes, and everywhere the
/// scroll stick (or Home, End, Page Up, Page Down) turns the view. The arrows, press and back are the menus' own.
/// </summary>
public sealed class GarageInput : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIGarageModule? module, GUIChooseCar? chooseCar, GUIRotateCar? rotateCar)
    {
        this.module = module;
        this.chooseCar = chooseCar;
        this.rotateCar = rotateCar;
    }

    /// <summary>Drag pixels a frame the scroll stick stands for at full tilt.</summary>
    public float stickDragPixels = 14f;

    public GUIGarageModule? module;
    public GUIChooseCar? chooseCar;
    public GUIRotateCar? rotateCar;

    private InputAction? _scroll;
    private InputAction? _nextTab;
    private InputAction? _previousTab;

    protected override void Start()
    {
        var map = Controls.Ui;
        _scroll = map.FindAction("Scrolling");
        _nextTab = map.FindAction("NextTab");
        _previousTab = map.FindAction("PreviousTab");
    }

    protected override void Update()
    {
        var choosing = module == null || module.State == GarageMainState.eState.Choose;
        if (choosing && chooseCar != null)
        {
            if (Pressed(_nextTab))
                chooseCar.StepClass(1);
            else if (Pressed(_previousTab))
                chooseCar.StepClass(-1);
        }
        if (rotateCar != null && _scroll != null && _scroll.enabled)
        {
            var turn = _scroll.ReadValue<Vector2>();
            if (turn.LengthSquared() > 0.04f)
                rotateCar.Drag(-turn.X * stickDragPixels, turn.Y * stickDragPixels);
        }
    }

    private static bool Pressed(InputAction? action) => action != null && action.WasPressedThisFrame();
}
