namespace Quillo.Shared.Config;

/// <summary>Bounding radius per car for framing it in the garage and the main menu.</summary>
public class SCRCrossmenuCarBoundsConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFCarBounds";

    private static readonly HeldConfig<SCRCrossmenuCarBoundsConfig> Held = new(ResourcePath);

    public List<CarBound> carItems = new();

    public static SCRCrossmenuCarBoundsConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCrossmenuCarBoundsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The car's bound; logged and answered with the first entry when the car has none.</summary>
    public CarBound GetCarBound(int idCar)
    {
        foreach (var item in carItems)
        {
            if (item.idCar == idCar)
            {
                return item;
            }
        }
        ConfigAssets.Log.Error("please add car bounds to car " + idCar);
        return carItems[0];
    }

    public class CarBound
    {
        public int idCar;
        public float radius;
    }
}
