using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Input.Actions;
using Quillo.Features.Driving;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Features.Menu;

/// <summary>
/// The player's car on its turntable behind the main panel. Dragging the free part of the screen orbits the camera
/// around the car with an inertia that fades out; a pinch (or the wheel) brings it nearer. The window is opened by
/// the hub when the menu starts and stays open; its camera shows only while the main panel is the current screen
/// and no other view (the garage's) holds the screen, and the menu's flat backdrop steps aside meanwhile. In a window
/// so narrow that the panels cover the middle, the backdrop stays and the car is not shown.
/// </summary>
public sealed class GUIRotationCarCrossmenu : GUIModalWindow, IRotationUiListener
{
    /// <summary>Drags of this size or less on both axes are ignored.</summary>
    public const float DragThreshold = 0.1f;

    /// <summary>The showcase's camera: shown only while the car is on view.</summary>
    public Camera? _vCam;

    /// <summary>The touch area whose drags turn the view.</summary>
    public UiSliderV2? _sliderV2;

    public float _maxYAngle = 35f;
    public float _minYAngle = 5f;
    public float _sensitivityRotation = 0.25f;

    /// <summary>The pinch, in metres taken off the framing radius: 0 at opening, within the limits.</summary>
    public float _startZoomValue;
    public float _maxZoomValue = 1f;
    public float _minZoomValue = -1f;
    public float _sensitivityZoom = 0.005f;

    /// <summary>What the camera frames: the shown car and the radius that fits it in view.</summary>
    public GarageCameraTarget? _targetGroup;

    /// <summary>The opening yaw is that of the camera's view turned about, so the camera stands on the far side of its aim.</summary>
    public bool needReversRotation = true;

    /// <summary>Take the opening angles from the camera's Euler angles rather than from its forward direction.</summary>
    public bool objectEuler;

    /// <summary>Camera distance per metre of framing radius.</summary>
    public float distancePerRadius = 4f;

    /// <summary>Height above the car's origin the camera looks at, in units of the framing radius.</summary>
    public float aimHeight = 0.15f;

    /// <summary>The room, in screen heights, the car needs at the distance it is framed from.</summary>
    public float referenceRoom = 1f;

    /// <summary>
    /// Panels of the main menu standing over the view at the left and at the right: the car stands in the gap
    /// between them and the camera stands back until it fits there.
    /// </summary>
    public List<RectTransform> _leftPanels = new();
    public List<RectTransform> _rightPanels = new();

    /// <summary>A view that takes the whole screen when it shows (the garage's camera): the showcase gives way to it.</summary>
    public SceneObject? _otherView;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Camera? vCam, UiSliderV2? sliderV2, float maxYAngle, float minYAngle,
        GarageCameraTarget? targetGroup, SceneObject? otherView)
    {
        _vCam = vCam;
        _sliderV2 = sliderV2;
        _maxYAngle = maxYAngle;
        _minYAngle = minYAngle;
        _targetGroup = targetGroup;
        _otherView = otherView;
    }

    /// <summary>The menu's flat backdrop, hidden while the car is on view.</summary>
    public List<SceneObject> _backdrop = new();

    /// <summary>Drag pixels a frame the scroll stick stands for at full tilt.</summary>
    public float stickDragPixels = 14f;

    private InputAction? _scroll;
    private Vector3 _velocity;
    private Vector3 _rotation;
    private Vector3 _startRotation;
    private float _startRadius;
    private float _currentZoomValue;
    private float _screenX = 0.5f;
    private float _roomWidth = 1f;
    private bool _listening;
    private bool _viewShown;
    private bool _mainShown;

    public override bool UseFocus => false;

    protected override bool PlaysOpenSound => false;

    public Vector3 Velocity => _velocity;

    /// <summary>Pitch (x) and yaw (y) of the camera around the car, in degrees.</summary>
    public Vector3 Rotation => _rotation;

    public Vector3 StartRotation => _startRotation;

    public float ZoomValue => _currentZoomValue;

    /// <summary>The framing radius now: the car's radius less the pinch.</summary>
    public float Radius => (_targetGroup?.radius ?? _startRadius) - (_currentZoomValue - _startZoomValue);

    /// <summary>Where across the screen the car stands (0 left edge, 1 right edge).</summary>
    public float ScreenX { get => _screenX; set => _screenX = value; }

    /// <summary>The least share of the screen's width the panels must leave free for the car to be shown.</summary>
    public float minimumRoom = 0.15f;

    /// <summary>Whether the panels leave the car enough room (in a narrow window they cover the middle, and the backdrop stays).</summary>
    public bool HasRoom => _roomWidth >= minimumRoom;

    /// <summary>Whether the car is on view now: the camera shows and the backdrop is put away.</summary>
    public bool ViewShown => _viewShown;

    public override void Init()
    {
        if (_sliderV2 != null && !_listening)
        {
            _listening = true;
            _sliderV2.Entity.AddRotationUiListener(new List<IRotationUiListener> { this });
            _sliderV2.Scrolled += wheel => Pinch(-wheel * 40f);
        }
        _vCam?.gameObject.SetActive(false);
    }

    /// <summary>Opens and closes without the back key or the opening events: the showcase is part of the menu's background.</summary>
    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = gameObject.activeSelf;
            gameObject.SetActive(value);
            if (!was && value)
                EnableWindow();
            else if (was && !value)
                DisableWindow();
        }
    }

    /// <summary>The back key never reaches the showcase: it pushes no handler.</summary>
    public override void OnBackClick() { }

    /// <summary>Whether the main panel is the current screen; the hub tells it on every change of screen.</summary>
    public bool MainPanelShown
    {
        get => _mainShown;
        set
        {
            _mainShown = value;
            RefreshView();
        }
    }

    private void EnableWindow()
    {
        _rotation = OpeningAngles();
        _startRotation = _rotation;
        _startRadius = _targetGroup?.radius ?? 3f;
        _currentZoomValue = _startZoomValue;
        _velocity = Vector3.Zero;
        RefreshView();
    }

    private void DisableWindow()
    {
        _rotation = _startRotation;
        _velocity = Vector3.Zero;
        RefreshView();
    }

    // The angles the camera is set up with, from its object in the scene.
    private Vector3 OpeningAngles()
    {
        if (_vCam == null)
            return new Vector3(14f, 215f, 0f);
        var camera = _vCam.transform;
        var angles = objectEuler ? camera.eulerAngles : QuaternionExt.LookRotation(camera.forward, Vector3.UnitY).ToEulerAngles();
        if (angles.X > 180f)
            angles.X -= 360f;
        if (needReversRotation)
            angles.Y -= 180f;
        return angles;
    }

    /// <summary>Back to the opening angles at once, with the inertia spent (each time the main panel comes back).</summary>
    public void ResetPosition()
    {
        _rotation = _startRotation;
        _velocity = Vector3.Zero;
    }

    /// <summary>One drag report on the touch area, in screen pixels since the last one.</summary>
    public void OnRotationUi(UiEntity entity, float axisX, float axisY) => Drag(axisX, axisY);

    /// <summary>A drag of the view, in screen pixels since the last one: the inertia moves towards it.</summary>
    public void Drag(float axisX, float axisY)
    {
        if (MathF.Abs(axisX) <= DragThreshold && MathF.Abs(axisY) <= DragThreshold)
            return;
        // A pinch in progress wins over turning.
        if (Input.touchCount > 1 && _currentZoomValue > _minZoomValue && _currentZoomValue < _maxZoomValue)
            return;
        _velocity = CarOrbit.Dragged(_velocity, axisX, axisY);
    }

    /// <summary>One camera update: turn by the inertia, place the camera, follow a pinch.</summary>
    public void UpdateCamera()
    {
        ChangeVelocity();
        ChangePositionCamera();
        ZoomCar();
    }

    /// <summary>The inertia turns the view and fades by 5 % an update; the pitch stays within its limits.</summary>
    public void ChangeVelocity()
    {
        CarOrbit.Turn(ref _rotation, ref _velocity, _sensitivityRotation, _minYAngle, _maxYAngle);
    }

    /// <summary>The camera's offset from the car for a distance: on a sphere, from the pitch and the yaw.</summary>
    public Vector3 GetPosition(float radius) => CarOrbit.Offset(_rotation, radius);

    /// <summary>Puts the camera on its sphere around the car, looking at it, the car standing at <see cref="ScreenX"/>.</summary>
    public void ChangePositionCamera()
    {
        if (_vCam == null || _targetGroup == null)
            return;
        var radius = MathF.Max(0.5f, Radius);
        CarOrbit.Place(_vCam.transform, _targetGroup, _rotation, radius, radius * distancePerRadius * NarrowWindowFactor(), aimHeight,
            CarOrbit.AimTurn(_vCam, _screenX, Aspect));
    }

    /// <summary>With two touches, their spread since the last frame brings the car nearer or farther.</summary>
    public void ZoomCar()
    {
        if (Input.touchCount < 2)
            return;
        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        var before = Vector2.Distance(first.position - first.deltaPosition, second.position - second.deltaPosition);
        var now = Vector2.Distance(first.position, second.position);
        Pinch(before - now);
    }

    /// <summary>A pinch of <paramref name="closing"/> pixels (negative spreads the fingers): the framing radius follows, within the limits.</summary>
    public void Pinch(float closing)
    {
        _currentZoomValue = Math.Clamp(_currentZoomValue - closing * _sensitivityZoom, _minZoomValue, _maxZoomValue);
    }

    /// <summary>Turns the view back to its opening angles over 0.35 s of real time, one step a frame.</summary>
    public IEnumerator RestoreDefaultCamera()
    {
        const float seconds = 0.35f;
        var from = _rotation;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Time.unscaledDeltaTime;
            _rotation = Vector3.Lerp(from, _startRotation, Math.Clamp(elapsed / seconds, 0f, 1f));
            yield return null;
        }
        _rotation = _startRotation;
    }

    protected override void LateUpdate()
    {
        if (_mainShown)
            Frame();
        RefreshView();
        if (!_viewShown)
            return;
        TurnByStick();
        UpdateCamera();
    }

    // The scroll stick (or Home, End, Page Up, Page Down) turns the view as a drag would, as in the garage.
    private void TurnByStick()
    {
        _scroll ??= Controls.Ui.FindAction("Scrolling");
        if (_scroll == null || !_scroll.enabled)
            return;
        var turn = _scroll.ReadValue<Vector2>();
        if (turn.LengthSquared() > 0.04f)
            Drag(-turn.X * stickDragPixels, turn.Y * stickDragPixels);
    }

    // Shows the camera exactly while the window is open, the main panel is the screen and no other view holds it;
    // the backdrop goes away with it, and is left alone while another view holds the screen.
    private void RefreshView()
    {
        var other = _otherView != null && _otherView.activeSelf;
        var show = gameObject.activeSelf && _mainShown && !other && HasRoom;
        // Other screens show the backdrop again as they close, so it is put away each time, not only on a change.
        if (!other)
            foreach (var item in _backdrop)
                if (item.activeSelf == show)
                    item.SetActive(!show);
        if (show == _viewShown)
            return;
        _viewShown = show;
        _vCam?.gameObject.SetActive(show);
        if (show)
            UpdateCamera();
    }

    // The gap the panels leave: its middle is where the car stands, its width how far back the camera stands.
    private void Frame()
    {
        if (MeasureGap() is not var (screenX, room))
            return;
        _screenX = screenX;
        _roomWidth = room;
    }

    /// <summary>The share of the screen's width the shown panels leave free now (all of it with none shown).</summary>
    public float FreeRoom() => MeasureGap()?.Room ?? _roomWidth;

    private (float ScreenX, float Room)? MeasureGap()
    {
        var canvas = _sliderV2 != null ? RectTransform.Of(_sliderV2.gameObject) : null;
        if (canvas == null)
            return null;
        var whole = canvas.worldRect;
        if (whole.width <= 0f)
            return null;
        var (left, right) = Quillo.Features.Garage.GarageFraming.Gap(whole, _leftPanels, _rightPanels);
        return (((left + right) * 0.5f - whole.xMin) / whole.width, (right - left) / whole.width);
    }

    private float Aspect => _vCam != null && _vCam.aspect > 0f ? _vCam.aspect : 16f / 9f;

    /// <summary>How much farther the camera stands so that the car fits the gap the panels leave it.</summary>
    public float NarrowWindowFactor() => _roomWidth > 0f ? MathF.Max(1f, referenceRoom / (_roomWidth * Aspect)) : 1f;
}
