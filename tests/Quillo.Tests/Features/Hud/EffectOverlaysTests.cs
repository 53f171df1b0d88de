/*
 * Checks what the race HUD lays over the screen: effect icons, poison, lava, ice and fire
 * overlays, the damage edges and the booster notices. Apart from the icon test, the tests build
 * the whole race HUD and change a car, call a handler or create a ui record. They then run
 * GameEvents, a system's Execute or Frames so the HUD catches up before its objects are read. The
 * template registry and the chosen language outlast a test, so the tests that change them restore
 * a known state in a finally block.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Effects;

namespace Quillo.Tests.Features.Hud;

public sealed class EffectOverlaysTests : HudTest
{
    [Fact]
    public void Icons_join_the_end_of_the_row_when_reshown_and_showing_one_twice_does_not_move_it()
    {
        var icons = Widget<HUDEffecstIconController>();
        icons._spawnParent = icons.transform;
        // Puts a hidden icon straight into the controller's table, so showing it needs no
        // template. Creation order gives the starting row: poison at 0, frost at 1.
        SceneObject Icon(ETypeEffect type)
        {
            var o = new SceneObject(type.ToString());
            o.transform.SetParent(icons.transform, false);
            o.SetActive(false);
            icons._icons[type] = o;
            return o;
        }
        var poison = Icon(ETypeEffect.Poison);
        var frost = Icon(ETypeEffect.Frostbite);

        // Frost goes to the end and stays at 1, then poison goes to the end and pushes frost to 0.
        // Showing frost again while it is still active must leave it at 0.
        icons.ShowIcon(ETypeEffect.Frostbite);
        icons.ShowIcon(ETypeEffect.Poison);
        Assert.True(poison.activeSelf && frost.activeSelf);
        Assert.Equal(1, poison.transform.GetSiblingIndex());
        icons.ShowIcon(ETypeEffect.Frostbite);
        Assert.Equal(0, frost.transform.GetSiblingIndex());

        icons.HideIcon(ETypeEffect.Poison);
        Assert.False(poison.activeSelf);
        Assert.True(frost.activeSelf);
        // Without a template for it, an effect shows nothing (the game's own icon stands aside meanwhile).
        var key = SCREffects.Instance!._effects.Find(e => e._type == ETypeEffect.Flame)!._icon;
        // Keeps whatever is registered under the key, possibly nothing, so that the finally block
        // can put it back.
        TemplateRegistry.TryGet(key, out var shipped);
        TemplateRegistry.Unregister(key);
        try
        {
            icons.ShowIcon(ETypeEffect.Flame);
            // The table must have no entry at all for the effect, not merely a hidden icon.
            Assert.False(icons._icons.ContainsKey(ETypeEffect.Flame));
        }
        finally
        {
            if (shipped != null)
                TemplateRegistry.Register(key, shipped);
        }
    }

    [Fact]
    public void The_players_overlays_follow_poison_lava_and_slow_motion_on_the_car()
    {
        var hud = RaceHudBuilder.Build();
        var stat = hud.PlayerStat;
        var car = Car(Vector3.Zero, player: true);
        // The HUD is tied to this car before the car's state changes, so the changes below have
        // overlays to reach.
        RaceHudScene.Wire(hud, car, Quillo.Features.Driving.PlayerCarKind.Normal);

        car.isPoisonVisualEffect = true;
        car.isLavaVisual = true;
        car.AddTimerCarSlowmo(0f, 3f, 0.5f);
        // The lines above alter the car's entity alone; the overlays are read after the game's
        // events have run.
        GameEvents();
        Assert.True(stat.playerPoisonEffect!._go!.activeSelf);
        Assert.True(stat.lavaEffect!._lava!.activeSelf);
        Assert.True(stat.iceSlowMo!.gameObject.activeSelf);

        car.isPoisonVisualEffect = false;
        car.isLavaVisual = false;
        // The slow motion is taken off by hand instead of timing out, so the overlay is shown to
        // follow the component's presence.
        car.RemoveTimerCarSlowmo();
        GameEvents();
        Assert.False(stat.playerPoisonEffect._go.activeSelf);
        Assert.False(stat.lavaEffect._lava.activeSelf);
        Assert.False(stat.iceSlowMo.gameObject.activeSelf);
    }

    [Fact]
    public void The_players_screen_glows_with_fire_while_the_car_burns_and_shows_only_that_ultimates_tint()
    {
        var hud = RaceHudBuilder.Build();
        var car = Car(Vector3.Zero, player: true);
        RaceHudScene.Wire(hud, car, Quillo.Features.Driving.PlayerCarKind.Normal);
        var screens = hud.PlayerStat.ultimatePostEffectsController!;
        // Burning borrows the flamethrower's screen effect, so that entry's first object is the
        // one to watch.
        var fire = screens._postEffects.Find(e => e.Ultimate == Quillo.Features.Combat.Ultimates.ETypeUltimate.FlameThrower)!._postEffects[0];
        var burning = new Quillo.Features.Hazards.BurningHudEffectsSystem(Contexts);

        // An empty list of flames is enough: having the component is what counts as burning here.
        car.AddBurning(new List<BurningComponent.Flame>());
        burning.Execute();
        Assert.True(fire.activeSelf, "the burning car's screen shows no fire");
        Assert.All(screens._postEffects.Where(e => e._postEffects[0] != fire), e => Assert.False(e._postEffects[0].activeSelf));

        car.RemoveBurning();
        burning.Execute();
        Assert.False(fire.activeSelf);
    }

    [Fact]
    public void The_damage_edges_flash_at_a_hit_and_fade_and_pulse_only_while_the_car_is_nearly_wrecked()
    {
        var hud = RaceHudBuilder.Build();
        var indicator = hud.Canvas.GetComponentInChildren<HUDDamageIndicator>(true)!;
        var edges = indicator.GetComponent<Quillo.Engine.UI.CanvasGroup>()!;
        var car = Car(Vector3.Zero, player: true);
        // 900 of 1000 is far from wrecked, so the flashes below are seen without the pulse mixed
        // in.
        car.AddHealth(1000f, 900f);

        // Each hit flashes the edges and they go once the flash has played, the later hits as the first.
        for (var hit = 0; hit < 2; hit++)
        {
            indicator.OnAnyDamage(car, ETypeDamage.Rocket, 100f, car);
            Frames(2);
            Assert.True(indicator.gameObject.activeSelf, "hit " + hit + " showed no edges");
            Assert.True(edges.alpha > 0.8f, "no flash at hit " + hit + ": " + edges.alpha);
            // The flash time is turned into frames at 60 a second, with 20 more as a margin for
            // the edges to be hidden.
            Frames((int)(RaceHudBuilder.FlashTime * 60f) + 20);
            Assert.False(indicator.gameObject.activeSelf, "the edges stayed after the flash of hit " + hit);
        }

        // A fifth of full health counts as nearly wrecked. The handler is given the values
        // directly, so the car's own health component still says 900.
        indicator.OnHealth(car, 1000f, 200f);
        var seen = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            Frames(1);
            seen.Add(edges.alpha);
        }
        // Ninety frames are sampled to catch both ends of the pulse: it must climb above 0.9 and
        // yet not sink below 0.45, so the warning stays visible throughout.
        Assert.True(seen.Min() >= 0.45f && seen.Max() > 0.9f, "no pulse while nearly wrecked: " + seen.Min() + ".." + seen.Max());

        indicator.OnHealth(car, 1000f, 900f);
        Frames(10);
        // Back at 900 the edges must be fully clear within ten frames, not left at some point of
        // the pulse.
        Assert.Equal(0f, edges.alpha);
    }

    // The notices read in the game's language, as the rest of the race HUD does.
    [Theory]
    [InlineData("en-US", BoosterComponent.eTypeBooster.Health, "Repaired!")]
    [InlineData("en-US", BoosterComponent.eTypeBooster.Rockets, "Rockets loaded!")]
    [InlineData("es-ES", BoosterComponent.eTypeBooster.Health, "¡Reparado!")]
    [InlineData("es-ES", BoosterComponent.eTypeBooster.Rockets, "¡Cohetes cargados!")]
    [InlineData("es-ES", BoosterComponent.eTypeBooster.Nitro, "¡Nitro recargado!")]
    [InlineData("es-ES", BoosterComponent.eTypeBooster.Shield, "¡Escudo activo!")]
    [InlineData("es-ES", BoosterComponent.eTypeBooster.RageBooster, "¡Furia!")]
    public void A_pick_up_notice_reads_in_the_games_language_and_fits_its_box(string language, BoosterComponent.eTypeBooster type, string words)
    {
        // The language is set before the HUD is built, since the label's words are read straight
        // after the build.
        Assert.True(Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(language));
        try
        {
            var hud = RaceHudBuilder.Build();
            var item = hud.Canvas.GetComponentInChildren<HUDPlayerUseBooster>(true)!._items.Find(i => i.type == type)!;
            var label = item.moreInfo!;
            Assert.Equal(words, label.text);
            Frames(1);
            // The font size in use and the box's width come from layout, so it is brought up to
            // date before measuring.
            Quillo.Engine.UI.UiModule.Find()!.LayoutNow();
            // The preferred width is scaled from the nominal font size to the one in use: 300 wide
            // at size 40 becomes 225 when drawn at 30.
            var width = label.preferredWidth * label.usedFontSize / label.fontSize;
            Assert.True(width <= label.rectTransform.rect.width, "\"" + words + "\" runs past its box: " + width + " > " + label.rectTransform.rect.width);
        }
        finally
        {
            Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }

    [Fact]
    public void A_picked_up_booster_shows_its_notice_which_then_hides_itself_and_an_unlisted_type_changes_nothing()
    {
        var hud = RaceHudBuilder.Build();
        var use = hud.Canvas.GetComponentInChildren<HUDPlayerUseBooster>(true)!;
        Frames(1);
        var nitro = use._items.Find(i => i.type == BoosterComponent.eTypeBooster.Nitro)!.objects[0];
        // No item is listed for this type, so the record must pass without showing another type's
        // notice.
        Contexts.ui.CreateEntity().AddPlayerBoosterUi(BoosterComponent.eTypeBooster.Collectable, 0);
        Frames(1);
        Assert.All(use._items, i => Assert.False(i.objects[0].activeSelf));

        Contexts.ui.CreateEntity().AddPlayerBoosterUi(BoosterComponent.eTypeBooster.Nitro, 0);
        Frames(1);
        Assert.True(nitro.activeSelf);
        // 200 frames outlast the notice, which has to hide with no further record.
        Frames(200);
        Assert.False(nitro.activeSelf);
    }

    [Fact]
    public void Each_pick_up_notice_is_shown_and_then_its_record_goes()
    {
        var hud = RaceHudBuilder.Build();
        var use = hud.Canvas.GetComponentInChildren<HUDPlayerUseBooster>(true)!;
        Frames(1);
        var notices = Contexts.ui.GetGroup(UiMatcher.PlayerBoosterUi);
        // Rockets come twice, to show that a type already used can be announced again.
        foreach (var type in new[] { BoosterComponent.eTypeBooster.Rockets, BoosterComponent.eTypeBooster.Health, BoosterComponent.eTypeBooster.Rockets })
        {
            var shown = use._items.Find(i => i.type == type)!.objects[0];
            // The earlier rockets notice may still be up, so it is hidden first; being active
            // afterwards then proves that the new record showed it.
            shown.SetActive(false);
            Contexts.ui.CreateEntity().AddPlayerBoosterUi(type, 0);
            Frames(1);
            Assert.True(shown.activeSelf, type + " was not shown");
            // A race of many pick-ups keeps none of their records: each one left behind was a new entity once the spare ones ran out.
            Assert.Equal(0, notices.count);
        }
    }
}
