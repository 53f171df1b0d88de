using Quillo.Features.Tournaments;

namespace Quillo.Shared.Config;

/// <summary>The generation table of the endless tournaments, one entry per tournament id.</summary>
public class SCRDidovaGenerationInfoConfig : ConfigAsset
{
    public const string ResourcePath = "Config/Tournament/CNFTournamentBattles";

    private static readonly HeldConfig<SCRDidovaGenerationInfoConfig> Held = new(ResourcePath);

    public int countResetDay = 7;
    public List<DidovaGenerationInfo> info = new();

    public static SCRDidovaGenerationInfoConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRDidovaGenerationInfoConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The tournament's entry; the last entry, with an error, for an id past the table.</summary>
    public DidovaGenerationInfo GetInfo(int idEndless)
    {
        if (idEndless >= 0 && idEndless < info.Count)
        {
            return info[idEndless];
        }
        ConfigAssets.Log.Error("Error. idEndless bigest " + idEndless);
        return info[^1];
    }

    public class DidovaGenerationInfo
    {
        public Pair countLevel;
        public Pair ratingGenerationCar;
        public int typeCar;
        public int idCar;
        public int idTexture;
        public string devName = string.Empty;
        public int levelXp;
        public int tournamentXp;
        public LevelBoxReward reward = new();
        public SCRTournamentConfig? levelsTournament;
    }
}
