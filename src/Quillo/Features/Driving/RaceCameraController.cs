using Quillo.Engine;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Progress;
using RenderCamera = Quillo.Engine.Rendering.Camera;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// The race camera rig of a scene: the main camera and the virtual cameras the race switches between (a follow camera
/// per car model, nitro, idle, finish, dead, barrel-roll and start cameras).
/// </summary>
public sealed class RaceCameraController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RenderCamera? mainCamera, CameraShot? nitroCam, CameraShot? idleCam, CameraShot? finishCam, CameraShot? deadCam,
        CameraShot? barrelCam)
    {
        this.mainCamera = mainCamera;
        this.nitroCam = nitroCam;
        this.idleCam = idleCam;
        this.finishCam = finishCam;
        this.deadCam = deadCam;
        this.barrelCam = barrelCam;
    }

    public RenderCamera? mainCamera;
    public CameraShot? nitroCam;
    public CameraShot? finishCam;
    public CameraShot? idleCam;
    public CameraShot? deadCam;
    public CameraShot? barrelCam;
    public List<RaceCameras> carCameras = new();
    public List<CameraShot> startCameras = new();
    public Transform? emptyObject;
    public SceneObject? DefaultStartPattern;
    public SceneObject? BossStartPattern;
    public List<RaceCameras> _nitroCameras = new();
    public List<Behaviour> camerasControllers = new();

    public CameraShot? GetCarCamera(int carId)
    {
        foreach (var item in carCameras)
            if (item.id == carId)
                return item.camera;
        return null;
    }

    public CameraShot? GetCarCamera() => GetCarCamera(ChosenCar);

    public CameraShot? GetNitroCamera(int carId)
    {
        foreach (var item in _nitroCameras)
            if (item.id == carId)
                return item.camera ?? nitroCam;
        return nitroCam;
    }

    public CameraShot? GetNitroCamera() => GetNitroCamera(ChosenCar);

    private int ChosenCar => Game.Progress.IsOpen ? Game.Progress.ProgressData.chosenCar : 0;
}
