namespace Quillo.Shared.Config;

/// <summary>How a car is opened: store products, blueprint counts, and whether it can be bought now.</summary>
public interface IPriceOfferCar
{
    string Sku { get; }

    string HalfCar { get; }

    bool AvailableToPurchase { get; }

    bool OpenIsBlueprint { get; }

    int NeedBlueprintToOpen { get; }

    int NeedBlueprintHalfCar { get; }
}
