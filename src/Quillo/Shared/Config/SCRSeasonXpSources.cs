namespace Quillo.Shared.Config;

/// <summary>The season XP (the battle pass's reputation points) that the first win of a level of each mode earns.</summary>
public class SCRSeasonXpSources : ConfigAsset
{
    public const string ResourcePath = "Config/CNFSeasonXpSources";

    private static readonly HeldConfig<SCRSeasonXpSources> Held = new(ResourcePath);

    public int arenaFight;
    public int dailyMission;
    public int endlessLevel;

    public static SCRSeasonXpSources? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRSeasonXpSources? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);
}
