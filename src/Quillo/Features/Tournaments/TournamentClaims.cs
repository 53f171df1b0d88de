using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Features.Shop;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>What every finished tournament's claim does besides paying its box: the achievement, the daily task and the save.</summary>
public static class TournamentClaims
{
    public const string Source = "Tournament";

    public static void Completed(QuilloGame game)
    {
        var contexts = game.Contexts;
        contexts.global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.PassTournament, 1f);
        game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.completeTournament, 1);
        FinishAchievementSystem.CheckAndRequestAchievement(game, SCRAchievementConfig.ETypeAchievement.PassTournament);
        game.Progress.Save();
        Quillo.Progress.ServicesWrapper.SaveGame(game);
    }

    /// <summary>Player XP, doubled while the double-XP bonus runs.</summary>
    public static void AddPlayerXp(QuilloGame game, int xp)
    {
        var progress = game.Progress.ProgressData;
        progress.AddXp(progress.x2xp ? xp * 2 : xp);
    }

    /// <summary>Opens chest <paramref name="typeBox"/> on the chest screen, its prizes granted where it is won.</summary>
    public static void Chest(QuilloGame game, int typeBox, Action? onTaken = null) =>
        ChestRewardController.Of(game).GenerateReward(typeBox, onTaken);

    /// <summary>The same, on the chest screen of the game current on the thread.</summary>
    public static void Chest(int typeBox, Action? onTaken = null) => Chest(QuilloGame.Current, typeBox, onTaken);
}
