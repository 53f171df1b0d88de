using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Features.Hud;

/// <summary>
/// Tells the HUD's world markers each time the race camera has been placed for the frame. It relays the camera
/// director's notification; without a director (development scenes) it relays the main camera after every
/// behaviour's late update.
/// </summary>
public sealed class HUDCameraUpdates : Behaviour
{
    private const int LookForDirectorEveryFrames = 30;

    private CameraDirector? _director;
    private int _sinceLook = LookForDirectorEveryFrames;

    public event Action<CameraView>? cameraUpdated;

    /// <summary>Raised once every subscriber of <see cref="cameraUpdated"/> has placed itself, for what arranges them.</summary>
    public event Action? markersPlaced;

    /// <summary>The one relay of the scene, made on the HUD's canvas when there is none yet.</summary>
    public static HUDCameraUpdates For(Component widget)
    {
        var found = EngineObject.FindObjectOfType<HUDCameraUpdates>(includeInactive: true);
        if (found != null) return found;
        var root = widget.transform;
        while (root.parent != null) root = root.parent;
        return root.gameObject.AddComponent<HUDCameraUpdates>();
    }

    protected override void LateUpdate()
    {
        if (_director == null && ++_sinceLook >= LookForDirectorEveryFrames)
        {
            _sinceLook = 0;
            _director = EngineObject.FindObjectOfType<CameraDirector>();
            if (_director != null) _director.cameraUpdated += Relay;
        }
        if (_director == null && Camera.main is { } main) Raise(main.View);
    }

    private void Relay(CameraDirector director)
    {
        if (director.GetComponent<Camera>() is { } camera) Raise(camera.View);
    }

    /// <summary>Places every subscriber against <paramref name="view"/>.</summary>
    public void Raise(in CameraView view)
    {
        cameraUpdated?.Invoke(view);
        markersPlaced?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_director != null) _director.cameraUpdated -= Relay;
    }
}
