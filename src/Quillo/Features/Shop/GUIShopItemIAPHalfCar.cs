using System.Collections;
using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Vantrel.Purchasing;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// A locked car's half-price deal: the card of the half-price product with its discount against the car's full
/// product and the time the deal has left; its price reads as every store product's does.
/// </summary>
public class GUIShopItemIAPHalfCar : GUIShopItemIAP
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _discountPercent;
    public Text? _timerTxt;
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _skuFullCar = string.Empty;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupSkuFullCar(string skuFullCar)
    {
        _skuFullCar = skuFullCar;
    }

    public SceneObject? _disableAds;
    public int _idCar;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? oldPriceToDiscount, Text? discountPercent, Text? timerTxt, int idCar)
    {
        _oldPriceToDiscount = oldPriceToDiscount;
        _discountPercent = discountPercent;
        _timerTxt = timerTxt;
        _idCar = idCar;
    }

    public DateTime _activeTo;
    public int _countValue = 10;

    /// <summary>Frames between two rewrites of the countdown.</summary>
    public const int TimerFrames = 10;

    public override IEnumerator SetProduct()
    {
        var steps = base.SetProduct();
        while (steps.MoveNext())
            yield return steps.Current;
        var store = Vantrel.Purchasing.InAppWrapper.Of(Game);
        var half = store.GetProduct(_sku);
        var full = _skuFullCar.Length > 0 ? store.GetProduct(_skuFullCar) : null;
        if (_discountPercent is not null)
            _discountPercent.text = DiscountText(half?.localizedPrice ?? 0m, full?.localizedPrice ?? 0m);
        ShowOfferState();
    }

    protected override void Reshow()
    {
        base.Reshow();
        ShowOfferState();
    }

    // What can change while the card is away: the adverts removed, the offer's end.
    private void ShowOfferState()
    {
        _disableAds?.SetActive(!Game.Progress.ProgressData.disableInterstitial);
        _activeTo = Game.Progress.CarsData.GetCar(_idCar).endOfferHalfCar;
        _countValue = TimerFrames;
    }

    /// <summary>The saving in whole per cent: 2.49 against 4.99 is 51%. Nothing to compare against reads "-".</summary>
    public static string DiscountText(decimal half, decimal full) =>
        full <= 0m ? "-" : string.Format(CultureInfo.InvariantCulture, "{0}%", 100 - (int)Math.Truncate(half / full * 100m));

    public override void Step()
    {
        if (++_countValue < TimerFrames)
            return;
        _countValue = 0;
        var left = _activeTo - Game.Progress.Clock.LocalNow;
        if (left > TimeSpan.Zero && _timerTxt is not null)
            Convertors.ShowTimeNotLocalization(_timerTxt, left.TotalSeconds);
    }
}
