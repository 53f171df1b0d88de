using Quillo.Features.Menu;

namespace Quillo.Features.Garage;

/// <summary>The garage's shortfalls shown in the menu's not-enough window: what the player has, what it needs, and the way to get more.</summary>
public sealed class CommonShortfallWindow : IGarageShortfallWindow
{
    public static readonly CommonShortfallWindow Instance = new();

    public void Show(GarageShortfall kind, int have, int need) => CommonWindows.NotEnough(Kind(kind), have, need);

    public static ETypeInfoWindow Kind(GarageShortfall kind) => kind switch
    {
        GarageShortfall.Coins => ETypeInfoWindow.Money,
        GarageShortfall.Crystals => ETypeInfoWindow.Prem,
        GarageShortfall.Blueprints => ETypeInfoWindow.Blueprint,
        _ => ETypeInfoWindow.Ultimate,
    };
}
