namespace Quillo.Shared.Config;

/// <summary>The older per-car list, loaded by the garage's car selection and otherwise unread.</summary>
public class SCRAllCarConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFAllCar";

    public List<CarItem> Cars = new();

    /// <summary>Read afresh at every call.</summary>
    public static SCRAllCarConfig? LoadCars() => ConfigAssets.Load<SCRAllCarConfig>(ResourcePath);

    public class CarItem
    {
        public int IdCar;
        public SCRCarConfig? CarConfig;
    }
}
