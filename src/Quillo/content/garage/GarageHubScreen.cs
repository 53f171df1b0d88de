/*
 * Lays out the garage half of the screen under a given root and returns the controller that holds
 * its windows. Build makes a hidden container, adds one full-size window for the plain view and
 * one for the upgrade view, and lists each with the hub under its garage state. The helpers fill
 * those windows and pass the labels and buttons to view components, so this code wires things up
 * but reads no car data. The bottom row and the key hint hang on the container itself, outside
 * both state windows.
 */
using System.Numerics;
using Quillo.Ecs.Garage;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Ui.Garage;
using static Quillo.Content.Garage.GarageWidgets;

namespace Quillo.Content.Garage;

/// <summary>
/// The garage of the chosen car: the plain view with its summaries, the windows of the garage states over it,
/// and along the bottom the way back to the car choice and the arrows to the player's other cars.
/// </summary>
public static class GarageHubScreen
{
    /// <summary>
    /// The race button, the module and the shortfall window are made by the caller and must exist
    /// first, since they are wired in here. The returned hub sits on a container that is still
    /// switched off.
    /// </summary>
    public static GarageUpgradeController Build(RectTransform root, IGarageShortfallWindow shortfall, GUIGarageModule module, Button race)
    {
        var half = UiFactory.Create("GarageHalf", root);
        half.Stretch();
        // Hidden before the controller and the windows are added, so everything below is wired
        // while the half is inactive.
        half.gameObject.SetActive(false);
        var hub = half.gameObject.AddComponent<GarageUpgradeController>();
        hub._upgradeAlpha = half.gameObject.AddComponent<CanvasGroup>();

        // The plain view is the resting state of this half, so unlike the upgrade view it is built
        // with registersBack off.
        var plain = StateWindow(half, "PlainView", registersBack: false);
        BuildUpgradeSummary(plain);
        hub.allModals.Add(new GarageStateWindow(GarageStateComponent.eGarageState.Garage, plain));

        var upgrade = StateWindow(half, "UpgradeView", registersBack: true);
        BuildUpgrade(upgrade, shortfall);
        hub.allModals.Add(new GarageStateWindow(GarageStateComponent.eGarageState.Upgrade, upgrade));

        BuildBottomRow(half, module);
        half.gameObject.AddComponent<GarageUpgradeHotKeyControls>()._btnRace = race;
        Hint(half, T("Arrows: move    Space: press    Enter: upgrades    Esc: back    Page keys: turn the view"));
        return hub;
    }

    /// <summary>
    /// Makes a full-size window that starts inactive. The caller fills it and lists it with the
    /// hub; nothing here switches it on.
    /// </summary>
    private static GUIGarageStateWindow StateWindow(RectTransform half, string name, bool registersBack)
    {
        var rect = UiFactory.Create(name, half);
        rect.Stretch();
        rect.gameObject.SetActive(false);
        var window = rect.gameObject.AddComponent<GUIGarageStateWindow>();
        window.registersBack = registersBack;
        return window;
    }

    private static void BuildUpgradeSummary(Component plain)
    {
        var panel = SidePanel(plain, "UpgradeSummary", right: true, 300f);
        Heading(panel, T("Upgrades"));
        var level = Label(panel, "Level", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f),
            new Vector2(32f, -88f), new Vector2(SideWidth - 64f, 44f));
        // Label takes no pivot here, so it is set afterwards. With the pivot at the top left, the
        // position (32, -88) means the text's top left corner, measured from that of the panel.
        level.rectTransform.pivot = new Vector2(0f, 1f);
        var marker = Label(panel, "Available", T("An upgrade is ready to buy"), 24f, TextAnchor.MiddleLeft, Palette.Positive,
            new Vector2(0f, 1f), new Vector2(32f, -136f), new Vector2(SideWidth - 64f, 36f));
        marker.rectTransform.pivot = new Vector2(0f, 1f);
        var open = GarageWidgets.Button(panel, "Open", T("Open upgrades"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 32f), new Vector2(SideWidth - 64f, 88f));
        // The button changes view through this component: its target state is the one the upgrade
        // window is listed under in Build, so the two must stay equal.
        var opener = panel.gameObject.AddComponent<GUIGarageStateButton>();
        opener.btn = open;
        opener.currentState = GarageStateComponent.eGarageState.Upgrade;
        var manager = panel.gameObject.AddComponent<GUIGarageUpgradeManager>();
        manager.markerUpgrade = marker.gameObject;
        manager.carLevel = level;
    }

    /// <summary>
    /// Builds the panel first and fills the window component last, because that component needs
    /// references to nearly all the parts made on the way.
    /// </summary>
    private static void BuildUpgrade(Component view, IGarageShortfallWindow shortfall)
    {
        var panel = SidePanel(view, "Upgrade", right: true, 520f);
        Heading(panel, T("Upgrade"));
        var levelCaption = Label(panel, "LevelCaption", T("Next level"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(32f, -88f), new Vector2(240f, 44f));
        levelCaption.rectTransform.pivot = new Vector2(0f, 1f);
        var level = UiFactory.Label(panel, "Level", "", 30f, TextAnchor.MiddleRight);
        // The left edge at SideWidth - 232 plus the width of 200 ends 32 short of the panel's
        // right edge, the same margin as on the left.
        level.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(SideWidth - 232f, -88f), new Vector2(200f, 44f));

        // Coins and blueprints share one parent, so the whole price can be hidden in one go, while
        // the blueprint row is also handed over by itself.
        var priceGroup = UiFactory.Create("Price", panel);
        priceGroup.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -140f), new Vector2(SideWidth - 64f, 100f));
        Icon(priceGroup, IconGlyph.Coin, new Vector2(0f, 1f), new Vector2(20f, -22f));
        var price = UiFactory.Label(priceGroup, "Coins", "", 30f);
        price.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, 0f), new Vector2(200f, 44f));
        var blueprints = UiFactory.Create("Blueprints", priceGroup);
        blueprints.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -52f), new Vector2(SideWidth - 64f, 44f));
        var blueprintCaption = UiFactory.Label(blueprints, "Caption", T("Blueprints"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        blueprintCaption.rectTransform.Stretch();
        var blueprintCount = UiFactory.Label(blueprints, "Count", "", 30f, TextAnchor.MiddleRight);
        blueprintCount.rectTransform.Stretch();

        // Takes the same spot as the price group, 140 below the top. The window gets both objects,
        // and they would overlap if shown together.
        var top = Label(panel, "TopLevel", T("This car is fully upgraded"), 30f, TextAnchor.MiddleLeft, Palette.Positive,
            new Vector2(0f, 1f), new Vector2(32f, -140f), new Vector2(SideWidth - 64f, 44f));
        top.rectTransform.pivot = new Vector2(0f, 1f);

        var rockets = Parameter(panel, "Rockets", IconGlyph.Rocket, 0);
        var shields = Parameter(panel, "Shields", IconGlyph.Shield, 1);
        var nitro = Parameter(panel, "Nitro", IconGlyph.Nitro, 2);

        var button = GarageWidgets.Button(panel, "UpgradeButton", T("Upgrade"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 32f), new Vector2(SideWidth - 64f, 88f));
        var timerButton = button.gameObject.AddComponent<GUIUpgradeButtonTimer>();
        timerButton._btn = button;
        // Has the same place and size as the upgrade button and is created after it, so it lies on
        // top. It carries a button of its own, which lets a press on the locked state be told from
        // a normal one.
        var lockRect = UiFactory.Create("Lock", panel);
        lockRect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(SideWidth - 64f, 88f));
        var lockImage = lockRect.gameObject.AddComponent<Image>();
        lockImage.color = new Color(0.08f, 0.09f, 0.13f, 0.55f);
        lockImage.cornerRadius = UiFactory.PanelRadius;
        var lockButton = lockRect.gameObject.AddComponent<Button>();
        lockButton.targetGraphic = lockImage;
        Icon(lockRect, IconGlyph.Lock, new Vector2(0f, 0.5f), new Vector2(44f, 0f));

        // The bar's group starts 136 above the bottom, 16 clear of the upgrade button, whose top
        // is at 32 + 88 = 120.
        var barGroup = UiFactory.Create("Install", panel);
        barGroup.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 136f), new Vector2(SideWidth - 64f, 24f));
        var bar = UiFactory.Bar(barGroup, "InstallBar", UiFactory.Accent, 0f, SideWidth - 64f, 16f);
        var timer = panel.gameObject.AddComponent<GUIGarageUpgradeTime>();
        timer._pbr = bar;
        timer._contentProgressBar = barGroup.gameObject;
        // The canvas group is put on the whole panel, so the timer's list reaches the price and
        // the buttons, not just the bar.
        timer._canvasGroup.Add(panel.gameObject.AddComponent<CanvasGroup>());
        barGroup.gameObject.SetActive(false);

        var window = panel.gameObject.AddComponent<GUIUpgradeWin>();
        window._btn = button;
        window._btnLock = lockButton;
        window._textPrice = price;
        window._textBluePrint = blueprintCount;
        window._lvlUpgradeCar = level;
        window._priceGo = priceGroup.gameObject;
        window._maxLvlGo = top.gameObject;
        window._needBluePrint = blueprints.gameObject;
        window._installUpgrade = timer;
        window._textCountRocket = rockets;
        window._textCountShield = shields;
        window._textCountNitro = nitro;
        window.shortfall = shortfall;
    }

    // One of the three figures under the price: an icon and a number.
    private static Text Parameter(Component panel, string name, IconGlyph glyph, int column)
    {
        // Three equal columns share the width inside the 32 margins: column 2 starts at 32 + 2 *
        // width and ends at SideWidth - 32. The row's top at -256 is 16 below the price group,
        // which ends at -240.
        var cell = UiFactory.Create(name, panel);
        var width = (SideWidth - 64f) / 3f;
        cell.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f + column * width, -256f), new Vector2(width, 48f));
        Icon(cell, glyph, new Vector2(0f, 0.5f), new Vector2(20f, 0f));
        var value = UiFactory.Label(cell, "Value", "", 30f);
        value.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(width - 48f, 48f));
        return value;
    }

    private static void BuildBottomRow(RectTransform half, GUIGarageModule module)
    {
        var row = UiFactory.Create("GarageButtons", half);
        row.Stretch();
        var back = GarageWidgets.Button(row, "BackToCars", T("All cars"), false, Vector2.Zero, Vector2.Zero,
            new Vector2(Margin, Margin), new Vector2(300f, 104f));
        back.onClick.AddListener(module.ToChooseCars);
        // Anchored to the bottom centre with its pivot on the right, so its right edge is 16 left
        // of the centre. The next arrow mirrors this, which leaves a gap of 32 between them.
        var left = GarageWidgets.Button(row, "PreviousCar", "<", false, new Vector2(0.5f, 0f), new Vector2(1f, 0f),
            new Vector2(-16f, Margin), new Vector2(120f, 104f));
        var right = GarageWidgets.Button(row, "NextCar", ">", false, new Vector2(0.5f, 0f), new Vector2(0f, 0f),
            new Vector2(16f, Margin), new Vector2(120f, 104f));
        var view = row.gameObject.AddComponent<GUIGarageView>();
        view._changeCarLeft = left;
        view._changeCarRigth = right;
        view._allCarsBtn = back;
    }
}
