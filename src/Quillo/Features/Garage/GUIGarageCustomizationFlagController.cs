/*
 * Supplies the flag side of the customization window: the catalogue lists it draws from, the
 * installed id on the stored car, and how a flag is requested, pictured and reported. The shared
 * flow sits in the base class, and these overrides keep no state of their own, reading the car
 * afresh on each call.
 */
using Quillo.Shared.Config;
using Quillo.Engine.Rendering;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>The flags window: a flag mounted on the car, shown by its icon.</summary>
public sealed class GUIGarageCustomizationFlagController : GUIGarageCustomizationBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    private static readonly ETypeCustomizationConfig[] Families =
    {
        ETypeCustomizationConfig.Flags, ETypeCustomizationConfig.HalloweenFlags, ETypeCustomizationConfig.OldSeasonFlags,
        ETypeCustomizationConfig.SeasonFlags,
    };

    protected override ETypeCustomizationConfig[] Lists => Families;

    protected override int Installed
    {
        get => Car.flagInstall;
        set => Car.flagInstall = value;
    }

    protected override ProgressCokies.CarCustomization Record(int id) => Car.GetCustomizationFlag(id);

    /// <summary>
    /// A request carries skin and flag together, so the installed skin goes along unchanged:
    /// picking flag 7 on a car wearing skin 3 sends 3, 7.
    /// </summary>
    protected override void Request(int id) =>
        Game.Contexts.garage.CreateEntity().AddRequestChangeCustomization(Car.textureInstall, id, SelectedCar);

    protected override string AnalyticsParameter => "Flags";

    protected override string AnalyticsValue(int id) => "Flag " + id;

    protected override string BuyEvent(bool coins) => coins ? "Accessories_Buy" : "Accessories_Hard_Buy";

    protected override Texture? Picture(Customization item) =>
        SCRTextureNameConfig.Of(Game)?.GetItem(item.idTexture) is { } icon ? ConfigKeyedAssets.LoadTexture(icon.resourcesName) : null;
}
