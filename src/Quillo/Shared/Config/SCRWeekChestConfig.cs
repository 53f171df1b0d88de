namespace Quillo.Shared.Config;

/// <summary>The chest of the weekly shop box.</summary>
public class SCRWeekChestConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFWeekChest";

    public int idBox;

    /// <summary>Read afresh at every access.</summary>
    public static SCRWeekChestConfig? Instance => ConfigAssets.Load<SCRWeekChestConfig>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRWeekChestConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);
}
