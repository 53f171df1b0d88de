using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>The player's coins and crystals in the garage's top bar; texts change only when an amount does.</summary>
public sealed class GarageWallet : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? coins;
    public Text? crystals;
    private int _coins = int.MinValue;
    private int _crystals = int.MinValue;

    protected override void Update()
    {
        if (!Game.Progress.IsOpen)
            return;
        var shop = Game.Progress.ShopData;
        if (coins != null && shop.Money != _coins)
        {
            _coins = shop.Money;
            coins.text = _coins.ToString();
        }
        if (crystals != null && shop.PremMoney != _crystals)
        {
            _crystals = shop.PremMoney;
            crystals.text = _crystals.ToString();
        }
    }
}
