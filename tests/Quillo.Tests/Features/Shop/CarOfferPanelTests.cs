using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using Vantrel.Purchasing;

namespace Quillo.Tests.Features.Shop;

/// <summary>The panel that offers one car as a store product.</summary>
// These run frames on the current engine over the shared configuration: no other test may run beside them.
public sealed class CarOfferPanelTests : IDisposable
{
    private readonly ShopWorld _world = new();

    public void Dispose() => _world.Dispose();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _world.Engine.Tick(1f / 60f);
            _world.Frame();
        }
    }

    [Fact]
    public void A_car_offer_names_its_car_keeps_its_price_until_the_store_is_ready_and_a_purchase_runs_its_hook()
    {
        UiModule.For(_world.Engine);
        var offer = SCRCarSpecialOfferConfig.Instance!.carOffers[0];
        var holder = new SceneObject("Car offer");
        holder.SetActive(false);
        var panel = holder.AddComponent<HUDFinishCarSpecialOffer>();
        panel._carName = UiFactory.Label(holder.transform, "Name", "CAR", 24f);
        panel._carPrice = UiFactory.Label(holder.transform, "Price", "-", 24f);
        panel._buyBtn = UiFactory.Button(holder.transform, "Buy", "BUY", true, 200f, 64f);
        var bought = 0;
        panel.OnPurchaseComplete = () => bought++;
        holder.SetActive(true);

        panel.Initialization(offer.sku, offer.idCar);
        Frames(3);
        var car = SCRCars.Instance!.GetCar(offer.idCar).Config!;
        Assert.Equal(SCRGlobalTextConfig.Instance!.GetLocalizedTextById(car.idCarName), panel._carName.text);
        Assert.Equal("-", panel._carPrice.text);

        InAppWrapper.Instance.Init();
        Frames(3);
        // Once the store is up the price reads as the product's store card does.
        Assert.NotNull(InAppWrapper.Instance.GetProduct(offer.sku));
        Assert.Equal("FREE", panel._carPrice.text);

        panel._buyBtn.onClick.Invoke();
        Frames(1);
        Assert.Equal(1, bought);
    }
}
