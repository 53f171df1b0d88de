/*
 * Builds the pause screen's side columns in one pass from Build and hands back the components that
 * run them, keeping no state of its own. The right column is stacked from the top: the tab strip,
 * the panel the tabs open in, and the picture plate at the bottom. Each tab's content is made
 * once, filled by its own method and left hidden, then listed in the settings component together
 * with its button and mark. Rows are placed by a running y that starts at 0 at the content's top
 * and falls, so each row method depends on the offset left by the one before.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Features.Hud;
using Quillo.Features.Settings;

namespace Quillo.Features.Hud;

/// <summary>
/// The pause screen's side columns, beside its body and fading with it: on the left, in a season event's stage, the
/// skills the car carries; on the right the settings tabs (controls, graphics, sound) and the picture button.
/// </summary>
public static class PauseExtrasBuilder
{
    public const float ColumnGap = 24f;
    public const float SkillsWidth = 400f;
    public const float SettingsWidth = 520f;
    /// <summary>
    /// The strip is 24 taller than this and the tab buttons 8 shorter, so a change here moves the
    /// strip, the buttons and the panel below together.
    /// </summary>
    public const float TabHeight = 72f;
    public const float PictureHeight = 160f;

    /// <summary>
    /// Effects is the window made inside the graphics tab, passed up through Graphics and Tabs.
    /// </summary>
    public sealed record Extras(HUDPauseSkills Skills, HUDPauseSetting Settings, HUDSettingWindow Effects, HUDPauseScreenShot Picture);

    /// <param name="body">The pause screen's body; the columns stand either side of it.</param>
    /// <param name="screen">What steps aside while the picture is taken.</param>
    public static Extras Build(Image body, CanvasGroup screen)
    {
        // Read once: the body must have its height before Build is called, and the columns don't
        // follow a later resize.
        var size = body.rectTransform.sizeDelta;
        var skills = Skills(body, size.Y);
        var column = UiFactory.Create("Settings column", body);
        // Anchored to the body's right edge by its own left edge, so the gap is measured outwards;
        // the skills panel mirrors this on the left.
        column.Place(new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(ColumnGap, 0f), new Vector2(SettingsWidth, size.Y));
        // The tabs open beside the level's name and task, which stay in view.
        var (settings, effects) = Tabs(column, size.Y);
        var picture = Picture(column, screen);
        return new Extras(skills, settings, effects, picture);
    }

    private static HUDPauseSkills Skills(Image body, float height)
    {
        var panel = UiFactory.Panel(body, "Skills", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-ColumnGap, 0f), new Vector2(SkillsWidth, height));
        panel.raycastTarget = false;
        Outline(panel);
        var heading = UiFactory.Label(panel, "Heading", Convertors.Localize("Skills"), 40f, TextAnchor.MiddleCenter, UiFactory.Accent);
        heading.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(SkillsWidth - 48f, 56f));
        var list = UiFactory.ScrollList(panel, "List", 12f);
        // The list lies on the panel's own colour: its frame's picture goes each time the list shows.
        list.gameObject.AddComponent<Quillo.Features.Hazards.DisablePlayObject>();
        // The top inset of 104 clears the heading, which ends 88 below the panel's top (32 + 56),
        // and leaves 16 between them.
        RectTransform.Of(list.gameObject).Stretch(16f, 24f, 16f, 104f);
        var column = list.content!.GetComponent<VerticalLayoutGroup>()!;
        // Items keep their own width and are centred, instead of being stretched across the list.
        column.childControlWidth = false;
        column.childForceExpandWidth = false;
        column.childAlignment = TextAnchor.UpperCenter;
        // The list is made as the pause opens; the panel shows only on a season event's stage.
        var host = UiFactory.Create("Skills list", body).gameObject;
        // The component sits on an object of its own under the body, not on the panel it is given,
        // so hiding the panel doesn't switch the component off with it.
        var skills = host.AddComponent<HUDPauseSkills>();
        var trsSpawnItems = list.content!.transform;
        skills.Setup(trsSpawnItems, panel.gameObject);
        return skills;
    }

    private static (HUDPauseSetting Settings, HUDSettingWindow Effects) Tabs(RectTransform column, float height)
    {
        var strip = UiFactory.Panel(column, "Tabs", UiFactory.Raised);
        strip.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(SettingsWidth, TabHeight + 24f));
        Outline(strip);
        var panel = UiFactory.Panel(column, "Tab panel", UiFactory.Raised);
        // What is left between strip and picture, with a gap of 16 on each side: height - 288. For
        // a body 900 high the strip takes 96, the panel runs from 112 to 724 and the picture from
        // 740 to 900.
        panel.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -TabHeight - 24f - 16f),
            new Vector2(SettingsWidth, height - TabHeight - 24f - 16f - PictureHeight - 16f));
        Outline(panel);
        // Placed on the column, which stays active while the tab panel is hidden.
        var settings = column.gameObject.AddComponent<HUDPauseSetting>();
        // CLOSE, not a word that could be read as going back to the race (RESUME reads "CONTINUAR" in Spanish).
        var close = UiFactory.Button(panel, "Close tab", Convertors.Localize("CLOSE"), true, 320f, 72f);
        RectTransform.Of(close.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(320f, 72f));
        settings.Setup(panel.gameObject, close);

        (ETypeSetting Type, string Key)[] tabs = [(ETypeSetting.controls, "CONTROLS"), (ETypeSetting.graphics, "GRAPHICS"), (ETypeSetting.sound, "AUDIO")];
        // 496 / 3, about 165.3 for each tab. Buttons are 8 narrower and start at 16, 181.3 and
        // 346.7, so the last ends at 504 and both sides keep a margin of 16.
        var width = (SettingsWidth - 24f) / tabs.Length;
        // Set only by the graphics tab; the return below relies on that entry being in the list.
        HUDSettingWindow? effects = null;
        for (var i = 0; i < tabs.Length; i++)
        {
            var button = UiFactory.FitLabel(UiFactory.Button(strip, tabs[i].Key, Convertors.Localize(tabs[i].Key), false, width - 8f, TabHeight - 8f));
            // Set after FitLabel, and the same for each tab.
            button.GetComponentInChildren<Text>(true)!.fontSize = 24f;
            RectTransform.Of(button.gameObject).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f + 4f + i * width, 0f),
                new Vector2(width - 8f, TabHeight - 8f));
            var mark = UiFactory.Panel(button, "Selected", UiFactory.Accent, 3f);
            // Both anchors lie on the button's bottom edge, so the mark follows the button's width
            // less 24. It hangs from 4 to 10 below the button, within the 16 the strip has there.
            mark.rectTransform.anchorMin = Vector2.Zero;
            mark.rectTransform.anchorMax = new Vector2(1f, 0f);
            mark.rectTransform.pivot = new Vector2(0.5f, 1f);
            mark.rectTransform.anchoredPosition = new Vector2(0f, -4f);
            mark.rectTransform.sizeDelta = new Vector2(-24f, 6f);
            mark.raycastTarget = false;
            mark.gameObject.SetActive(false);
            var content = UiFactory.Create(tabs[i].Key + " content", panel);
            // The bottom inset of 120 keeps the rows clear of the close button, whose top is at 96
            // (24 + 72).
            content.Stretch(24f, 120f, 24f, 24f);
            // A type without a case of its own gets the sound rows, so a new tab needs its own
            // case here.
            switch (tabs[i].Type)
            {
                case ETypeSetting.controls: Controls(content); break;
                case ETypeSetting.graphics: effects = Graphics(content, panel); break;
                default: Sound(content); break;
            }
            content.gameObject.SetActive(false);
            // _name holds the accent mark under the button, not the label.
            settings._items.Add(new PauseSettingItem { _type = tabs[i].Type, _btnClick = button, _name = mark.gameObject, _content = content.gameObject });
        }
        // Starts closed, with the contents and marks hidden as well, so no tab is chosen until the
        // settings component opens one.
        panel.gameObject.SetActive(false);
        return (settings, effects!);
    }

    // ----- the tabs' rows, top down

    private static float Heading(RectTransform content, string key, float y)
    {
        // The row is 44 high and the returned y is 52 lower, which leaves 8 before the next row.
        var label = UiFactory.Label(content, key, Convertors.Localize(key), 26f, TextAnchor.MiddleLeft, UiFactory.Accent);
        label.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(SettingsWidth - 48f, 44f));
        return y - 52f;
    }

    /// <summary>
    /// A row of 64 with a hidden "chosen" face over it. Unlike Heading it doesn't return the next
    /// y: callers step 76 themselves, leaving 12 between rows.
    /// </summary>
    private static (Button Button, SceneObject Mark) Choice(RectTransform content, string key, float y)
    {
        var button = UiFactory.FitLabel(UiFactory.Button(content, key, Convertors.Localize(key), false, SettingsWidth - 96f, 64f));
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(SettingsWidth - 96f, 64f));
        // The chosen one is filled with the accent, its name dark on it.
        var selected = UiFactory.Panel(button, "Selected", UiFactory.Accent, UiFactory.PanelRadius);
        // The fill covers the whole button, so it must not take the pointer from it.
        selected.raycastTarget = false;
        selected.rectTransform.Stretch();
        // The fill hides the button's own label, so the name is written again on top; both must
        // use the same key.
        UiFactory.Label(selected, "Label", Convertors.Localize(key), 30f, TextAnchor.MiddleCenter, UiFactory.Ink.WithAlpha(1f)).rectTransform.Stretch();
        selected.gameObject.SetActive(false);
        return (button, selected.gameObject);
    }

    private static void Controls(RectTransform content)
    {
        var y = Heading(content, "Settings_ControlType", 0f);
        var item = content.gameObject.AddComponent<ControlsSettingItem>();
        foreach (var (type, key) in new[] { (ControlsType.Type1, "Settings_Type1"), (ControlsType.Type2, "Settings_Type2"), (ControlsType.Joystick, "Settings_Joystick") })
        {
            var (button, mark) = Choice(content, key, y);
            // The rows land at -52, -128 and -204, and the mark goes along with its type so the
            // item can show which one is chosen.
            item._controlVariants.Add(new ControlVariant { _type = type, _button = button, _selected = mark });
            y -= 76f;
        }
    }

    private static HUDSettingWindow Graphics(RectTransform content, Image panel)
    {
        var y = Heading(content, "Settings_Preset", 0f);
        var levels = content.gameObject.AddComponent<GlobalQualitySettings>();
        for (var i = 0; i < QualityDropdownItem.LevelTexts.Length; i++)
        {
            var (button, mark) = Choice(content, QualityDropdownItem.LevelTexts[i], y);
            var toggle = button.gameObject.AddComponent<ToggleGraphicButton>();
            // The row's index is cast straight to the quality, so the order of LevelTexts must
            // match the enum's values.
            var targetQuality = (Quillo.Shared.Config.Quality)i;
            toggle.Setup(button, mark, targetQuality);
            levels._buttons.Add(toggle);
            y -= 76f;
        }
        // The effects have a small panel of their own over the tab.
        var open = UiFactory.FitLabel(UiFactory.Button(content, "Effects", Convertors.Localize("Settings_Effects"), false, SettingsWidth - 96f, 64f));
        // y has already moved past the last level, so this button follows however many levels
        // there are; with three it sits at -296.
        RectTransform.Of(open.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y - 16f), new Vector2(SettingsWidth - 96f, 64f));

        // A child of the tab panel, not of the graphics content, so it covers the whole panel, the
        // tab's close button included. For the same reason hiding the content doesn't hide it: it
        // has to be switched off by itself.
        var effects = UiFactory.Panel(panel, "Effects panel", UiFactory.Raised);
        effects.rectTransform.Stretch();
        Outline(effects, UiFactory.Accent);
        var inner = UiFactory.Create("Rows", effects);
        inner.Stretch(24f, 120f, 24f, 24f);
        var row = Heading(inner, "Settings_Effects", 0f);
        var (fogButton, fogMark) = Choice(inner, "Settings_QuickFog", row);
        var fog = fogButton.gameObject.AddComponent<ToggleFog>();
        fog.Setup(fogButton, fogMark);
        var (blurButton, blurMark) = Choice(inner, "Settings_QuickBlur", row - 76f);
        var blur = blurButton.gameObject.AddComponent<ToggleBlur>();
        blur.Setup(blurButton, blurMark);
        var (lockButton, lockMark) = Choice(inner, "Settings_QuickFpsLock", row - 152f);
        var fpsLock = lockButton.gameObject.AddComponent<ToggleFpsLock>();
        fpsLock.Setup(lockButton, lockMark);
        var close = UiFactory.Button(effects, "Close", Convertors.Localize("CLOSE"), true, 320f, 72f);
        RectTransform.Of(close.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(320f, 72f));
        effects.gameObject.SetActive(false);

        // Placed on the content rather than on the effects panel, which starts inactive and is
        // what the window opens and closes.
        var window = content.gameObject.AddComponent<HUDSettingWindow>();
        window.Setup(open, close, effects.gameObject);
        return window;
    }

    private static void Sound(RectTransform content)
    {
        var y = 0f;
        foreach (var (key, type) in new[] { ("SOUND", ETypeSoundSetting.sound), ("ENGINE", ETypeSoundSetting.engine) })
        {
            // For the first slider the heading is at 0 and the slider at -60, ending at -100; the
            // next heading then starts at -140.
            y = Heading(content, key, y);
            var slider = UiFactory.Slider(content, key + " volume", 0f, SettingsWidth - 96f);
            slider.minValue = 0f;
            slider.maxValue = 1f;
            RectTransform.Of(slider.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y - 8f), new Vector2(SettingsWidth - 96f, 40f));
            // The two volumes are driven by different components: the general one by
            // SoundChangeValue, and the engine's by SoundSettingValue, which is told its type.
            if (type == ETypeSoundSetting.sound)
            {
                slider.gameObject.AddComponent<Quillo.Shared.Platform.Sounds.SoundChangeValue>()._slider = slider;
            }
            else
            {
                var value = slider.gameObject.AddComponent<SoundSettingValue>();
                value.Setup(slider, type);
            }
            y -= 88f;
        }
    }

    private static HUDPauseScreenShot Picture(RectTransform column, CanvasGroup screen)
    {
        var plate = UiFactory.Panel(column, "Picture", UiFactory.Raised);
        plate.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(SettingsWidth, PictureHeight));
        Outline(plate);
        var button = UiFactory.FitLabel(UiFactory.Button(plate, "Photo", Convertors.Localize("Pause_Photo"), false, 320f, 64f));
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(320f, 64f));
        var result = UiFactory.Label(plate, "Result", "", 22f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        // The button ends 80 below the plate's top and this text starts 76 above its bottom, so
        // only 4 of the 160 remain between them; a taller text needs a taller PictureHeight.
        result.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(SettingsWidth - 32f, 64f));
        result.horizontalOverflow = HorizontalWrapMode.Wrap;
        var picture = plate.gameObject.AddComponent<HUDPauseScreenShot>();
        picture.Setup(button, result);
        // Lists the group to be hidden for the picture; without it the pause screen would be left
        // out of what steps aside.
        picture._alpha.Add(screen);
        return picture;
    }

    private static void Outline(Image panel, Color? color = null)
    {
        // A child stretched over the panel. It is added before the panel's other children, so they
        // lie above it; keep the call ahead of them. With no colour given it uses the common line
        // colour.
        var line = UiFactory.Panel(panel, "Line", color ?? UiFactory.Line);
        line.outlineWidth = 2f;
        line.rectTransform.Stretch();
        line.raycastTarget = false;
    }
}
