using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>The player's coins, crystals and tokens over the shop, rewritten every tenth frame.</summary>
public class ShopBalanceBar : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _coins;
    public Text? _crystals;
    public Text? _tokens;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? coins, Text? crystals, Text? tokens)
    {
        _coins = coins;
        _crystals = crystals;
        _tokens = tokens;
    }

    private int _count = 10;
    private int _lastCoins = -1;
    private int _lastCrystals = -1;
    private int _lastTokens = -1;

    protected override void Update()
    {
        if (++_count < 10 || !Game.Progress.IsOpen)
            return;
        _count = 0;
        Write(_coins, Game.Progress.ShopData.Money, ref _lastCoins);
        Write(_crystals, Game.Progress.ShopData.PremMoney, ref _lastCrystals);
        Write(_tokens, Game.Progress.SeasonEvents.token, ref _lastTokens);
    }

    /// <summary>Writes at once, without waiting for the tenth frame.</summary>
    public void Refresh()
    {
        _count = 10;
        Update();
    }

    private static void Write(Text? label, int value, ref int last)
    {
        if (label is null || value == last)
            return;
        last = value;
        label.text = Quillo.Shared.Core.Helpers.Convertors.Amount(value);
    }
}
