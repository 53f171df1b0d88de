namespace Quillo.Features.Driving;

/// <summary>The stored form of "Vehicle/CarHandling.json": the shared handling constants and one entry per car.</summary>
public sealed class CarHandlingTable
{
    public CarControlsSettings controls = new();
    public List<CarHandling> cars = new();

    /// <summary>The entry of <paramref name="car"/> (as "Car_A_1"), or null.</summary>
    public CarHandling? Find(string car)
    {
        foreach (var entry in cars)
        {
            if (string.Equals(entry.car, car, StringComparison.Ordinal))
                return entry;
        }
        return null;
    }
}
