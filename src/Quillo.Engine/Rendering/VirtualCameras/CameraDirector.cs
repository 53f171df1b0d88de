using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering.VirtualCameras;

/// <summary>
/// Drives the <see cref="Camera"/> on its object from the live <see cref="CameraShot"/>: after every behaviour's
/// LateUpdate has moved the targets it updates the active shots, picks the live one, and when that changes blends
/// from where the camera was to the new shot over <see cref="defaultBlend"/> seconds (eased in and out).
/// </summary>
public sealed class CameraDirector : Behaviour
{
    private RenderModule? _module;
    private Camera? _camera;
    private CameraShot? _live;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private Quaternion _fromSteadyRotation = Quaternion.Identity;
    // The aim last given to the camera, and that aim without the live shot's noise.
    private Quaternion _placedRotation;
    private Quaternion _steadyRotation;
    private bool _placed;
    private float _fromFieldOfView;
    private float _blendElapsed;
    private float _blendDuration;

    /// <summary>Seconds a change of live shot takes to blend; 0 cuts.</summary>
    public float defaultBlend = 2f;

    private bool _cut;

    /// <summary>
    /// Whether the shots move and blend on real time rather than game time: a game slowed almost to a stop still gets
    /// its camera moved to a new shot.
    /// </summary>
    public bool realTime;

    public CameraShot? activeShot => _live;
    public bool isBlending => _blendDuration > 0f && _blendElapsed < _blendDuration;

    /// <summary>
    /// The camera's aim without the shots' noise: where it looks, not how it shakes. While something other than this
    /// director turned the camera since it last placed it, the camera's own aim.
    /// </summary>
    public Quaternion SteadyRotation =>
        _placed && MathF.Abs(Quaternion.Dot(transform.rotation, _placedRotation)) > 0.999999f ? _steadyRotation : transform.rotation;

    /// <summary>Where <paramref name="camera"/> looks, leaving out any shake its director gives it.</summary>
    public static Vector3 SteadyForward(Camera camera) =>
        camera.GetComponent<CameraDirector>() is { } director
            ? Vector3.Transform(Vector3.UnitZ, director.SteadyRotation)
            : camera.transform.forward;

    /// <summary>After the camera was placed this frame: follow-up work that needs the final camera (HUD markers).</summary>
    public event Action<CameraDirector>? cameraUpdated;

    protected override void OnEnable()
    {
        _module = RenderModule.Of(gameObject);
        _camera = GetComponent<Camera>();
    }

    protected override void OnDisable() => _module = null;

    /// <summary>
    /// The next step puts the camera straight on the live shot: a blend under way ends, and a change of shot in that
    /// step cuts. For a target that jumped (a car put back on the road) together with <see cref="CameraShot.Snap"/>.
    /// </summary>
    public void Cut() => _cut = true;

    protected override void LateUpdate() => Step(realTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>One update with <paramref name="deltaTime"/> seconds; LateUpdate calls it with the frame time.</summary>
    public void Step(float deltaTime)
    {
        if (_module == null) return;
        var shots = _module.Shots;
        CameraShot? best = null;
        foreach (var shot in shots)
        {
            shot.UpdateState(deltaTime);
            if (best == null || shot.priority > best.priority || (shot.priority == best.priority && shot.activationOrder > best.activationOrder))
                best = shot;
        }
        if (best == null) return;
        if (best != _live)
        {
            var first = _live == null;
            _live = best;
            _fromPosition = transform.position;
            _fromRotation = transform.rotation;
            _fromSteadyRotation = SteadyRotation;
            _fromFieldOfView = _camera?.fieldOfView ?? best.fieldOfView;
            _blendElapsed = 0f;
            _blendDuration = first ? 0f : MathF.Max(0f, defaultBlend);
        }
        if (_cut)
        {
            _cut = false;
            _blendDuration = 0f;
        }
        var position = best.statePosition;
        var rotation = best.stateRotation;
        var steady = best.steadyRotation;
        var fov = best.fieldOfView;
        if (isBlending)
        {
            _blendElapsed += deltaTime;
            var t = Mathf.SmoothStep(0f, 1f, _blendElapsed / _blendDuration);
            position = Vector3.Lerp(_fromPosition, position, t);
            rotation = Quaternion.Slerp(_fromRotation, rotation, t);
            steady = Quaternion.Slerp(_fromSteadyRotation, steady, t);
            fov = Mathf.Lerp(_fromFieldOfView, fov, t);
        }
        transform.SetPositionAndRotation(position, rotation);
        _placedRotation = transform.rotation;
        _steadyRotation = steady;
        _placed = true;
        if (_camera != null) _camera.fieldOfView = fov;
        cameraUpdated?.Invoke(this);
    }
}
