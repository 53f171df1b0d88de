using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Ultimates;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The preview of the shown car's ultimate in its description: the still picture of the ultimate, put up whenever
/// the description opens or the garage shows another car. The game ships no ultimate clips and no video player, so
/// the still is what stays on screen, as it does wherever a clip cannot be had.
/// </summary>
public sealed class GUICarUltimateVideo : Behaviour, IAnyChangeGarageCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The picture shown until a video starts: here, all the while the description is open.</summary>
    public RawImage? _preloader;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? preloader)
    {
        _preloader = preloader;
    }

    private int _carId = -1;
    private bool _firstRelease = true;
    private Texture2D? _picture;
    private GarageEntity? _listener;

    public int CarId => _carId;

    /// <summary>The still on show now; none while the description is closed.</summary>
    public Texture? Shown => _preloader != null && _preloader.gameObject.activeSelf ? _preloader.texture : null;

    protected override void Awake()
    {
        var garage = Game.Contexts.garage;
        _listener = garage.CreateEntity();
        _listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        if (garage.hasChangeGarageCar)
            _carId = garage.changeGarageCar.idCar;
    }

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _carId = idCar;
        ShowUltimateVideo();
    }

    public void ShowUltimateVideo(int carId)
    {
        _carId = carId;
        ShowUltimateVideo();
    }

    /// <summary>Puts up the still of the car's ultimate; only while the description is on screen.</summary>
    public void ShowUltimateVideo()
    {
        if (!gameObject.activeInHierarchy || _carId < 0)
            return;
        ReleaseLoadedResources();
        ShowPreloader(_carId);
        // A clip would be looked up by the car's video name and played over the still; with no clip shipped and no
        // player to run one, the still stays up, as it does wherever a clip cannot be had.
    }

    public void ShowPreloader(int carId)
    {
        if (_preloader == null)
            return;
        _picture = SCRUltimateVideoImageConfig.Of(Game)?.GetTexture(carId);
        _preloader.texture = _picture;
        // A car the data gives no still has nothing to show: no empty frame.
        _preloader.gameObject.SetActive(_picture != null);
    }

    public void HidePreloader() => _preloader?.gameObject.SetActive(false);

    /// <summary>Lets the still go; the very first call finds nothing loaded yet and only notes that it came.</summary>
    public void ReleaseLoadedResources()
    {
        if (_firstRelease)
        {
            _firstRelease = false;
            return;
        }
        if (_picture != null)
            AddressableController.Instance.Release(_picture);
        _picture = null;
        if (_preloader != null)
            _preloader.texture = null;
    }

    protected override void OnDisable() => ReleaseLoadedResources();

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }
}
