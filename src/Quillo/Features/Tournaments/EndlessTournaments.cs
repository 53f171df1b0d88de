using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>
/// An endless tournament as its screens see it: its generation entry, its stored record and its levels, each
/// built from the level's stored recipe. Recipes missing from the record are drawn (and saved) on first need.
/// </summary>
public static class EndlessTournaments
{
    public static int Count(QuilloGame game) => SCRDidovaGenerationInfoConfig.Of(game)?.info.Count ?? 0;

    public static SCRDidovaGenerationInfoConfig.DidovaGenerationInfo? Info(QuilloGame game, int id)
    {
        var table = SCRDidovaGenerationInfoConfig.Of(game);
        return table is { info.Count: > 0 } ? table.GetInfo(id) : null;
    }

    public static int LevelCount(QuilloGame game, int id) => Info(game, id)?.levelsTournament?.levels.Length ?? 0;

    public static ProgressCokies.TournamentEndless Record(QuilloGame game, int id) => game.Progress.EndlessLevelsData.GetTournament(id);

    /// <summary>The tournament's levels, drawn first where the record has no recipe yet.</summary>
    public static List<SCRLevelConfig> Levels(QuilloGame game, int id)
    {
        var levels = new List<SCRLevelConfig>();
        var info = Info(game, id);
        if (info == null)
            return levels;
        var record = Record(game, id);
        var count = LevelCount(game, id);
        if (SCRDidovaConfig.Of(game) is { } table
            && EndlessRecipes.Fill(game.Progress.GetOpponentSeed(), id, record, count, table, info.typeCar, RocketsByLayout))
            game.Progress.Save();
        for (var i = 0; i < count; i++)
        {
            var recipe = record.GetLevelEndless(i);
            var level = SCRDidovaConfig.GenerationLevelConfig(game, recipe, info);
            level.LevelName = string.IsNullOrEmpty(recipe.nameTournament) ? "Endless" : recipe.nameTournament;
            level.idLevel = i;
            levels.Add(level);
        }
        if (count > 0)
            record.GetSave(0).isOpen = true;
        return levels;
    }

    /// <summary>The kills the tournament's car needs before level <paramref name="level"/>.</summary>
    public static int NeedKills(QuilloGame game, int id, int level) =>
        Info(game, id) is { } info ? SCRNeedKillsToCarTournamentConfig.Of(game)?.NeedKills(info.idCar, level) ?? 0 : 0;

    public static int CarKills(QuilloGame game, int id) => Info(game, id) is { } info ? game.Progress.CarsData.GetCar(info.idCar).carCountKill : 0;

    public static bool CarOpen(QuilloGame game, int id) => Info(game, id) is { } info && game.Progress.CarsData.GetCar(info.idCar).IsOpen;

    public static int WonLevels(QuilloGame game, int id)
    {
        var record = Record(game, id);
        var won = 0;
        for (var i = 0; i < LevelCount(game, id); i++)
        {
            if (record.GetSave(i).won)
                won++;
        }
        return won;
    }

    public static float Progress(QuilloGame game, int id)
    {
        var count = LevelCount(game, id);
        return count == 0 ? 0f : WonLevels(game, id) / (float)count;
    }

    /// <summary>Every level won, every level reward taken, the completion chest not yet: it can be claimed.</summary>
    public static bool BoxCompleteReward(QuilloGame game, int id)
    {
        var count = LevelCount(game, id);
        var record = Record(game, id);
        if (count == 0 || record.takeReward || WonLevels(game, id) < count)
            return false;
        foreach (var reward in Info(game, id)?.levelsTournament?.Rewards ?? new List<LevelReward>())
        {
            if (!record.GetRewardEndless(reward.indexReward).takeStandart)
                return false;
        }
        return true;
    }

    // The forms below read the game current on the thread; the tournament tests ask through them.

    public static SCRDidovaGenerationInfoConfig.DidovaGenerationInfo? Info(int id) => Info(QuilloGame.Current, id);

    public static ProgressCokies.TournamentEndless Record(int id) => Record(QuilloGame.Current, id);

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
