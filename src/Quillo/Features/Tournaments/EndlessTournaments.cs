using Quillo.Shared.Config;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>
/// An endless tournament as its screens see it: its generation entry, its stored record and its levels, each
/// built from the level's stored recipe. Recipes missing from the record are drawn (and saved) on first need.
/// </summary>
public static class EndlessTournaments
{
    public static int Count => SCRDidovaGenerationInfoConfig.Instance?.info.Count ?? 0;

    public static SCRDidovaGenerationInfoConfig.DidovaGenerationInfo? Info(int id)
    {
        var table = SCRDidovaGenerationInfoConfig.Instance;
        return table is { info.Count: > 0 } ? table.GetInfo(id) : null;
    }

    public static int LevelCount(int id) => Info(id)?.levelsTournament?.levels.Length ?? 0;

    public static ProgressCokies.TournamentEndless Record(int id) => ProgressCokies.EndlessLevelsData.GetTournament(id);

    /// <summary>The tournament's levels, drawn first where the record has no recipe yet.</summary>
    public static List<SCRLevelConfig> Levels(int id)
    {
        var levels = new List<SCRLevelConfig>();
        var info = Info(id);
        if (info == null)
            return levels;
        var record = Record(id);
        var count = LevelCount(id);
        if (SCRDidovaConfig.Instance is { } table
            && EndlessRecipes.Fill(ProgressCokies.GetOpponentSeed(), id, record, count, table, info.typeCar, RocketsByLayout))
            ProgressCokies.Save();
        for (var i = 0; i < count; i++)
        {
            var recipe = record.GetLevelEndless(i);
            var level = SCRDidovaConfig.GenerationLevelConfig(recipe, info);
            level.LevelName = string.IsNullOrEmpty(recipe.nameTournament) ? "Endless" : recipe.nameTournament;
            level.idLevel = i;
            levels.Add(level);
        }
        if (count > 0)
            record.GetSave(0).isOpen = true;
        return levels;
    }

    /// <summary>The kills the tournament's car needs before level <paramref name="level"/>.</summary>
    public static int NeedKills(int id, int level) =>
        Info(id) is { } info ? SCRNeedKillsToCarTournamentConfig.Instance?.NeedKills(info.idCar, level) ?? 0 : 0;

    public static int CarKills(int id) => Info(id) is { } info ? ProgressCokies.CarsData.GetCar(info.idCar).carCountKill : 0;

    public static bool CarOpen(int id) => Info(id) is { } info && ProgressCokies.CarsData.GetCar(info.idCar).IsOpen;

    public static int WonLevels(int id)
    {
        var record = Record(id);
        var won = 0;
        for (var i = 0; i < LevelCount(id); i++)
        {
            if (record.GetSave(i).won)
                won++;
        }
        return won;
    }

    public static float Progress(int id)
    {
        var count = LevelCount(id);
        return count == 0 ? 0f : WonLevels(id) / (float)count;
    }

    /// <summary>Every level won, every level reward taken, the completion chest not yet: it can be claimed.</summary>
    public static bool BoxCompleteReward(int id)
    {
        var count = LevelCount(id);
        var record = Record(id);
        if (count == 0 || record.takeReward || WonLevels(id) < count)
            return false;
        foreach (var reward in Info(id)?.levelsTournament?.Rewards ?? new List<LevelReward>())
        {
            if (!record.GetRewardEndless(reward.indexReward).takeStandart)
                return false;
        }
        return true;
    }

    // The rockets each layout of a scene's level file lays on the road; none when the scene has no readable file.
    internal static IReadOnlyList<int> RocketsByLayout(string scene)
    {
        try
        {
            var level = Quillo.Features.Levels.LevelLoader.Load(scene);
            var rockets = new int[Math.Max(1, level.patterns)];
            for (var layout = 0; layout < rockets.Length; layout++)
                rockets[layout] = level.RocketsOn(layout);
            return rockets;
        }
        catch (Quillo.Features.Levels.LevelFileException)
        {
            return Array.Empty<int>();
        }
    }
}
