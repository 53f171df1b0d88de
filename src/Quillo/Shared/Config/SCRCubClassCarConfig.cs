namespace Quillo.Shared.Config;

/// <summary>The enemy car classes of generated levels.</summary>
public class SCRCubClassCarConfig : ConfigAsset
{
    public const string ResourcePath = "Config/Didova/CNFDidovaCar";

    public List<CubCarItems> cars = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRCubClassCarConfig? Instance => ConfigAssets.Load<SCRCubClassCarConfig>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRCubClassCarConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public class CubCarItems
    {
        public string nameClass = string.Empty;
        public List<SCREnemyConfigCar> cars = new();
        public string className = string.Empty;
    }
}
