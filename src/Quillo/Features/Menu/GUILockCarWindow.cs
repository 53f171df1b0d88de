/*
 * Initialization fills the window for one car and starts loading its blueprint picture; the
 * texture handle it holds is released before the next car's is taken and again when the window is
 * destroyed.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>A locked car: its blueprint picture and how many blueprints the player has of the number it needs.</summary>
public sealed class GUILockCarWindow : GUIConfirmWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _needBlueprint;
    public RawImage? _image;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupNeedBlueprint(Text? needBlueprint, RawImage? image)
    {
        _needBlueprint = needBlueprint;
        _image = image;
    }

    private AssetHandle<Texture2D>? _blueprintOperation;

    public void Initialization(int idCar)
    {
        var have = Game.Progress.CarsData.GetCar(idCar).carBlueprint;
        // A missing price config or entry gives a need of 0, and a negative price is raised to 0
        // where it is used, so 3 owned of -1 reads "3/0".
        var need = SCRUpgradePriceConfig.Of(Game)?.GetCardCar(idCar) ?? 0;
        if (_needBlueprint != null)
            _needBlueprint.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", have, Math.Max(0, need));
        // Confirm goes looking for blueprints: the shop's chests.
        InitializationTypeObject(ETypeInfoWindow.Blueprint, have, Math.Max(0, need), ETypeInfoWindow.Box);
        // The former car's handle goes first, since the next line overwrites the field that holds
        // it.
        ReleaseHandle(ref _blueprintOperation);
        _blueprintOperation = SCRCarIconConfig.Of(Game)?.GetCarImages(idCar)?.BlueprintTextureAsync;
        // The load is a coroutine on this window, so on an inactive one the text is set but no
        // picture load starts.
        if (_image != null && _blueprintOperation != null && isActiveAndEnabled)
            StartCoroutine(LoadTexture(_image, _blueprintOperation));
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }

    protected override void OnDestroy()
    {
        ReleaseHandle(ref _blueprintOperation);
        base.OnDestroy();
    }
}
