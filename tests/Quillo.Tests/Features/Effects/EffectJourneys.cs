/*
 * Plays through the running game to check effects a player sees: nitro jets, the slow-motion look
 * on a rival, the harpoon gun's flash and the flash of a premium purchase. Two tests go in through
 * the menus by clicking buttons found by their text; the ultimate tests share RaceInTheCityWith,
 * which writes the progress records directly and loads the city. Waiting is done with RunUntil or
 * Drive, which take a condition and a frame limit, and a few extra frames then let the visible
 * parts follow the game state.
 */
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Input;
using Quillo.Engine.Scenes;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Menu;
using Quillo.Features.Rank;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Effects;

/// <summary>What a player sees of the race's effects.</summary>
public sealed class EffectJourneys : JourneyTest
{
    [Fact]
    public void Nitro_throws_jets_from_the_rear_wheels_exactly_while_it_burns()
    {
        StartGame();
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the first race: " + LastLog());
        Frames(200);
        Click("II");
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => FindButton("Career") != null, 600));
        Frames(60);
        Click("Career");
        Click("OPEN");
        Click("1");
        Click("Start");
        RaceFromTheGarage();
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the race never showed its car: " + LastLog());
        Frames(200);

        var wheels = PlayerCar()!.wheelNitro.nitroWheel!;
        Assert.Equal(2, wheels.Length);
        Assert.All(wheels, w => Assert.True(w.Init, "a rear wheel has no nitro jet"));
        // The wheels must be dark before the key goes down, or the later check would not tie the
        // jets to the burn.
        Assert.All(wheels, w => Assert.False(w.Active));

        // Nitro fills as the car drives.
        Assert.True(RunUntil(() => PlayerCar()!.nitro.CurrentCapacity > 0.5f, 1200), "the tank never filled: " + PlayerCar()!.nitro.CurrentCapacity);
        // The key stays pressed until the Release below, through the 30 frames after which the
        // jets are compared with their wheels.
        Input.Press(Key.W);
        Assert.True(RunUntil(() => PlayerCar()!.nitro.UseNitro, 30), "the nitro key burned no nitro");
        Frames(5);
        Assert.All(wheels, w => Assert.True(w.Active));
        // The jet stays at its wheel as the car drives on.
        Frames(30);
        foreach (var wheel in wheels)
        {
            // The search starts at the root above the wheel and includes inactive objects, so the
            // jet need not be the wheel's own child. A match is a playing system within 0.01 of
            // the wheel's position.
            var jet = wheel.transform.parent!.root.GetComponentsInChildren<Quillo.Engine.Rendering.ParticleSystem>(true);
            Assert.Contains(jet, p => p.isPlaying && System.Numerics.Vector3.Distance(p.transform.position, wheel.transform.position) < 0.01f);
        }
        Input.Release(Key.W);
        // Nitro may burn on for a while after the key is let go, so the test waits for UseNitro to
        // drop before it expects dark wheels.
        Assert.True(RunUntil(() => !PlayerCar()!.nitro.UseNitro, 300));
        Frames(2);
        Assert.All(wheels, w => Assert.False(w.Active));
    }

    /// <summary>
    /// A player past the tutorial whose chosen car carries <paramref name="ultimate"/>, four seconds into a city race.
    /// </summary>
    private GameEntity RaceInTheCityWith(ETypeUltimate ultimate)
    {
        StartGame();
        Frames(5);
        // The progress records are written before LevelCity is loaded, so that the race starts
        // with the chosen car.
        Progress.useTutorial = true;
        // Takes the first car whose first body kit carries the ultimate. If there is none, Find
        // gives null and the next line throws.
        var car = SCRCars.Instance!.GetCarList().Find(c => c._config!.bodyKitSet[0].bodySet.ultimate == ultimate)!;
        Progress.chosenCar = car._id;
        var stored = ProgressCokies.CarsData.GetCar(car._id);
        stored.IsOpen = true;
        stored.CurrentBodyKit.GetObj(0);
        SceneManager.LoadScene(GameScenes.LevelCity);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        var player = PlayerCar()!;
        // The condition is never true, so this drives the full 240 frames: four seconds at 60
        // frames a second.
        Drive(() => false, 240);
        return player;
    }

    [Fact]
    public void A_rival_caught_by_the_slow_all_wears_its_look_until_the_mark_runs_out()
    {
        // A player past the tutorial whose car carries the slow-all ultimate.
        var player = RaceInTheCityWith(ETypeUltimate.Slowmo);

        // True when some effect under the rival's Slowmo entry has an active post effect. An unset
        // _postEffect fails the pattern and counts as not worn.
        static bool Wears(GameEntity rival) =>
            rival.ultimatePostEffects.controller!._postEffects.Find(e => e.Ultimate == ETypeUltimate.Slowmo)!
                ._effects.Exists(e => e._postEffect is { Active: true });
        GameEntity? marked = null;
        // A release may catch no rival, so up to three are tried, each with a refilled rage bar
        // and up to 7 seconds of driving.
        for (var attempt = 0; attempt < 3 && marked == null; attempt++)
        {
            Contexts.game.CreateEntity().AddAddRage(1f, player);
            Assert.True(Drive(() => player.rage.Value >= 1f, 120), "the rage bar never filled");
            Hold(Key.Space, 3);
            // The condition also stores what it finds: the first marked rival goes into marked,
            // and null keeps the drive going. The matcher asks for UltimatePostEffects too,
            // because Wears reads that component.
            Drive(() => (marked = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.SlowmoTargetEffect, GameMatcher.UltimatePostEffects))
                .GetEntities(new List<GameEntity>()).FirstOrDefault()) != null, 60 * 7);
        }
        Assert.NotNull(marked);
        Frames(2);
        Assert.True(Wears(marked!), "the slowed rival shows no slow-motion look");
        Assert.True(Drive(() => !marked!.hasSlowmoTargetEffect, 60 * 30), "the mark never ran out");
        Frames(2);
        Assert.False(Wears(marked!), "the look stayed after the mark");
    }

    [Fact]
    public void The_harpoon_gun_flashes_at_its_muzzle_and_glows_as_the_ultimate_is_released_then_goes_dark()
    {
        var player = RaceInTheCityWith(ETypeUltimate.Harpoon);

        // The argument true includes inactive objects in the search under the player's car.
        var look = player.gameObj.go!.GetComponentInChildren<EnableUltimateEffect>(true)!;
        Assert.Contains(look, player.useUltimateListener.value);
        Assert.False(look._go!.activeSelf);
        Contexts.game.CreateEntity().AddAddRage(1f, player);
        Assert.True(Drive(() => player.rage.Value >= 1f, 120), "the rage bar never filled");
        Hold(Key.Space, 3);
        // Flash and barrel glow have to be on in the same frame, so both are tested in one
        // condition.
        Assert.True(Drive(() => look._go.activeSelf && look._barrelHeatGo!.activeSelf, 60), "the gun showed no flash as it fired");
        // The flash is over in a moment, the barrel's glow a second later.
        Assert.True(Drive(() => !look._go.activeSelf && !look._barrelHeatGo!.activeSelf, 60 * 4), "the gun's look stayed on");
    }

    [Fact]
    public void Buying_the_premium_rank_track_flashes_over_the_cards_then_opens_the_premium_rewards()
    {
        StartGame();
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the first race: " + LastLog());
        Frames(200);
        Click("II");
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => FindButton("Options") != null, 600));
        Frames(60);
        // Crystals a player would have won by now.
        ProgressCokies.ShopData.PremMoney += GUIRankRewardPremiumWindowController.Price;
        // Read after the top-up, so the balance must fall by exactly Price from here.
        var crystals = ProgressCokies.ShopData.PremMoney;

        // The player's level card opens the rank rewards; the offer's button shows its price in crystals.
        var card = Quillo.Engine.EngineObject.FindObjectsOfType<GUICrossmenuSelected>()
            .First(s => s._type == CrossmenuController.ETypeCrossmenu.RankReward && s.gameObject.activeInHierarchy);
        Quillo.Engine.UI.EventSystem.current!.SimulateClick(Quillo.Engine.UI.RectTransform.Of(card.gameObject));
        Frames(20);
        Click("Get premium rewards");
        Frames(30);
        Assert.True(Shows("Premium rank rewards"), string.Join(" | ", VisibleTexts()));
        // The number alone does not say what it costs: the crystal is drawn on the button with it.
        var buy = FindButton(GUIRankRewardPremiumWindowController.Price.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
        Assert.Contains(buy.GetComponentsInChildren<Quillo.Engine.UI.RawImage>(true), picture => picture.gameObject.activeInHierarchy
            && picture.texture == Quillo.Features.Shop.ShopArt.Glyph(Quillo.Engine.Rendering.ArtKit.IconGlyph.Crystal));
        Click(GUIRankRewardPremiumWindowController.Price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The purchase is booked at the click, while the flash is still to play; it is the display
        // of the track that waits.
        Assert.True(ProgressCokies.RankRewardsData.boughtVip);
        Assert.Equal(crystals - GUIRankRewardPremiumWindowController.Price, ProgressCokies.ShopData.PremMoney);

        var rank = Quillo.Engine.EngineObject.FindObjectOfType<GUIRankController>()!;
        var flash = rank._openPremEffect!.gameObject;
        Assert.True(flash.activeInHierarchy);
        // While it plays the track still reads as locked; once it has hidden itself the track is open.
        Assert.True(rank._premiumRewardLocked!.activeInHierarchy);
        // activeSelf reads the flash's own switch, so a hidden parent would not pass for the flash
        // having ended.
        Assert.True(RunUntil(() => !flash.activeSelf, 200), "the opening flash never hid itself");
        Frames(2);
        Assert.False(rank._premiumRewardLocked.activeInHierarchy);
        Assert.True(rank._premiumRewardUnlocked!.activeInHierarchy);
        Assert.Null(FindButton("Get premium rewards"));
    }
}
