using Quillo.Config;
using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Seasons.Config;
using Quillo.Seasons.Race;

namespace Quillo.Ui.Hud;

/// <summary>
/// The coins of this race: the money picked up on the road, which the result window pays as "Coins picked up". In a
/// race whose goal is to collect (a collect-coins task, a season's ring day) it counts the pick-ups towards that goal,
/// rings included, as the goal counts them. (Counting every pick-up in every race showed rings as coins that were
/// never paid.)
/// </summary>
public sealed class HUDCoinsCounter : Behaviour, IAnyCollectedCoinsListener
{
    public Text? _coinsText;

    protected override void Awake() => GameController.Contexts.game.CreateEntity().AddAnyCollectedCoinsListener(this);

    public void OnAnyCollectedCoins(GameEntity entity, int costMoney, int rewardKillEnemies, float value)
    {
        if (_coinsText != null)
            _coinsText.text = HudText.Number(CountsPickUps(GameController.Contexts.game) ? (int)value : Math.Max(0, costMoney));
    }

    /// <summary>True when the race's goal is a number of pick-ups collected.</summary>
    public static bool CountsPickUps(GameContext game)
    {
        if (SeasonDay.Is(game, ETypeGlobalTask.CollectRing))
            return true;
        if (!game.hasTaskValues || game.taskValues.tasksValues is not { } tasks)
            return false;
        foreach (var task in tasks)
        {
            if (task.task == ETypeTask.CollectCoins)
                return true;
        }
        return false;
    }
}
