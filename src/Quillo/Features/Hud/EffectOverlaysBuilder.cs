/*
 * Creates the HUD's full-screen tints, effect icon row and booster notices under one parent. Build
 * makes each group in turn, leaves the tints and notices switched off, and puts the controllers of
 * the tints and icons on the given HUDPlayerStat, which is how the rest of the HUD reaches them.
 * The booster notices are not stored there: their controller stays on its own object and holds the
 * list of items. The two tables decide which pick-ups and ultimates get anything to show, and
 * Overlay makes every tint.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Hud;
using Quillo.Features.Effects;

namespace Quillo.Features.Hud;

/// <summary>
/// The screen overlays of frost, lava and poison and of the ultimates that strike the player's car, the effect icon
/// row and the booster pick-up notices.
/// </summary>
public static class EffectOverlaysBuilder
{
    /// <summary>The pick-ups that show a notice, each in its colour; the words are the booster table's.</summary>
    private static readonly (BoosterComponent.eTypeBooster Type, Color Color)[] s_notices =
    {
        (BoosterComponent.eTypeBooster.Health, new Color(0x3D / 255f, 0xDC / 255f, 0x84 / 255f)),
        (BoosterComponent.eTypeBooster.Rockets, new Color(1f, 0xB0 / 255f, 0x20 / 255f)),
        (BoosterComponent.eTypeBooster.Nitro, new Color(0x54 / 255f, 0xC7 / 255f, 1f)),
        (BoosterComponent.eTypeBooster.Shield, new Color(0x3D / 255f, 0xDC / 255f, 0x84 / 255f)),
        (BoosterComponent.eTypeBooster.RageBooster, new Color(1f, 0x6A / 255f, 0x2B / 255f)),
    };

    /// <summary>The tint over the screen while a rival's ultimate has hold of the player's car.</summary>
    private static readonly (ETypeUltimate Ultimate, Color Color)[] s_ultimateScreens =
    {
        (ETypeUltimate.FlameThrower, new Color(1f, 0.45f, 0.1f, 0.2f)),
        (ETypeUltimate.Curse, new Color(0.55f, 0.2f, 0.8f, 0.2f)),
        (ETypeUltimate.Harpoon, new Color(0.2f, 0.75f, 0.6f, 0.18f)),
        (ETypeUltimate.BombSlowmo, new Color(0.35f, 0.45f, 1f, 0.2f)),
        (ETypeUltimate.DroneFreezer, new Color(0.75f, 0.9f, 1f, 0.24f)),
        (ETypeUltimate.Spike, new Color(0.85f, 0.15f, 0.2f, 0.16f)),
        (ETypeUltimate.Vampiric, new Color(0.55f, 0f, 0.1f, 0.2f)),
        (ETypeUltimate.SuperNitro, new Color(0.35f, 0.8f, 1f, 0.16f)),
        (ETypeUltimate.WrathOfRa, new Color(1f, 0.85f, 0.35f, 0.2f)),
    };

    /// <summary>
    /// Each call adds a new set of objects and overwrites the references in stat, so it belongs
    /// once per HUD. The margin only affects the icon row.
    /// </summary>
    public static void Build(RectTransform hud, HUDPlayerStat stat, float margin)
    {
        var screens = UiFactory.Create("Ultimate screens", hud);
        screens.Stretch();
        var ultimates = screens.gameObject.AddComponent<HUDUltimatePostEffectsController>();
        // The braces after _postEffects add the tint to the list the new entry already holds; they
        // do not assign a new list. An ultimate with no row in the table gets no entry here.
        foreach (var (ultimate, color) in s_ultimateScreens)
            ultimates._postEffects.Add(new HUDUltimatePostEffectsController.UltimatePostEffects
            {
                _ultimate = ultimate, _postEffects = { Overlay(screens, ultimate.ToString(), color) },
            });
        stat.ultimatePostEffectsController = ultimates;

        var ice = Overlay(hud, "Frost", new Color(0.6f, 0.85f, 1f, 0.22f));
        // The frost component sits on the tint itself, which Overlay has already switched off.
        // Lava and poison differ: their components sit on holders that stay active, and the
        // switched-off tint is a child handed over through Setup.
        stat.iceSlowMo = ice.AddComponent<HUDIceSlowmoEffect>();
        var lavaHolder = UiFactory.Create("Lava", hud);
        lavaHolder.Stretch();
        stat.lavaEffect = lavaHolder.gameObject.AddComponent<HUDLavaEffect>();
        stat.lavaEffect.Setup(Overlay(lavaHolder, "Heat", new Color(1f, 0.35f, 0.1f, 0.22f)));
        var poisonHolder = UiFactory.Create("Poison", hud);
        poisonHolder.Stretch();
        stat.playerPoisonEffect = poisonHolder.gameObject.AddComponent<HUDPoisonEffect>();
        stat.playerPoisonEffect.Setup(Overlay(poisonHolder, "Haze", new Color(0.4f, 0.9f, 0.2f, 0.2f)));

        var row = UiFactory.Create("Effect icons", hud);
        // Anchor and pivot are both the top left corner, so with a margin of 24 the row starts 24
        // units in and 276 down.
        row.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(margin, -margin - 252f), new Vector2(520f, 56f));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8f;
        var icons = row.gameObject.AddComponent<HUDEffecstIconController>();
        icons.Setup(row.transform);
        stat.EffectsIconController = icons;

        var notices = UiFactory.Create("Booster notices", hud);
        notices.Stretch();
        var use = notices.gameObject.AddComponent<HUDPlayerUseBooster>();
        var game = Quillo.Game.QuilloGame.Of(hud);
        // The table instance may be missing. Each notice is then still built and listed, but with
        // an empty text.
        var words = SCRPlayerUseBoosterConfig.Instance;
        foreach (var (type, color) in s_notices)
        {
            // In the player's language, from the booster table.
            var text = words?.GetItem(game, type) ?? string.Empty;
            var notice = UiFactory.Panel(notices, type.ToString(), UiFactory.Ink, 12f);
            // The notice lies near the middle of the screen, so it is kept from catching presses
            // meant for what is beneath it.
            notice.raycastTarget = false;
            // Notices share one spot, centred 150 units below the middle of the screen.
            notice.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(300f, 60f));
            var label = UiFactory.Label(notice, "Text", text, 32f, TextAnchor.MiddleCenter, color);
            label.rectTransform.Stretch();
            notice.gameObject.AddComponent<HUDNoticeTimer>();
            notice.gameObject.SetActive(false);
            // The item keeps the label apart from the objects, so the wording can be changed
            // without searching the notice for it.
            use._items.Add(new HUDPlayerUseBooster.PlayerUseBoosterItem { type = type, moreInfo = label, objects = [notice.gameObject] });
        }
    }

    /// <summary>
    /// Returns the object switched off, so a caller has to activate it to show the tint. It covers
    /// the whole parent and ignores the pointer, leaving the controls beneath it usable.
    /// </summary>
    private static SceneObject Overlay(RectTransform parent, string name, Color color)
    {
        var overlay = UiFactory.Panel(parent, name, color, 0f);
        overlay.raycastTarget = false;
        overlay.rectTransform.Stretch();
        overlay.gameObject.SetActive(false);
        return overlay.gameObject;
    }
}
