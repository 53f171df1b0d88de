/*
 * Shows one car's ultimate and keeps its picture in step with the car. ChangeCar is the entry
 * point: it remembers the car, writes the name, and starts a texture load that the Wait coroutine
 * follows until the picture can be put on the image. The information button opens the description
 * for whichever car was remembered last. The view holds at most one load handle at a time, in
 * _operation.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Ultimates;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// What a car's ultimate is: its picture and name, and the information button that opens its description. The
/// picture is loaded by key and let go when another car's replaces it.
/// </summary>
public sealed class GUIGarageUltimateView : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string VIDEOASSETBUNDLE = "UltimateVideo";

    public GUIGarageUltimateDescription? _ultimateDescription;
    public RawImage? _imageVideoPlay;
    public Text? _ultimataName;
    public Button? _btnInfo;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIGarageUltimateDescription? ultimateDescription, RawImage? imageVideoPlay, Text? ultimataName,
        Button? btnInfo)
    {
        _ultimateDescription = ultimateDescription;
        _imageVideoPlay = imageVideoPlay;
        _ultimataName = ultimataName;
        _btnInfo = btnInfo;
    }

    private int _idCar;
    private AssetHandle<Texture2D>? _operation;

    protected override void Start()
    {
        // UltimateInformation reads _idCar when pressed, so this one registration serves every car
        // chosen later.
        _btnInfo?.onClick.AddListener(UltimateInformation);
    }

    public void ChangeCar(int idCar)
    {
        _idCar = idCar;
        var kit = Game.Progress.IsOpen ? Game.Progress.CarsData.GetCar(idCar).choosenBodyKit : 0;
        // Until the progress is open, kit 0 stands in for the player's choice. When no kit is
        // found, the name, picture and handle stay as they were.
        var set = BodyKitRules.Kit(SCRCars.Of(Game)?.GetCar(idCar).Config, kit);
        if (set == null)
            return;
        if (_ultimataName != null)
            _ultimataName.text = BodyKitRules.Localized(Game, set.ultimateName);
        // The old handle goes back before its field is overwritten, since nothing else here keeps
        // a reference to it.
        AddressableController.Instance.Release(_operation);
        _operation = ConfigKeyedAssets.LoadTextureAsync(Quillo.Features.Combat.Ultimates.UltimateIcons.KeyOf(set.ultimate));
        if (_operation != null && _imageVideoPlay != null)
            StartCoroutine(Wait(_operation, _imageVideoPlay));
    }

    private static System.Collections.IEnumerator Wait(AssetHandle<Texture2D> handle, RawImage image)
    {
        while (!handle.IsDone)
            yield return null;
        // A load that ends without a result leaves the current texture in place.
        if (handle.Result != null)
            image.texture = handle.Result;
    }

    public void UltimateInformation() => _ultimateDescription?.OpenWindow(_idCar);

    protected override void OnDestroy() => AddressableController.Instance.Release(_operation);
}
