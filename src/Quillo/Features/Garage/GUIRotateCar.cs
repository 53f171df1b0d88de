using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Turns the view of the garage car: drags become a damped angular velocity, and the camera moves on a sphere
/// around the car from a pitch and a yaw, keeping its distance. Releasing the drag lets the view coast to a stop.
/// </summary>
public sealed class GUIRotateCar : Behaviour, IRotationUiListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Drags of this many pixels or less on both axes are ignored.</summary>
    public const float DragThreshold = 0.1f;

    public GarageCameraTarget? _targetGroup;
    public Transform? _camera;
    public float _maxYAngle = 35f;
    public float _minYAngle = 5f;
    public float _sensitivityRotation = 0.25f;
    public float _startZoomValue = 1f;
    public float _minZoomValue = 0.6f;
    public float _maxZoomValue = 1.6f;
    public float _sensitivityZoom = 0.01f;

    /// <summary>Camera distance per unit of the car's framing radius.</summary>
    public float distancePerRadius = 4f;

    /// <summary>
    /// The window shape the panels were laid out for. In a narrower window the panels at the sides leave less room,
    /// so the camera stands back to keep the car clear of them.
    /// </summary>
    public float referenceAspect = 16f / 9f;

    public Camera? _view;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GarageCameraTarget? targetGroup, Transform? camera, Camera? view)
    {
        _targetGroup = targetGroup;
        _camera = camera;
        _view = view;
    }

    /// <summary>Height above the car's origin the camera looks at, in units of the framing radius.</summary>
    public float aimHeight = 0.15f;

    /// <summary>
    /// Where across the screen the car stands (0 left edge, 0.5 centre, 1 right edge) and how wide the room is that
    /// the panels leave it, as a share of the screen's width; the camera turns and stands back to keep it there.
    /// </summary>
    public float ScreenX { get; set; } = 0.5f;

    /// <summary>The share of the screen's width left to the car; 0 leaves the distance to the window's shape alone.</summary>
    public float RoomWidth { get; set; }

    /// <summary>The room, in screen heights, the panels of the widest window leave the car.</summary>
    public float referenceRoom = 0.87f;

    /// <summary>Seconds the camera takes to swing to a preview shot of the car, and back to its orbit.</summary>
    public float previewBlendTime = 0.45f;

    /// <summary>Seconds the view takes to ease back to where it stood when the car-alone view opened.</summary>
    public const float RestoreSeconds = 0.35f;

    /// <summary>Seconds the customisation's own angle takes to come and go.</summary>
    public float yawOffsetTime = 0.25f;

    /// <summary>While set, the car stands in the middle of the screen, whatever room the panels would leave it.</summary>
    public bool Centred { get; private set; }

    /// <summary>Degrees the camera stands turned from the view's yaw (the customisation's own angle); eased to.</summary>
    public float YawOffset { get; set; }

    private float _yawOffsetShown;
    private Vector3 _startRotation;
    private float _startZoom = 1f;
    private Quillo.Engine.Routines.Routine? _restore;
    private float _preview;
    private float _orbitFieldOfView = -1f;
    private Vector3 _shotPosition;
    private Quaternion _shotRotation = Quaternion.Identity;
    private float _shotFieldOfView;
    private Vector3 _velocity;
    private Vector3 _rotation = new(14f, 35f, 0f);
    private float _currentZoomValue = 1f;

    public Vector3 Velocity => _velocity;

    /// <summary>The view as it stood when the car-alone view last opened, which closing it eases back to.</summary>
    public Vector3 StartRotation => _startRotation;

    /// <summary>How near the view stands: 1 as it started, less nearer.</summary>
    public float Zoom => _currentZoomValue;

    /// <summary>Pitch (x) and yaw (y) of the camera around the car, in degrees.</summary>
    public Vector3 Rotation { get => _rotation; set => _rotation = value; }

    public void OnRotationUi(UiEntity entity, float axisX, float axisY) => Drag(axisX, axisY);

    /// <summary>One drag report, in screen pixels since the last one.</summary>
    public void Drag(float axisX, float axisY)
    {
        if (MathF.Abs(axisX) <= DragThreshold && MathF.Abs(axisY) <= DragThreshold)
            return;
        // A pinch in progress wins over turning.
        if (Input.touchCount >= 2 && _currentZoomValue != _minZoomValue && _currentZoomValue != _maxZoomValue)
            return;
        _velocity = CarOrbit.Dragged(_velocity, axisX, axisY);
    }

    /// <summary>One camera update: turn by the velocity, then let it decay.</summary>
    public void ChangeVelocity()
    {
        CarOrbit.Turn(ref _rotation, ref _velocity, _sensitivityRotation, _minYAngle, _maxYAngle);
    }

    /// <summary>The camera's offset from the car for a distance: on a sphere, from the pitch and the yaw.</summary>
    public Vector3 GetPosition(float radius) => CarOrbit.Offset(_rotation, radius);

    public void ZoomCar(float wheel)
    {
        if (wheel == 0f)
            return;
        _currentZoomValue = Math.Clamp(_currentZoomValue - wheel * _sensitivityZoom * 10f, _minZoomValue, _maxZoomValue);
    }

    public void UpdateCamera()
    {
        ChangeVelocity();
        if (_camera == null || _targetGroup == null)
            return;
        var k = yawOffsetTime <= 0f ? 1f : 1f - MathF.Exp(-Time.unscaledDeltaTime * 3f / yawOffsetTime);
        _yawOffsetShown += (YawOffset - _yawOffsetShown) * k;
        var radius = _targetGroup.radius;
        CarOrbit.Place(_camera, _targetGroup, _rotation + new Vector3(0f, _yawOffsetShown, 0f), radius,
            radius * distancePerRadius * _currentZoomValue * NarrowWindowFactor(), aimHeight, CarOrbit.AimTurn(_view, ScreenX, Aspect));
        FollowPreview();
    }

    /// <summary>The car-alone view opens: the car to the middle of the screen, the view remembered as it stands.</summary>
    public void EnableWindow()
    {
        if (_restore != null)
            StopCoroutine(_restore);
        _restore = null;
        _startRotation = _rotation;
        _startZoom = _currentZoomValue;
        Centred = true;
    }

    /// <summary>The car-alone view closes: the car back into the panels' room, the view eased back to where it stood.</summary>
    public void DisableWindow()
    {
        Centred = false;
        RestoreTo(_startRotation, _startZoom);
    }

    /// <summary>Eases the view to <paramref name="rotation"/> and <paramref name="zoom"/> over <see cref="RestoreSeconds"/> of real time.</summary>
    public void RestoreTo(Vector3 rotation, float zoom)
    {
        if (_restore != null)
            StopCoroutine(_restore);
        // The turn left over from the drags would carry the view off again.
        _velocity = Vector3.Zero;
        _restore = isActiveAndEnabled ? StartCoroutine(RestoreDefaultCamera(rotation, zoom)) : null;
        if (_restore == null)
            (_rotation, _currentZoomValue) = (rotation, zoom);
    }

    private System.Collections.IEnumerator RestoreDefaultCamera(Vector3 to, float zoom)
    {
        var from = _rotation;
        var fromZoom = _currentZoomValue;
        // The yaw goes the short way round, however many turns the drags added.
        var yaw = from.Y + (((to.Y - from.Y) % 360f + 540f) % 360f - 180f);
        for (var t = 0f; t < RestoreSeconds;)
        {
            t += Time.unscaledDeltaTime;
            var k = Math.Clamp(t / RestoreSeconds, 0f, 1f);
            _rotation = new Vector3(from.X + (to.X - from.X) * k, from.Y + (yaw - from.Y) * k, from.Z);
            _currentZoomValue = fromZoom + (zoom - fromZoom) * k;
            yield return null;
        }
        _restore = null;
    }

    /// <summary>How far the camera has swung from its orbit to the car's preview shot (0 orbit, 1 the shot).</summary>
    public float PreviewBlend => _preview;

    // While the car-set screen previews a part, the camera swings to that part's shot; then back to the orbit.
    private void FollowPreview()
    {
        if (_view != null && _orbitFieldOfView < 0f)
            _orbitFieldOfView = _view.fieldOfView;
        var garage = Game.Contexts.garage;
        var live = garage.hasCarGarageCameraPreview ? garage.carGarageCameraPreview.carCameraPreview?.Live : null;
        if (live != null)
        {
            _shotPosition = live.transform.position;
            _shotRotation = live.transform.rotation;
            _shotFieldOfView = live.fieldOfView;
        }
        var step = previewBlendTime > 0f ? Time.unscaledDeltaTime / previewBlendTime : 1f;
        _preview = Math.Clamp(_preview + (live != null ? step : -step), 0f, 1f);
        if (_preview <= 0f)
        {
            if (_view != null && _orbitFieldOfView > 0f)
                _view.fieldOfView = _orbitFieldOfView;
            return;
        }
        var t = _preview * _preview * (3f - 2f * _preview);
        _camera!.position = Vector3.Lerp(_camera.position, _shotPosition, t);
        _camera.rotation = Quaternion.Slerp(_camera.rotation, _shotRotation, t);
        if (_view != null && _orbitFieldOfView > 0f)
            _view.fieldOfView = _orbitFieldOfView + (_shotFieldOfView - _orbitFieldOfView) * t;
    }

    private float Aspect => _view != null && _view.aspect > 0f ? _view.aspect : referenceAspect;

    /// <summary>
    /// How much farther the camera stands than in the widest window: enough that the car fits the room the panels
    /// leave it, or, with no room given, in proportion to how much narrower the window is.
    /// </summary>
    public float NarrowWindowFactor()
    {
        var aspect = Aspect;
        if (RoomWidth > 0f)
            return MathF.Max(1f, referenceRoom / (RoomWidth * aspect));
        return aspect >= referenceAspect ? 1f : MathF.Pow(referenceAspect / aspect, 1.5f);
    }

    protected override void LateUpdate() => UpdateCamera();
}
