using Quillo.Engine;
using RenderCamera = Quillo.Engine.Rendering.Camera;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// On a menu's 3D camera: while a full-screen window is open the 3D scene is not drawn (far plane cut to 1), after a
/// short wait so that opening animations still show it; closing the window shows it again at once.
/// </summary>
public sealed class CameraDeactivateUIList : Behaviour, IAnyCrossMenuCameraFarAddWindowListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RenderCamera? camera)
    {
        this.camera = camera;
    }

    public RenderCamera? camera;
    public float timeWaitDisableCamera = 0.3f;
    public List<SceneObject?> objects = new();

    private float _startFar;
    private bool _cameraShow3D = true;
    private bool _result;
    private bool _startCorotine;
    private float _currectTime;

    public bool Showing3D => _cameraShow3D;

    private UiEntity? _listener;

    protected override void Awake()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyCrossMenuCameraFarAddWindowListener(new List<IAnyCrossMenuCameraFarAddWindowListener> { this });
    }

    // The camera is handed over after the behaviour is made: its far plane is read before the first frame.
    protected override void Start()
    {
        if (camera != null)
            _startFar = camera.farClipPlane;
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    /// <summary>
    /// The far plane that draws nothing: 1, or just past the near plane of a camera whose near plane is 1 or more
    /// (a view needs its far plane beyond its near one).
    /// </summary>
    public static float HiddenFar(RenderCamera camera) => MathF.Max(1f, camera.nearClipPlane * 1.001f);

    public void OnAnyCrossMenuCameraFarAddWindow(UiEntity entity, SceneObject? window) => objects.Add(window);

    protected override void LateUpdate()
    {
        var open = false;
        foreach (var item in objects)
            if (item != null && IsAlive(item) && item.activeSelf)
            {
                open = true;
                break;
            }
        _result = !open;
        if (_result != _cameraShow3D)
        {
            if (!open)
            {
                StopWait();
                Show(true);
            }
            else if (!_startCorotine)
            {
                // The wait starts: counted from this frame on, the scene goes once it has lasted its time.
                _startCorotine = true;
                _currectTime = 0f;
                return;
            }
        }
        if (!open && _startCorotine)
            StopWait();
        if (!_startCorotine)
            return;
        if (_currectTime < timeWaitDisableCamera)
        {
            _currectTime += Time.deltaTime;
            return;
        }
        _startCorotine = false;
        Show(false);
    }

    private void StopWait() => _startCorotine = false;

    private void Show(bool show)
    {
        if (camera != null)
            camera.farClipPlane = show ? _startFar : HiddenFar(camera);
        _cameraShow3D = show;
    }
}
