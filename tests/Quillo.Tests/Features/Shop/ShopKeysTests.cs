using Quillo.Features.Shop;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
namespace Quillo.Tests.Features.Shop;

/// <summary>The confirm windows driven by the keyboard and a gamepad through the UI action map, with no pointer.</summary>
// These run frames on the current engine, whose clock another test's engine beside them would take over.
public sealed class ShopKeysTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly ShopWorld _world = new();
    private readonly ScriptedInputBackend _keys = new();
    private readonly GUIPurchaseWindow _purchase;
    private readonly GUIShopNoMoneyWindow _noMoney;

    public ShopKeysTests()
    {
        var engine = Quillo.Engine.Engine.Current;
        InputModule.Install(engine, _keys);
        UiModule.For(engine);
        Controls.SetLayout(InputLayout.Ui);
        var canvas = UiFactory.CreateCanvas("Shop keys");
        canvas.gameObject.AddComponent<ShopNavigation>();
        _noMoney = ShopWindowBuilder.NoMoney(canvas);
        _purchase = ShopWindowBuilder.Purchase(canvas);
        var description = ShopWindowBuilder.Description(canvas);
        var confirm = canvas.gameObject.AddComponent<GUIShopComfirmWindow>();
        confirm.Setup(_purchase, _noMoney, ShopWindowBuilder.ChestPurchase(canvas, description, _noMoney));
        confirm.Setup();
    }

    public void Dispose()
    {
        // The action maps outlive the engine: they are left released for the next user.
        _keys.Next.CopyFrom(new InputSnapshot());
        Quillo.Engine.Engine.Current.Tick(Frame);
        Controls.Reset();
        _world.Dispose();
    }

    private void Step()
    {
        Quillo.Engine.Engine.Current.Tick(Frame);
        _world.Frame();
    }

    private void Tap(int id)
    {
        _world.Contexts.global.CreateEntity().AddShopSelectItem(ShopWorld.Item(id));
        _world.Frame();
        Step();
    }

    // One session: the action maps are process-wide and remember the frames of their last presses, so the three
    // phases share one engine rather than each starting a new one.
    [Fact]
    public void Keys_and_a_pad_buy_move_and_close_the_shop_windows()
    {
        // Enter buys the item on show once, however long it is held.
        ProgressCokies.ShopData.Money = 2000;
        Tap(100);
        Assert.True(_purchase.ActiveWindow);
        _keys.Press(Key.Enter);
        for (var i = 0; i < 5; i++)
            Step();
        _keys.Release(Key.Enter);
        Step();
        Assert.Equal(1200, ProgressCokies.ShopData.Money);
        Assert.False(_purchase.ActiveWindow);

        // The arrows move to Cancel, and Escape closes without buying.
        Tap(100);
        Assert.True(_purchase.ActiveWindow);
        _keys.Press(Key.LeftArrow);
        Step();
        _keys.Release(Key.LeftArrow);
        Step();
        Assert.Equal(_purchase._btnClose!.gameObject, EventSystem.current!.currentSelectedGameObject);
        _keys.Press(Key.Escape);
        Step();
        _keys.Release(Key.Escape);
        Step();
        Assert.False(_purchase.ActiveWindow);
        Assert.Equal(1200, ProgressCokies.ShopData.Money);

        // The pad's back button closes the not-enough window.
        _keys.ConnectGamepad(0, "Xbox Wireless Controller");
        Step();
        ProgressCokies.ShopData.Money = 0;
        Tap(100);
        Assert.True(_noMoney.ActiveWindow);
        _keys.Press(0, GamepadButton.East);
        Step();
        Assert.False(_noMoney.ActiveWindow);
    }
}
