namespace Quillo.Shared.Config;

/// <summary>The rocket catalogue, by pattern number.</summary>
public class SCRRocketsConfig : ConfigAsset
{
    public const string ResourcePath = "Config/Rockets/CNFRockets";

    private static readonly HeldConfig<SCRRocketsConfig> Held = new(ResourcePath);

    public SCRRocketInfo[] allRockets = Array.Empty<SCRRocketInfo>();

    public static SCRRocketsConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRRocketsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The pattern at <paramref name="number"/>; the first pattern for a number outside the catalogue.</summary>
    public SCRRocketInfo GetRocketPattern(int number) =>
        number >= 0 && number < allRockets.Length ? allRockets[number] : allRockets[0];
}
