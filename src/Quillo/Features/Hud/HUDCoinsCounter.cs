using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;

namespace Quillo.Features.Hud;

/// <summary>
/// The coins of this race: the money of the coin pick-ups on the road, which the result window lists and pays as
/// "Coins picked up", so every coin counted here is one paid. A season's ring day counts the rings towards its goal
/// instead (its result pays by the season's own rules). A career mission that asks for pick-ups to be collected shows
/// the money too; its task line counts the pick-ups, rings included.
/// </summary>
public sealed class HUDCoinsCounter : Behaviour, IAnyCollectedCoinsListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _coinsText;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? coinsText)
    {
        _coinsText = coinsText;
    }

    protected override void Awake() => Game.Contexts.game.CreateEntity().AddAnyCollectedCoinsListener(this);

    public void OnAnyCollectedCoins(GameEntity entity, int costMoney, int rewardKillEnemies, float value)
    {
        if (_coinsText != null)
            _coinsText.text = HudText.Number(SeasonDay.Is(Game.Contexts.game, ETypeGlobalTask.CollectRing) ? (int)value
                : Math.Max(0, costMoney));
    }
}
