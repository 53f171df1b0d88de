/*
 * Supplies the skin side of the customization window to its base class: the lists, the installed
 * id on the stored car, the change request, the picture and the report names. Season skins get
 * special care, with their own preview picture and an extra test against the selected car before
 * the base decides whether to offer them.
 */
using Quillo.Engine.Rendering;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>The skins window: vinyl textures laid over the car's body, and the season skins made for this car only.</summary>
public sealed class GUIGarageCustomizationTextureController : GUIGarageCustomizationBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    private static readonly ETypeCustomizationConfig[] Families =
    {
        ETypeCustomizationConfig.Textures, ETypeCustomizationConfig.HalloweenTextures, ETypeCustomizationConfig.OldSeasonTextures,
        ETypeCustomizationConfig.SeasonTextures, ETypeCustomizationConfig.SeasonSkins,
    };

    protected override ETypeCustomizationConfig[] Lists => Families;

    protected override int Installed
    {
        get => Car.textureInstall;
        set => Car.textureInstall = value;
    }

    protected override ProgressCokies.CarCustomization Record(int id) => Car.GetCustomizationTexture(id);

    /// <summary>
    /// The skin id comes first and the flag second; passing the installed flag keeps it on the car
    /// while the skin changes.
    /// </summary>
    protected override void Request(int id) =>
        Game.Contexts.garage.CreateEntity().AddRequestChangeCustomization(id, Car.flagInstall, SelectedCar);

    protected override string AnalyticsParameter => "Texture Skin";

    protected override string AnalyticsValue(int id) => "Skin " + id;

    protected override string BuyEvent(bool coins) => coins ? "Vinyl_Buy" : "Vinyl_Hard_Buy";

    /// <summary>
    /// The type test picks the source: a season skin brings its own preview, while other items show
    /// the skin resource itself.
    /// </summary>
    protected override Texture? Picture(Customization item) =>
        item is CustomizationSeasonSkin skin ? skin.GetPreview : item.GetResourceSkin;

    // A season skin fits its own car alone.
    protected override bool Offered(Customization item, ETypeCustomizationConfig list, bool halloween, bool seasonOn) =>
        (item is not CustomizationSeasonSkin skin || skin.CarId == SelectedCar) && base.Offered(item, list, halloween, seasonOn);
}
