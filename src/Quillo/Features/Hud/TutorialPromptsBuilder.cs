using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Hud;

/// <summary>
/// The tutorial race's prompts on the race HUD: one hint panel per step, naming the touch control and the key or
/// pad button that answers it, with a button that closes the prompts the player answers by reading them.
/// </summary>
public static class TutorialPromptsBuilder
{
    /// <summary>Real seconds a prompt is shown before its control can be pressed.</summary>
    public const float ActiveButtonDelay = 0.5f;

    private const float PromptWidth = 760f;
    private const float HintHeight = 84f;
    private const float Pad = 10f;
    private const float Gap = 8f;
    private const float ButtonHeight = 58f;
    private const float ClosingHeight = Pad + HintHeight + 6f + ButtonHeight + Pad;

    // Each prompt names its controls as they are bound: a "{0}" in its words is the key (or the pad's button).
    private static readonly (TRGTutorial.ETypeTutorial Type, string Hint, bool Closes, HUDKeyPrompt.Control[] Keys)[] s_prompts =
    {
        (TRGTutorial.ETypeTutorial.acceleration, "Welcome to your first race! Your car speeds up by itself. Press OK to go on.", true, []),
        (TRGTutorial.ETypeTutorial.turnleft, "Steer left: tap the left arrow, {0}, or push the stick left.", false, [Steer("negative")]),
        (TRGTutorial.ETypeTutorial.turnright, "Steer right: tap the right arrow, {0}, or push the stick right.", false, [Steer("positive")]),
        (TRGTutorial.ETypeTutorial.controlUse, "Steer with the arrows, {0} and {1}, or the stick.", false, [Steer("negative"), Steer("positive")]),
        (TRGTutorial.ETypeTutorial.nitro, "Burn nitro: tap the nitro button or press {0}.", false, [Key("UseNitro")]),
        (TRGTutorial.ETypeTutorial.nitroFollowingOvertake, "Overtake with nitro: tap the nitro button or press {0}.", false, [Key("UseNitro")]),
        (TRGTutorial.ETypeTutorial.rocket, "Fire a rocket: tap the rocket button or press {0}.", false, [Key("UseRocket")]),
        (TRGTutorial.ETypeTutorial.shieldUse, "A rocket is coming! Raise your shield: tap the shield button or press {0}.", false, [Key("UseShield")]),
        (TRGTutorial.ETypeTutorial.FirstUltimate, UltimateReady, false, [Key("UseUltimate")]),
        (TRGTutorial.ETypeTutorial.nitroFollow, "Stay in a rival's slipstream to fill your nitro.", true, []),
        (TRGTutorial.ETypeTutorial.healthBooster, "Pick up repair kits to mend your car.", true, []),
        (TRGTutorial.ETypeTutorial.finishTutorial, "Well driven! The tutorial is complete.", true, []),
    };

    private const string UltimateReady = "Your ultimate is ready: tap it or press {0}.";

    // The same lesson over a bar a pick-up has only part filled.
    private const string UltimateCharging = "Your ultimate charges with rage: once its bar is full, tap it or press {0}.";

    private static HUDKeyPrompt.Control Key(string action) => new() { action = action, part = "" };

    // The steering words name the stick themselves: the key stands beside it on every device.
    private static HUDKeyPrompt.Control Steer(string part) => new() { action = "Turns", part = part, keyboardOnly = true };

    /// <summary>Adds the check for the HUD overlays of the first races and the holder of their canvas.</summary>
    public static GameplayTutorialManager BuildOverlay(Component parent)
    {
        var root = UiFactory.Create("Gameplay tutorial", parent);
        root.Stretch();
        root.gameObject.AddComponent<HUDGamePlayTutorialChecker>();
        return root.gameObject.AddComponent<GameplayTutorialManager>();
    }

    /// <summary>Adds the prompts under <paramref name="parent"/>; build it asleep so the prompts wake with their items.</summary>
    public static HUDTutorialController Build(Component parent)
    {
        var root = UiFactory.Create("Tutorial prompts", parent);
        root.Stretch();
        var controller = root.gameObject.AddComponent<HUDTutorialController>();
        foreach (var (type, hint, closes, keys) in s_prompts)
        {
            var panel = UiFactory.Panel(root, "Prompt " + type, UiFactory.Ink);
            // Stood on the warning banners over the crosshair, beside the task box and under the top row, so a
            // ROCKET INCOMING never covers the words that tell the player what to do about it.
            panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), new Vector2(0f, Quillo.Features.Hud.TargetingBuilder.WarningTop + Gap),
                new Vector2(PromptWidth, closes ? ClosingHeight : HintHeight + 2f * Pad));
            panel.raycastTarget = false;
            var text = UiFactory.Label(panel, "Hint", Convertors.Localize(hint), 32f, TextAnchor.MiddleCenter);
            text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -Pad), new Vector2(PromptWidth - 40f, HintHeight));
            // A long line in another language shrinks a little rather than running out of the panel.
            text.resizeTextMaxSize = 32f;
            text.resizeTextMinSize = 22f;
            text.resizeTextForBestFit = true;
            if (keys.Length > 0)
            {
                var named = text.gameObject.AddComponent<HUDKeyPrompt>();
                named.text = text;
                named.words = text.text;
                named.controls.AddRange(keys);
                if (type == TRGTutorial.ETypeTutorial.FirstUltimate)
                    text.gameObject.AddComponent<HUDUltimateLessonWords>().Setup(named, named.words, Convertors.Localize(UltimateCharging));
            }
            var item = new HUDTutorialController.TutorialInfoItem
            {
                type = type,
                timeShowActiveButton = ActiveButtonDelay,
                enableInfoObject = { panel.gameObject },
                textMessages = { text.gameObject },
            };
            if (type == TRGTutorial.ETypeTutorial.finishTutorial)
            {
                // The tutorial's last prompt leads on to the menu rather than back to the race.
                var next = PromptButton(panel, "CONTINUE");
                next.gameObject.AddComponent<HUDTutorialComplete>()._btn = next;
                KeyBadge(next);
            }
            else if (closes)
            {
                var ok = PromptButton(panel, "OK");
                item.deactiveInfo = ok;
                ok.gameObject.AddComponent<HUDTutorialInteractebleButton>()._btn = ok;
                KeyBadge(ok);
            }
            panel.gameObject.SetActive(false);
            controller._items.Add(item);
        }
        return controller;
    }

    // The key that presses the prompt's button, named beside it; the button takes the menu keys while it shows.
    private static void KeyBadge(Button button)
    {
        var badge = UiFactory.Label(button, "Key", "", 26f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        badge.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(180f, 40f));
        button.gameObject.AddComponent<SkipGameplayTutorialHotKey>()._keyText = badge;
    }

    private static Button PromptButton(Image panel, string text)
    {
        var button = UiFactory.Button(panel, text, Convertors.Localize(text), primary: true, width: 240f, height: ButtonHeight);
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, Pad), new Vector2(240f, ButtonHeight));
        return button;
    }
}
