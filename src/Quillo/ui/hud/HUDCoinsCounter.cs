using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Hud;

/// <summary>Coins collected in this race.</summary>
public sealed class HUDCoinsCounter : Behaviour, IAnyCollectedCoinsListener
{
    public Text? _coinsText;

    protected override void Awake() => GameController.Contexts.game.CreateEntity().AddAnyCollectedCoinsListener(this);

    public void OnAnyCollectedCoins(GameEntity entity, int costMoney, int rewardKillEnemies, float value)
    {
        if (_coinsText != null) _coinsText.text = HudText.Number((int)value);
    }
}
