namespace Quillo.Features.Garage;

/// <summary>Tells the player what a purchase lacks: how much they have and how much it needs. Nothing is taken.</summary>
public interface IGarageShortfallWindow
{
    void Show(GarageShortfall kind, int have, int need);
}
