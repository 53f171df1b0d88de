/*
 * Tracks window objects and switches a camera's far plane by whether one of them is active. Awake
 * remembers the far plane and registers for added windows, which join those already in the list;
 * LateUpdate then compares the wanted state with the current one and either shows the scene at
 * once or starts WaitAndHide, which StopWait can cancel.
 */
using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using RenderCamera = Quillo.Engine.Rendering.Camera;

namespace Quillo.Gameplay.Vehicle;

/// <summary>
/// On a menu's 3D camera: while a full-screen window is open the 3D scene is not drawn (far plane cut to 1), after a
/// short wait so that opening animations still show it; closing the window shows it again at once.
/// </summary>
public sealed class CameraDeactivateUIList : Behaviour, IAnyCrossMenuCameraFarAddWindowListener
{
    public RenderCamera? camera;
    public float timeWaitDisableCamera = 0.3f;
    public List<SceneObject?> objects = new();

    private float _startFar;
    private bool _cameraShow3D = true;
    private bool _result;
    private bool _startCorotine;
    private float _currectTime;
    private Routine? _wait;

    public bool Showing3D => _cameraShow3D;

    protected override void Awake()
    {
        if (camera != null)
            _startFar = camera.farClipPlane;
        global::Contexts.sharedInstance.ui.CreateEntity()
            .AddAnyCrossMenuCameraFarAddWindowListener(new List<IAnyCrossMenuCameraFarAddWindowListener> { this });
    }

    public void OnAnyCrossMenuCameraFarAddWindow(UiEntity entity, SceneObject? window) => objects.Add(window);

    protected override void LateUpdate()
    {
        var open = false;
        // Windows are not removed from the list when they close or are destroyed, so each pass
        // tests them again.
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
                _startCorotine = true;
                _wait = StartCoroutine(WaitAndHide());
            }
        }
        // Covers a window closed during the wait: the scene is still shown, so wanted and current
        // state agree and the block above is skipped, yet the pending hide must be cancelled.
        if (!open && _startCorotine)
            StopWait();
    }

    private IEnumerator WaitAndHide()
    {
        _currectTime = 0f;
        while (_currectTime < timeWaitDisableCamera)
        {
            // With a wait of 0.3 and frames of 0.2 seconds the loop yields twice, at 0.2 and 0.4,
            // and then hides.
            _currectTime += Time.deltaTime;
            yield return null;
        }
        _startCorotine = false;
        Show(false);
    }

    private void StopWait()
    {
        if (_wait != null)
            StopCoroutine(_wait);
        _wait = null;
        _startCorotine = false;
    }

    private void Show(bool show)
    {
        if (camera != null)
            camera.farClipPlane = show ? _startFar : 1f;
        _cameraShow3D = show;
    }
}
