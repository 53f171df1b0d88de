using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Race.Finish;

/// <summary>
/// The one owner of what a race's result pays and saves. The race's finish has it pay the race's own coins and keep
/// the outcome; the result window only shows its lines and asks it for the extra coins its buttons offer, and the
/// season event's result window asks it for the day run's coins and tokens when the player claims them. Every
/// payment is saved at once, so a player who closes the game on the result window keeps what was paid.
/// </summary>
public sealed class RaceResultPayout
{
    public const string MultipleHistory = "win multiplay reward";
    public const string VipHistory = "Win VIP reward";
    public const string FreeHistory = "Win free reward";

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _deadRivals;
    private readonly IGroup<GameEntity> _deadPlayer;
    private RaceRewardLines? _paid;

    public RaceResultPayout(Contexts contexts, QuilloGame game)
    {
        _contexts = contexts;
        _game = game;
        _deadRivals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead).NoneOf(GameMatcher.Player));
        _deadPlayer = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead, GameMatcher.Player));
    }

    /// <summary>
    /// The lines of the race just run: those the finish paid, or, before it has, read from the race's result now.
    /// </summary>
    public RaceRewardLines Lines => _paid ?? Read();

    /// <summary>The coins this payout has paid for the race, the extras included.</summary>
    public int Paid { get; private set; }

    private RaceRewardLines Read() => RaceRewardLines.Of(_contexts.game, Kills(), _deadPlayer.count > 0,
        _game.Progress.IsOpen && _game.Progress.ProgressData.x2Coins);

    // The rivals wrecked in the race, as the HUD's kill count has them: a wreck taken off the road before the finish
    // still counts.
    private int Kills()
    {
        var game = _contexts.game;
        return Math.Max(_deadRivals.count, game.hasEnemiesKill ? (int)game.enemiesKill.value : 0);
    }

    /// <summary>
    /// At the finish, once the race's result is published: fixes its lines and, when <paramref name="pays"/> (a level
    /// not won before, no test drive), pays them, each line in the coin history under its own name; then saves.
    /// </summary>
    public void PayRace(bool pays)
    {
        var lines = _paid = Read();
        if (pays && _game.Progress.IsOpen)
        {
            var shop = _game.Progress.ShopData;
            shop.AddMoney(lines.KillCoins, CheckTaskFinishSystem.KillEnemiesHistory);
            shop.AddMoney(lines.PickedUpCoins, CheckTaskFinishSystem.PickedUpHistory);
            shop.AddMoney(lines.PlaceCoins, CheckTaskFinishSystem.FinishPositionHistory);
            shop.AddMoney(lines.MissionCoins, CheckTaskFinishSystem.CompleteTaskHistory);
            Paid += lines.Total;
        }
        Save();
    }

    /// <summary>Counts the race among the player's wins or losses in a row, and the day's completed missions.</summary>
    public void RecordOutcome(bool won)
    {
        if (!_game.Progress.IsOpen)
            return;
        if (won)
        {
            _game.Progress.ProgressData.countWin++;
            _game.Progress.RefreshData.countLoseSuborder = 0;
            _game.Progress.RefreshData.dailyTask.AddTaskValue(Quillo.Shared.Config.SCRDailyTaskConfig.ETypeDayliTask.completeMission, 1);
        }
        else
        {
            _game.Progress.RefreshData.countLoseSuborder++;
        }
        Save();
    }

    /// <summary>Pays <paramref name="coins"/> more for the race (a multiple or a doubling the result window offered) and saves.</summary>
    public void PayMore(int coins, string history)
    {
        if (coins <= 0 || !_game.Progress.IsOpen)
            return;
        _game.Progress.ShopData.AddMoney(coins, history);
        Paid += coins;
        Save();
    }

    /// <summary>
    /// Pays a season event's day run as its result window's claim counted it: <paramref name="coins"/> for the kills
    /// and <paramref name="tokens"/> of the event for the places; then saves.
    /// </summary>
    public void PaySeasonEvent(int coins, int tokens)
    {
        if (!_game.Progress.IsOpen)
            return;
        _game.Progress.ShopData.AddMoney(coins, string.Empty);
        _game.Progress.SeasonEvents.AddToken(tokens, string.Empty);
        Paid += coins;
        Save();
    }

    /// <summary>Saves the progress, the settings and the cloud copy; a failure is logged and costs nothing but the write.</summary>
    public void Save()
    {
        if (!_game.Progress.IsOpen)
            return;
        try
        {
            _game.Progress.Save();
            Prefs.Save();
            Quillo.Progress.ServicesWrapper.SaveGame(_game);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogError("RaceResultPayout: the race's result was not saved: " + e.Message);
        }
    }
}
