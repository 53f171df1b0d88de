/*
 * Builds the garage's ultimate tab in code: one call creates the texts, bars and buttons under a
 * given rectangle and hands them to components that fill and drive them. Control runs top to
 * bottom through Build, which calls Row once for each figure and Description for the overlay
 * panel. Each component gets its parts through Setup after those parts exist, and the last one
 * joins the install, view and figures components. The class keeps no state of its own and attaches
 * no click handlers, so behaviour at run time rests with the components.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using static Quillo.Features.Garage.GarageWidgets;

namespace Quillo.Features.Garage;

/// <summary>
/// The ultimate tab: the ultimate's picture, name and description button, its two figures with the next level's
/// gains, and the install or upgrade button with its card progress.
/// </summary>
public static class GarageUltimateTab
{
    /// <summary>
    /// Taken from the upgrade tab so both tabs keep one width; the full-width parts and the
    /// description's text widths follow it.
    /// </summary>
    private const float Width = GarageUpgradeTab.Width;
    /// <summary>
    /// Sets the preview's height and the start of the text below it as well, through the 9/16 ratio
    /// used in Description.
    /// </summary>
    private const float PreviewWidth = 400f;

    /// <summary>
    /// Call it once for a given content: there is no guard, and a second call would add another set
    /// of children and components to the same object. Only the install part receives the shortfall
    /// window.
    /// </summary>
    public static GUIGarageUltimateUpgrade Build(RectTransform content, IGarageShortfallWindow shortfall)
    {
        var view = content.gameObject.AddComponent<GUIGarageUltimateView>();
        var picture = UiFactory.Create("Picture", content).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(120f, 120f));
        var ultimataName = Label(content, "Name", "", 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f),
            new Vector2(136f, -8f), new Vector2(Width - 136f, 52f));
        // The pivot goes to the top left corner so that the offset measures from there: 136 is the
        // picture's 120 plus a gap of 16. The name ends at 8 + 52 = 60 down, and the button below
        // runs from 64 to 120, level with the picture's bottom edge.
        ultimataName.rectTransform.pivot = new Vector2(0f, 1f);
        var btnInfo = GarageWidgets.Button(content, "Info", T("What it does"), false, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(136f, -64f), new Vector2(240f, 56f));

        var stats = content.gameObject.AddComponent<GUIGarageUltimateStatisticks>();
        var block = UiFactory.Create("Figures", content);
        block.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -144f), new Vector2(Width, 200f));
        stats.Setup(block.gameObject);
        var levelCaption = GarageUpgradeTab.Caption(block, "LevelCaption", T("Level"), 0f);
        _ = levelCaption;
        var install = content.gameObject.AddComponent<GUIGarageUltimateInstall>();
        var levelText = UiFactory.Label(block, "Level", "", 30f, TextAnchor.MiddleRight);
        levelText.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(120f, 44f));
        var (firstStatName, firstCurrectValue, firstPbr, addFirstPbr, addFirstValue) = Row(block, "First", -56f);
        var (secondStatName, secondCurrectValue, secondPbr, addSecondPbr, addSecondValue) = Row(block, "Second", -128f);
        // The arguments go in pairs by kind, first row then second, not row by row. Many share a
        // type, so swapped ones would still compile and put a figure in the wrong place.
        stats.Setup(firstStatName, secondStatName, firstCurrectValue, secondCurrectValue, firstPbr, secondPbr,
            addFirstPbr, addSecondPbr, addFirstValue, addSecondValue);

        var cards = Label(content, "Cards", "", 30f, TextAnchor.MiddleRight, UiFactory.TextPrimary, new Vector2(1f, 0f),
            new Vector2(0f, 104f), new Vector2(240f, 44f));
        cards.rectTransform.pivot = new Vector2(1f, 0f);
        var cardsCaption = Label(content, "CardsCaption", T("Ultimate cards"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0f), new Vector2(0f, 104f), new Vector2(260f, 44f));
        cardsCaption.rectTransform.pivot = new Vector2(0f, 0f);
        var max = Label(content, "TopLevel", T("The ultimate is at its top level"), 30f, TextAnchor.MiddleCenter, Palette.Positive,
            new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(Width, 44f));
        max.rectTransform.pivot = new Vector2(0.5f, 0f);

        var installButton = GarageWidgets.Button(content, "Install", T("Install"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            Vector2.Zero, new Vector2(Width, 88f));
        // Shares its rectangle with the install button and both locks, and the top-level text lies
        // within it too, so any of them left visible together overlap. The locks are created after
        // the buttons to lie over them.
        var upgradeButton = GarageWidgets.Button(content, "UpgradeUltimate", T("Upgrade ultimate"), true, new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Width, 88f));
        var lockInstall = GarageUpgradeTab.LockOver(content, "LockInstall", Vector2.Zero, new Vector2(Width, 88f));
        var lockUpgrade = GarageUpgradeTab.LockOver(content, "LockUpgrade", Vector2.Zero, new Vector2(Width, 88f));

        var barGroup = UiFactory.Create("Install", content);
        barGroup.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(Width, 24f));
        var bar = UiFactory.Bar(barGroup, "InstallBar", UiFactory.Accent, 0f, Width, 16f);
        var timer = content.gameObject.AddComponent<GUIGarageUpgradeTime>();
        timer.Setup(bar, barGroup.gameObject);
        // This group sits on the content itself, so what the timer does to it reaches the whole
        // tab, not just the bar.
        timer._canvasGroup.Add(content.gameObject.AddComponent<CanvasGroup>());
        barGroup.gameObject.SetActive(false);

        install.Setup(installButton, upgradeButton, lockInstall, lockUpgrade, max.gameObject, levelText.gameObject,
            levelText, cards, cardsCaption.gameObject, timer);
        install.Setup(shortfall);

        // Built after the tab's other children, so the panel comes last among them and covers them
        // when open.
        var ultimateDescription = Description(content);
        view.Setup(ultimateDescription, picture, ultimataName, btnInfo);

        var upgrade = content.gameObject.AddComponent<GUIGarageUltimateUpgrade>();
        upgrade.Setup(install, view, stats);
        return upgrade;
    }

    /// <summary>
    /// Lays out one figure, with y measured from the block's top and negative going down. A row
    /// takes 64: at y = -56 the bar starts at -104 and ends at -120, which leaves 8 before the
    /// second row at -128.
    /// </summary>
    private static (Text Name, Text Value, Image Bar, Image Next, Text Gain) Row(RectTransform block, string name, float y)
    {
        var caption = GarageUpgradeTab.Caption(block, name + "Name", "", y);
        var gain = UiFactory.Label(block, name + "Gain", "", 24f, TextAnchor.MiddleRight, Palette.Positive);
        // The offset of -128 clears the value's 120 width at the right edge, with 8 between them.
        gain.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-128f, y), new Vector2(100f, 44f));
        var value = UiFactory.Label(block, name + "Value", "", 30f, TextAnchor.MiddleRight);
        value.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0f, y), new Vector2(120f, 44f));
        var track = UiFactory.Bar(block, name + "Bar", Palette.Token, 0f, Width, 16f);
        // The image returned by Bar sits inside a holder, and the holder is what must be placed.
        // Were the image a direct child of the block, this would move the whole block.
        var trackRect = RectTransform.Of(track.transform.parent!.gameObject);
        trackRect.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, y - 48f), new Vector2(Width, 16f));
        var next = UiFactory.Panel(trackRect, "Next", new Color(Palette.Token.r, Palette.Token.g, Palette.Token.b, 0.35f), 8f);
        next.raycastTarget = false;
        next.rectTransform.Stretch();
        next.type = ImageType.Filled;
        next.fillMethod = FillMethod.Horizontal;
        // First among its siblings, the pale bar is drawn behind the current one, so only the gain
        // shows. With fills of 0.5 and 0.6, the pale strip is seen from 0.5 to 0.6.
        next.transform.SetSiblingIndex(0);
        return (caption, value, track, next, gain);
    }

    private static GUIGarageUltimateDescription Description(RectTransform content)
    {
        var panel = UiFactory.Panel(content, "Description", UiFactory.Raised);
        panel.rectTransform.Stretch(-8f, -8f, -8f, -8f);
        var description = panel.gameObject.AddComponent<GUIGarageUltimateDescription>();
        var descriptionName = Label(panel, "Name", "", 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f),
            new Vector2(24f, -24f), new Vector2(Width - 48f, 52f));
        descriptionName.rectTransform.pivot = new Vector2(0f, 1f);
        // The preview of the ultimate at work, under its name.
        var still = UiFactory.Create("Preview", panel).gameObject.AddComponent<RawImage>();
        still.raycastTarget = false;
        still.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -88f), new Vector2(PreviewWidth, PreviewWidth * 9f / 16f));
        var video = UiFactory.Create("UltimateVideo", panel).gameObject.AddComponent<GUICarUltimateVideo>();
        video.Setup(still);
        // Starts 16 below the preview: 400 wide gives 225 high, so the preview runs from -88 to
        // -313 and the text begins at -329.
        var descriprion = Label(panel, "Text", "", 30f, TextAnchor.UpperLeft, UiFactory.TextSecondary, new Vector2(0f, 1f),
            new Vector2(24f, -104f - PreviewWidth * 9f / 16f), new Vector2(Width - 48f, 180f));
        descriprion.rectTransform.pivot = new Vector2(0f, 1f);
        var btnClose = GarageWidgets.Button(panel, "Close", T("Close"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 24f), new Vector2(260f, 80f));
        description.Setup(descriptionName, descriprion, btnClose, video);
        // Hidden only once its parts are wired; the returned component goes to the view together
        // with the info button.
        panel.gameObject.SetActive(false);
        return description;
    }
}
