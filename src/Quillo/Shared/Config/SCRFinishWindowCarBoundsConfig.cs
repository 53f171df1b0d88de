namespace Quillo.Shared.Config;

/// <summary>Bounding radius per car for framing it in the finish window.</summary>
public class SCRFinishWindowCarBoundsConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarBoundsOnFinishWindow";

    private static readonly HeldConfig<SCRFinishWindowCarBoundsConfig> Held = new(ResourcePath);

    public List<CarBounds> _carsBounds = new();

    public static SCRFinishWindowCarBoundsConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRFinishWindowCarBoundsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The car's radius, 1.9 when it has none.</summary>
    public float GetRadius(int carId)
    {
        foreach (var item in _carsBounds)
        {
            if (item.CarId == carId)
            {
                return item.Radius;
            }
        }
        return 1.9f;
    }

    public class CarBounds
    {
        public int CarId;
        public float Radius;
    }
}
