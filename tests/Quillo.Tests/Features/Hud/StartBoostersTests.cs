/*
 * Drives the start boosters offer through the real race HUD rather than a bare controller. Hud()
 * sets the mission, the optional season-event record and the game state in the shared Contexts,
 * builds the HUD and hands back its offer; the tests then run frames until the delay has passed
 * and press buttons or keys. PlayerCar() supplies the car that purchases act on. Results are read
 * from the shop balances, the car's records and the global game state, so a test must set those up
 * before it advances frames. Prices are set by calling Init on a slot once the offer is open.
 */
using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Driving;
using Quillo.Tests.Progress;
using EState = Quillo.Shared.Records.Global.GameStateComponent.eGameState;

namespace Quillo.Tests.Features.Hud;

/// <summary>The start boosters offer on the real race HUD: when it shows, what a purchase takes and gives, its countdown.</summary>
public sealed class StartBoostersTests : HudTest
{
    private readonly ProgressFixture _progress = new();
    /// <summary>
    /// Keys are scripted through this backend, so a press lasts exactly until the test releases it.
    /// </summary>
    private readonly ScriptedInputBackend _keys = new();

    public StartBoostersTests() => InputModule.Install(Engine, _keys);

    protected override void OnDispose()
    {
        // The time scale and the control layout are static and would outlive the test: a scale
        // left at 0 would hold the race clock in whichever test runs next.
        Time.timeScale = 1f;
        Controls.Reset();
        Controls.SetLayout(InputLayout.Ui);
        _progress.Dispose();
    }

    private static StartBoostersController Hud(bool superLevel, float delay = 1f)
    {
        // The contexts are filled before the HUD is built, and the super level record is what
        // makes the race a season-event stage; without it the offer stays shut.
        Contexts.global.ReplaceMissionAndSave(new SCRLevelConfig(), null);
        if (superLevel) Contexts.global.ReplaceSuperLevel(null, 0, false, false, false, null);
        // The stage's skill is taken: its window, which holds the race before the offer, is behind the player.
        ProgressCokies.SeasonEvents.tempProgressData.takenSkillInThisLevel = true;
        Helper.ChangeGameState(Contexts.global, EState.Start);
        RaceHudBuilder.Build();
        var offer = EngineObject.FindObjectOfType<StartBoostersController>()!;
        // The delay is set before any frame runs, so the wait is counted against this value from
        // the start. A negative one switches the offer off.
        offer.GetComponent<StartBoostersControllerMoveToCache>()!.delay = delay;
        return offer;
    }

    private static GameEntity PlayerCar()
    {
        // The starting amounts matter to the cases below: rockets sit at their limit, health is
        // full and nitro is at 40, so a booster that stopped at a limit or added to the wrong
        // figure would show.
        var car = Contexts.game.CreateEntity();
        car.isPlayer = true;
        car.AddHealth(100f, 100f);
        car.AddRocketsSkill(3, 3);
        car.AddShieldsSkill(3f, 1, 2, 0f, 0f);
        car.AddNitro(40f, 100f, 1f, false, 1f, 0f, 100f);
        car.AddRage(0.2f);
        return car;
    }

    [Theory]
    [InlineData("a season-event stage, after its delay", true, 1f, true)]
    [InlineData("a race that is no season-event stage", false, 1f, false)]
    [InlineData("an offer switched off by its delay", true, -1f, false)]
    public void The_offer_shows_only_on_a_season_event_stage_once_its_delay_has_passed(string what, bool superLevel, float delay, bool shown)
    {
        var offer = Hud(superLevel, delay);
        // Thirty frames fall short of the one-second delay and the sixty after them pass it, so
        // both sides of the moment are checked.
        Frames(30);
        Assert.False(offer.IsOpen, what + ": shown before its delay");
        Frames(60);
        Assert.Equal(shown, offer.IsOpen);
        Assert.Equal(shown, offer.window!.activeInHierarchy);
        // While the offer is up the game state is Briefing; where it does not show, the state must
        // still be Start.
        Assert.Equal(shown ? EState.Briefing : EState.Start, Contexts.global.gameState.state);
        Assert.True(StartBoosterAvailable.Read(), "the shipped game allows the offer");
    }

    [Fact]
    public void The_delay_counts_race_time_so_a_held_race_holds_the_offer_back()
    {
        var offer = Hud(superLevel: true);
        Frames(30);
        Time.timeScale = 0f;
        // With a time scale of 0 even 200 frames add nothing to the delay, though far fewer would
        // open the offer at normal speed.
        Frames(200);
        Assert.False(offer.IsOpen);
        Time.timeScale = 1f;
        Frames(60);
        Assert.True(offer.IsOpen);
    }

    // A booster's price and currency, the player's balances, and what a press on it does.
    public static TheoryData<string, ETypeCurrency, int, int, int, bool> Purchases() => new()
    {
        // case, currency, price, coins, crystals, paid
        { "coins enough", ETypeCurrency.Money, 150, 400, 0, true },
        { "coins exactly enough", ETypeCurrency.Money, 150, 150, 0, true },
        { "coins short (crystals do not count)", ETypeCurrency.Money, 150, 149, 500, false },
        { "crystals enough", ETypeCurrency.Prem, 8, 0, 10, true },
        { "crystals short", ETypeCurrency.Prem, 8, 1000, 7, false },
        { "a currency the offer does not sell for", ETypeCurrency.Token, 1, 1000, 1000, false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_booster_is_paid_once_from_its_currency_and_too_little_money_takes_nothing_and_opens_the_pack(string what,
        ETypeCurrency currency, int price, int coins, int crystals, bool paid)
    {
        var car = PlayerCar();
        var offer = Hud(superLevel: true);
        Contexts.global.ReplaceSuperLevelPlayerStats(1f, 1, 2, 3, 3, 0f, null);
        var shop = ProgressCokies.ShopData;
        shop.Money = coins;
        shop.PremMoney = crystals;
        Frames(90);
        Assert.True(offer.IsOpen, what);
        var slot = offer.startBoostersInHUD[0];
        // Init puts a known item in the slot in place of what the offer chose. The 2 is the number
        // of rockets given, which takes the car from 3 to 5.
        slot.Init(new StartBoosterInfo("Rocket", ETypeStartBoosters.Rocket, 0, 510, 0, 2, price, currency));

        slot.button!.onClick.Invoke();
        // The second press must change nothing. With 400 coins and a price of 150 the balance ends
        // at 250, not 100, although a third purchase price is not what stops it: the slot is
        // already sold.
        slot.button.onClick.Invoke();
        var taken = paid ? price : 0;
        // Only the balance of the booster's own currency may fall. For Token nothing is paid, so
        // both balances stay as they were.
        Assert.Equal(coins - (currency == ETypeCurrency.Money ? taken : 0), shop.Money);
        Assert.Equal(crystals - (currency == ETypeCurrency.Prem ? taken : 0), shop.PremMoney);
        Assert.Equal(paid ? 5 : 3, car.rocketsSkill.RocketsCount);
        Assert.Equal(!paid, slot.button.gameObject.activeInHierarchy);
        // The list of active skills may be null before a purchase, which counts as zero; a paid
        // booster adds one entry even after two presses.
        Assert.Equal(paid ? 1 : 0, Contexts.global.superLevelPlayerStats.getActiveSkillls?.Count ?? 0);
        // Short of a sold currency: the pack that covers the price; of another currency: no pack to buy.
        Assert.Equal(!paid, offer.buyWindow!.IsOpen);
        // GetSku may find no pack for the currency, and the window's sku must then be null as
        // well. When there is one, its value must be above the price, not just equal to it.
        var pack = SCRPurchaseCoinsConfig.Instance!.GetSku(currency, price);
        if (!paid)
            Assert.Equal(pack?.sku, offer.buyWindow._sku);
        if (!paid && pack != null)
        {
            Assert.True(pack.value > price, what);
            Assert.Equal(pack.value.ToString(System.Globalization.CultureInfo.InvariantCulture), offer.buyWindow.itemValue!.text);
        }
        Assert.True(offer.IsOpen, what + ": a press keeps the offer up");
    }

    [Fact]
    public void Buying_every_booster_offered_closes_the_offer_and_gives_the_race_back()
    {
        PlayerCar();
        var offer = Hud(superLevel: true);
        ProgressCokies.ShopData.Money = 10000;
        Frames(90);
        Assert.True(offer.IsOpen);
        Assert.Equal(StartBoostersBuilder.Slots, offer.OfferedBoosters);
        // Giving the slots the same 100-coin shield makes the total known: three purchases take
        // 300 from 10000.
        foreach (var slot in offer.startBoostersInHUD)
            slot.Init(new StartBoosterInfo("Shield", ETypeStartBoosters.Shield, 1, 511, 2, 1, 100, ETypeCurrency.Money));
        foreach (var slot in offer.startBoostersInHUD)
            slot.button!.onClick.Invoke();
        // IsOpen turns false with the last press, while the window object and the game state are
        // checked only after 30 more frames.
        Assert.False(offer.IsOpen);
        Frames(30);
        Assert.False(offer.window!.activeInHierarchy);
        Assert.Equal(10000 - 300, ProgressCokies.ShopData.Money);
        Assert.Equal(EState.Start, Contexts.global.gameState.state);
    }

    // A booster's kind and amount, and the car record it changes: before and after.
    public static TheoryData<ETypeStartBoosters, int, Func<GameEntity, float>, float, float> Effects() => new()
    {
        { ETypeStartBoosters.Rocket, 2, car => car.rocketsSkill.RocketsCount, 3f, 5f },
        { ETypeStartBoosters.Rocket, 2, car => car.rocketsSkill.RocketsLimit, 3f, 3f },
        { ETypeStartBoosters.Shield, 2, car => car.shieldsSkill.ShieldsCount, 1f, 3f },
        { ETypeStartBoosters.Nitro, 50, car => car.nitro.CurrentCapacity, 40f, 150f },
        { ETypeStartBoosters.HealthPoint, 20, car => car.health.value, 100f, 120f },
        { ETypeStartBoosters.HealthPoint, 20, car => car.health.maxValue, 100f, 100f },
        { ETypeStartBoosters.Ultimate, 100, car => car.rage.Value, 0.2f, 1f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_bought_booster_acts_on_the_car_at_once(ETypeStartBoosters type, int value, Func<GameEntity, float> read, float before, float after)
    {
        var car = PlayerCar();
        // Checking the starting value first ties the case data to PlayerCar(): if the car's setup
        // changes, the failure appears here and not as a wrong booster effect.
        Assert.Equal(before, read(car), 3);
        StartBoostersController.Apply(car, type, value);
        Assert.Equal(after, read(car), 3);

        // A car without the record it acts on is left as it is.
        var bare = Contexts.game.CreateEntity();
        bare.isPlayer = true;
        StartBoostersController.Apply(bare, type, value);
        // Apply must not add a missing record either, so the bare car still has none of the five
        // afterwards.
        Assert.False(bare.hasRocketsSkill || bare.hasShieldsSkill || bare.hasNitro || bare.hasHealth || bare.hasRage);
    }

    /// <summary>
    /// The percentage is cut, not rounded: 33.9 of 100 reads 33. It may pass 100, and a maximum of
    /// 0 gives the word Unknown instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(120f, 100f, "HP: 120%")]
    [InlineData(33.9f, 100f, "HP: 33%")]
    [InlineData(50f, 0f, "HP: Unknown")]
    public void The_health_line_reads_whole_percent_of_the_maximum(float value, float max, string shown) =>
        Assert.Equal(shown, StartBoostersController.HealthText(value, max));

    [Fact]
    public void Left_alone_the_offer_counts_down_to_zero_and_closes_and_a_key_stops_the_clock_and_keeps_it()
    {
        var offer = Hud(superLevel: true);
        // Set before the offer opens, so the first countdown already runs on one second.
        offer.inactivityTime = 1f;
        Frames(90);
        Assert.True(offer.IsOpen);
        Frames(30);
        Assert.Matches(@"^\d\.\d$", offer.timerValue!.text);
        // RunUntil gives up after 200 frames, so an offer that stays open fails here instead of
        // looping on.
        Assert.True(RunUntil(() => !offer.IsOpen, 200));
        Assert.Equal("0.0", offer.timerValue.text);
        Frames(30);
        Assert.False(offer.window!.activeInHierarchy);
        Assert.Equal(EState.Start, Contexts.global.gameState.state);

        // The next showing: a key pressed stops the clock; the window stays until it is closed.
        offer.ShowStartBoosters();
        Frames(30);
        _keys.Press(Key.DownArrow);
        Frames(1);
        _keys.Release(Key.DownArrow);
        Frames(200);
        Assert.True(offer.IsOpen);
        Assert.False(offer.timer!.activeInHierarchy);
        offer.buttonClose!.onClick.Invoke();
        Frames(30);
        Assert.False(offer.window.activeInHierarchy);
        Assert.Equal(EState.Start, Contexts.global.gameState.state);
    }
}
