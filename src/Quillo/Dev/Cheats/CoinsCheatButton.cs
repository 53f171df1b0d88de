/*
 * Hooks AddCoins to a button's click in Start; each click then adds a fixed sum to the shop data,
 * provided progress is open.
 */
using Quillo.Game;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Dev.Cheats;

/// <summary>A debug-screen button that adds soft currency.</summary>
public sealed class CoinsCheatButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int Coins = 5000;
    public const string Reason = "Noney cheat";

    public Button? _button;

    protected override void Start()
    {
        // A button assigned beforehand wins over the one on this object.
        _button ??= GetComponent<Button>();
        _button?.onClick.AddListener(AddCoins);
    }

    private void AddCoins()
    {
        if (Game.Progress.IsOpen)
            Game.Progress.ShopData.AddMoney(Coins, Reason);
    }
}
