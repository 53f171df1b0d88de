using Quillo.Shared.Config;

namespace Quillo.Features.Tournaments;

/// <summary>For each car with a car tournament, the kills the car must have made before each of its levels opens.</summary>
public class SCRNeedKillsToCarTournamentConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFNeedKillToCarTournament";

    private static readonly HeldConfig<SCRNeedKillsToCarTournamentConfig> Held = new(ResourcePath);

    public List<CarNeedKillItem> items = new();

    public static SCRNeedKillsToCarTournamentConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRNeedKillsToCarTournamentConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>The kills needed per level of the car's tournament, or none for a car without an entry.</summary>
    public List<int>? GetCarTournanemtKills(int idCar)
    {
        foreach (var item in items)
        {
            if (item.idCar == idCar)
                return item.needKill;
        }
        return null;
    }

    /// <summary>The kills needed before level <paramref name="level"/> of the car's tournament; 0 past its list.</summary>
    public int NeedKills(int idCar, int level)
    {
        var kills = GetCarTournanemtKills(idCar);
        return kills is not null && level >= 0 && level < kills.Count ? kills[level] : 0;
    }

    public class CarNeedKillItem
    {
        public int idCar;
        public List<int> needKill = new();
    }
}
