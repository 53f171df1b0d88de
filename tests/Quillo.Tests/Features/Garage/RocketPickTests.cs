using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Garage;

/// <summary>
/// The rocket window's rules: which rocket counts as equipped (old records equip none), buying and equipping,
/// the wrap of its arrows and its stat words; and the shop it opens going back to the garage.
/// </summary>
public sealed class RocketPickTests : MenuTest
{
    private static SCRRocketsConfig Catalogue() => new()
    {
        allRockets =
        [
            new SCRRocketInfo { rocketName = "Default", price = 0 },
            new SCRRocketInfo { rocketName = "Cluster", price = 1500 },
            new SCRRocketInfo { rocketName = "Homing", price = 4000 },
        ],
    };

    private static ProgressCokies.Progress Record(int chosen, params (int Id, bool Buy)[] entries)
    {
        var progress = new ProgressCokies.Progress { ChoosenRocket = chosen };
        foreach (var (id, buy) in entries)
            progress.openRockets.Add(new ProgressCokies.RocketCatOpen { idRocket = id, buy = buy });
        return progress;
    }

    public static TheoryData<ProgressCokies.Progress, int?> EquippedCases => new()
    {
        // A record from before the window: chosen rocket 0, no entries: nothing equipped, each car fires its own.
        { Record(0), null },
        // Bought but never equipped: the chosen index has no entry of its own.
        { Record(0, (2, true)), null },
        { Record(2, (2, true)), 2 },
        // The free rocket equipped has its entry.
        { Record(0, (0, true)), 0 },
        // An entry not bought, or an index the catalogue lacks, equips nothing.
        { Record(1, (1, false)), null },
        { Record(7, (7, true)), null },
        { Record(-1, (2, true)), null },
    };

    [Theory]
    [MemberData(nameof(EquippedCases))]
    public void The_equipped_rocket_is_the_chosen_one_only_when_it_is_bought(ProgressCokies.Progress progress, int? equipped) =>
        Assert.Equal(equipped, EquippedRocket.Equipped(progress, Catalogue()));

    [Theory]
    [InlineData(500, 2, false, 500)] // too few coins: nothing taken, nothing bought
    [InlineData(3999, 2, false, 3999)]
    [InlineData(4000, 2, true, 0)]
    [InlineData(2000, 1, true, 500)]
    [InlineData(100, 0, true, 100)] // the free rocket is the player's already
    [InlineData(9000, 3, false, 9000)] // outside the catalogue
    public void Buying_takes_the_price_once_and_only_when_the_coins_cover_it(int coins, int index, bool bought, int left)
    {
        var progress = Record(0);
        var shop = ProgressCokies.ShopData;
        shop.Money = coins;
        var rockets = Catalogue();

        Assert.Equal(bought, EquippedRocket.Buy(progress, shop, rockets, index));
        Assert.Equal(left, shop.Money);
        Assert.Equal(bought, EquippedRocket.IsOwned(progress, rockets, index));
        // Bought, it is not sold again.
        Assert.Equal(bought, EquippedRocket.Buy(progress, shop, rockets, index));
        Assert.Equal(left, shop.Money);
        // Buying equips nothing by itself.
        Assert.Null(EquippedRocket.Equipped(progress, rockets));
    }

    [Fact]
    public void Only_an_owned_rocket_is_equipped()
    {
        var progress = Record(0);
        var rockets = Catalogue();
        Assert.False(EquippedRocket.Equip(progress, rockets, 2));
        Assert.Null(EquippedRocket.Equipped(progress, rockets));
        Assert.True(EquippedRocket.Equip(progress, rockets, 0));
        Assert.Equal(0, EquippedRocket.Equipped(progress, rockets));
        progress.openRockets.Add(new ProgressCokies.RocketCatOpen { idRocket = 2, buy = true });
        Assert.True(EquippedRocket.Equip(progress, rockets, 2));
        Assert.Equal(2, EquippedRocket.Equipped(progress, rockets));
    }

    [Theory]
    [InlineData(0, -1, 3, 2)] // previous on the first shows the last
    [InlineData(2, 1, 3, 0)] // next on the last shows the first
    [InlineData(1, 1, 3, 2)]
    [InlineData(0, -4, 3, 2)]
    [InlineData(0, 1, 1, 0)]
    public void The_arrows_wrap_round_the_catalogue(int current, int step, int count, int shown) =>
        Assert.Equal(shown, GUIPickRocketWindow.Wrap(current + step, count));

    [Fact]
    public void Each_shipped_rocket_shows_its_own_damage_homing_and_blast_from_its_templates()
    {
        OpenMenu();
        var loader = Quillo.Shared.Core.Entities.EntitySaveLoader.Instance;
        IReadOnlyList<Quillo.Ecs.IComponent>? Records(string name) => loader.ReadRecords(name)?.Select(r => r.Record).ToList();
        // (launcher, damage a shot, homing, blast): the cluster is told by the four rockets it splits into.
        (string, string, string, string)[] cases =
        {
            ("RocketLauncherDefault", "80", "Normal", "6 m"),
            ("RocketLauncherCluster", "4 × 40", "Normal", "4 m"),
            ("RocketLauncherHoming", "70", "Strong", "No"),
        };
        foreach (var (launcher, damage, homing, splash) in cases)
        {
            var made = loader.CreateComponentFromTemplateName(launcher) as Quillo.Shared.Records.Game.RocketLauncherComponent;
            Assert.Equal(new GUIPickRocketWindow.RocketFacts(damage, homing, splash), GUIPickRocketWindow.Facts(made, Records));
        }
        // No launcher, or a pattern whose rocket template is missing: nothing is made up.
        Assert.Equal(new GUIPickRocketWindow.RocketFacts("0", "No", "No"), GUIPickRocketWindow.Facts(null, Records));
        var lost = new Quillo.Shared.Records.Game.RocketLauncherComponent { patternsRockets = [new() { damage = 30, rocketTemplate = "Rocket_Gone" }] };
        Assert.Equal(new GUIPickRocketWindow.RocketFacts("30", "No", "No"), GUIPickRocketWindow.Facts(lost, Records));
        // Every word the window may show has its text.
        foreach (var key in new[] { "No", "Normal", "Strong" })
            Assert.True(Quillo.Game.Startup.GameTexts.Localizer.TryGetString(key, out _), key);
    }

    [Fact]
    public void A_launchers_damage_is_the_sum_of_its_patterns_and_homing_counts_what_it_gains_in_flight()
    {
        var launcher = new Quillo.Shared.Records.Game.RocketLauncherComponent
        {
            patternsRockets = [new() { damage = 40 }, new() { damage = 25 }, new() { damage = 5 }],
        };
        Assert.Equal(70, GUIPickRocketWindow.Damage(launcher));
        Assert.Equal(0, GUIPickRocketWindow.Damage(new Quillo.Shared.Records.Game.RocketLauncherComponent()));
        Assert.False(GUIPickRocketWindow.Homing(new Quillo.Shared.Records.Game.RocketComponent()));
        Assert.True(GUIPickRocketWindow.Homing(new Quillo.Shared.Records.Game.RocketComponent { increaseHoming = 2f }));
        Assert.False(GUIPickRocketWindow.Homing(new Quillo.Shared.Records.Game.RocketComponent { homing = 2f, increaseHoming = -2f }));
    }

    [Fact]
    public void The_shop_opened_over_the_garage_goes_back_to_the_garage_which_keeps_its_way_back()
    {
        // A player who has had the shop's lessons (they hold the back key while they show).
        ProgressCokies.ProgressData.raceTutorial.showShopTutorial = ProgressCokies.ProgressData.raceTutorial.showShopFreeChest = true;
        OpenMenu();
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Garage, true);
        Frames(10);
        Assert.Equal(ETypeCrossmenu.Garage, State);

        // The upper bar's shop entry (what the rocket window uses when the coins fall short).
        GUIUpperBar.Instance!.OpenShop();
        Frames(10);
        Assert.Equal(ETypeCrossmenu.Shop, State);
        Click(GUIUpperBar.Instance._btnBack);
        Frames(5);
        Assert.Equal(ETypeCrossmenu.Garage, State);
        // The garage kept its own way back: the main menu it came from.
        Assert.Equal(ETypeCrossmenu.Crossmenu, Contexts.ui.crossmenuWindow.PreviousWindows!.Peek());
    }
}
