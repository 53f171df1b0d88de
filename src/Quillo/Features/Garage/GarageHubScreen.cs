using System.Numerics;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using static Quillo.Features.Garage.GarageWidgets;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage of the chosen car: the plain view with its three summaries (level, ultimate, car set) and the tabbed
/// detail they open, the windows of the garage states (body kit, customisation), and along the bottom the way back
/// to the car choice, the arrows to the player's other cars and the buttons of the state windows.
/// </summary>
public static class GarageHubScreen
{
    public const float SummaryHeight = 224f;

    /// <summary>How far apart (canvas units) the car set's part pictures stand on the summary.</summary>
    public const float SetPartStep = 52f;
    public const float DetailWidth = 560f;

    /// <summary>How far below the top of the screen the car-alone view's line of keys stands, clear of the upper bar.</summary>
    public const float TopBarClearance = 140f;

    public static GarageUpgradeController Build(RectTransform root, IGarageShortfallWindow shortfall, GUIGarageModule module, Button race,
        Quillo.Features.Menu.GUIPickRocketWindow? rockets = null)
    {
        var half = UiFactory.Create("GarageHalf", root);
        half.Stretch();
        half.gameObject.SetActive(false);
        var hub = half.gameObject.AddComponent<GarageUpgradeController>();

        var plain = UiFactory.Create("PlainView", half);
        plain.Stretch();
        plain.gameObject.SetActive(false);
        // The plain view fades out for the state windows and back in for itself.
        var upgradeAlpha = plain.gameObject.AddComponent<CanvasGroup>();
        var panels = plain.gameObject.AddComponent<GUIGarageUpgradeController>();
        var manager = BuildManager(plain, shortfall, out var tabs);
        var visual = plain.gameObject.AddComponent<GUIGarageUpgradeVisualController>();
        visual.Setup(manager.gameObject);
        panels.Setup(manager, visual, BuildSummaries(plain, visual));
        var below = Top + GarageStatistics.Height + 16f;
        if (rockets != null)
        {
            RocketPickBuilder.Panel(plain, rockets);
            below += RocketPickBuilder.SummaryHeight + 16f;
        }
        GarageBodyKitScreen.InfoPanel(plain, below);
        hub.allModals.Add(new GarageStateWindow(GarageStateComponent.eGarageState.Garage, panels));
        hub.allModals.Add(new GarageStateWindow(GarageStateComponent.eGarageState.BodyKit, GarageBodyKitScreen.Build(half, shortfall)));
        var customiseScreen = GarageCustomiseScreen.Build(half, shortfall);
        customiseScreen.SetupCarUpgradeObject(plain.gameObject);
        hub.allModals.Add(new GarageStateWindow(GarageStateComponent.eGarageState.CarColor, customiseScreen));

        hub.allModals.Add(new GarageStateWindow(GarageStateComponent.eGarageState.RotateCar, RotateView(half, hub)));

        var (bodyKit, customise) = BuildBottomRow(half, module);
        var upgradeCustomization = TwoModes(customise);
        var upgradeWindow = half.gameObject.GetComponentInChildren<GUIUpgradeWin>(true);
        var keys = half.gameObject.AddComponent<GarageUpgradeHotKeyControls>();
        keys._tabs.AddRange(tabs);
        keys.Setup(customise, race);
        // The customisation's mark belongs to its face: the way back to the upgrades has none.
        var glint = UiFactory.Panel(upgradeCustomization._customization!.transform, "Glint", UiFactory.Accent, 10f);
        glint.raycastTarget = false;
        glint.rectTransform.Place(Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-10f, -10f), new Vector2(20f, 20f));
        var available = customise.gameObject.AddComponent<GUIAvailableCustomizationButton>();
        available.Setup(glint.gameObject);
        _ = bodyKit;
        var keysLine = Hint(half, T("Arrows: move    Space: press    Enter: race    [ / ]: tabs    Esc: back    Page keys: turn the view"));
        var keysWords = keysLine.gameObject.AddComponent<GarageKeysLine>();
        var keysWordsText = keysLine.GetComponentInChildren<Text>(true);
        var withRace = keysWordsText?.text ?? "";
        var withoutRace = T("Arrows: move    Space: press    [ / ]: tabs    Esc: back    Page keys: turn the view");
        keysWords.Setup(keysWordsText, race, withRace, withoutRace);
        // The rocket window over the hub says its own keys: one line of keys on screen at a time.
        rockets?._hiddenWhileOpen.Add(keysLine.gameObject);
        var recommendedRank = RecommendedRank(half);
        hub.Setup(upgradeAlpha, manager, recommendedRank, race, upgradeWindow, upgradeCustomization);
        return hub;
    }

    // The car alone: what the garage fades to once a drag over the car puts the panels away. It draws only its
    // line of keys, so the drags behind it keep turning the car; back returns to the panels.
    private static GUIModalWindow RotateView(RectTransform half, GarageUpgradeController hub)
    {
        var view = UiFactory.Create("RotateView", half);
        view.Stretch();
        var rotationCarAlpha = view.gameObject.AddComponent<CanvasGroup>();
        hub.Setup(rotationCarAlpha);
        rotationCarAlpha.alpha = 0f;
        rotationCarAlpha.blocksRaycasts = false;
        // At the top, clear of the bottom row and of the hub's own line of keys.
        var keys = Hint(view, T("Drag: turn the car    Wheel: nearer    Esc: back"));
        keys.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -TopBarClearance), new Vector2(640f, 40f));
        var window = view.gameObject.AddComponent<GUIRotateCarWindow>();
        view.gameObject.SetActive(false);
        return window;
    }

    // The rating the chosen mission's rivals are built for, just above the race button (clear of the bottom row), in
    // the words the car's own rating is shown in; the widget hides it without a mission.
    private static Quillo.Features.Garage.GUIRecommendedRank RecommendedRank(RectTransform half)
    {
        var pill = UiFactory.Panel(half, "Recommended rank", UiFactory.Ink, 18f);
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Margin, Margin + 104f + 4f), new Vector2(400f, 34f));
        var caption = UiFactory.Label(pill, "Caption", T("Recommended rating"), 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        caption.rectTransform.Stretch(20f, 0f, 100f, 0f);
        var number = UiFactory.Label(pill, "Rank", "", 26f, TextAnchor.MiddleRight, UiFactory.Accent);
        number.rectTransform.Stretch(300f, 0f, 20f, 0f);
        var widget = pill.gameObject.AddComponent<Quillo.Features.Garage.GUIRecommendedRank>();
        widget.Setup(number, pill.gameObject);
        pill.gameObject.SetActive(false);
        return widget;
    }

    // The customise button's own words are its customisation face; a second face reads as the way back to the upgrades.
    private static GUIGarageUpgradeCustomizationButton TwoModes(Button customise)
    {
        var modes = customise.gameObject.AddComponent<GUIGarageUpgradeCustomizationButton>();
        var customization = customise.GetComponentInChildren<Text>(true)!.gameObject;
        var upgrade = UiFactory.Label(customise, "Upgrades", T("Upgrades"), 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        upgrade.rectTransform.Stretch();
        upgrade.gameObject.SetActive(false);
        modes.Setup(customise, upgrade.gameObject, customization);
        return modes;
    }

    // ----- the three summaries of the plain view

    private static GUISetMiniPrototype BuildSummaries(RectTransform plain, GUIGarageUpgradeVisualController panels)
    {
        var column = UiFactory.Create("Summaries", plain);
        column.Stretch();
        panels.parentUpgradeMainWindow = column.gameObject;

        var upgrade = Summary(column, "UpgradeSummary", 0, T("Upgrades"), out var upgradeButton);
        panels.upgradePanel.btn = upgradeButton;

        panels.upgradePanel.carLevel = Figure(upgrade, "Level", T("Level"), 0);
        panels.upgradePanel.carArmor = Figure(upgrade, "Hull", T("Hull"), 1);
        panels.upgradePanel.carDamage = Figure(upgrade, "Damage", T("Damage"), 2);
        panels.upgradePanel.carSpeed = Figure(upgrade, "Speed", T("Speed"), 3);

        var ultimate = Summary(column, "UltimateSummary", 1, T("Ultimate"), out var ultimateButton);
        panels.ultimatePanel.btn = ultimateButton;
        panels.ultimatePanel.ultimateName = Label(ultimate, "Name", "", 24f, TextAnchor.MiddleLeft, UiFactory.Accent, new Vector2(0f, 1f),
            new Vector2(32f, -76f), new Vector2(SideWidth - 64f, 36f));
        panels.ultimatePanel.ultimateName.rectTransform.pivot = new Vector2(0f, 1f);
        var notInstalled = Label(ultimate, "NotInstalled", T("Not installed"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(32f, -116f), new Vector2(SideWidth - 64f, 36f));
        notInstalled.rectTransform.pivot = new Vector2(0f, 1f);
        panels.ultimatePanel.notInstalled = notInstalled.gameObject;
        var installed = UiFactory.Create("Installed", ultimate);
        installed.Stretch();
        panels.ultimatePanel.lvlParent = installed.gameObject;
        panels.ultimatePanel.level = Figure(installed, "Level", T("Level"), 1);
        panels.ultimatePanel.ultimateValueOne = Figure(installed, "First", "", 2, out var first);
        panels.ultimatePanel.ultimateValueTwo = Figure(installed, "Second", "", 3, out var second);
        panels.ultimatePanel.ultimateTypeOne = first;
        panels.ultimatePanel.ultimateTypeTwo = second;

        var set = Summary(column, "CarSetSummary", 2, T("Car set"), out var setButton);
        panels.bodykitPanel.btn = setButton;
        // The six parts' pictures in a row that ends well short of the fitted count at the right.
        for (var i = 0; i < 6; i++)
        {
            var icon = UiFactory.Create("Part" + i, set).gameObject.AddComponent<Image>();
            icon.raycastTarget = false;
            icon.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f + i * SetPartStep, -84f), new Vector2(48f, 48f));
            panels.bodykitPanel.images.Add(icon);
        }
        panels.bodykitPanel.countInstall = Label(set, "Count", "", 30f, TextAnchor.MiddleRight, UiFactory.TextPrimary, new Vector2(1f, 1f),
            new Vector2(-32f, -84f), new Vector2(80f, 48f));
        panels.bodykitPanel.countInstall.rectTransform.pivot = new Vector2(1f, 1f);
        // The set's name, and under each of its items a mark once that item is fitted.
        var entry = set.gameObject.AddComponent<GUISetMiniPrototype>();
        var entryName = Label(set, "SetName", "", 24f, TextAnchor.MiddleLeft, UiFactory.Accent, new Vector2(0f, 1f),
            new Vector2(32f, -152f), new Vector2(SideWidth - 64f, 36f));
        entry.Setup(entryName);
        entryName.rectTransform.pivot = new Vector2(0f, 1f);
        for (var i = 0; i < 6; i++)
        {
            var mark = UiFactory.Panel(set, "Fitted" + i, Palette.Positive, 3f);
            mark.raycastTarget = false;
            mark.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(38f + i * SetPartStep, -136f), new Vector2(36f, 6f));
            mark.gameObject.SetActive(false);
            entry._installObject.Add(mark.gameObject);
        }
        return entry;
    }

    private static Image Summary(RectTransform column, string name, int index, string title, out Button open)
    {
        var panel = UiFactory.Panel(column, name, UiFactory.Ink);
        panel.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -Top - index * (SummaryHeight + 16f)),
            new Vector2(SideWidth, SummaryHeight));
        panel.gameObject.AddComponent<GarageSidePanel>().Setup(right: true);
        Label(panel, "Title", title, 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f), new Vector2(32f, -36f),
            new Vector2(220f, 44f)).rectTransform.pivot = new Vector2(0f, 0.5f);
        open = GarageWidgets.Button(panel, "Open", title, true, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -16f),
            new Vector2(180f, 56f));
        return panel;
    }

    // A caption and its number on row 0..3 of a summary; the number is returned.
    private static Text Figure(Component panel, string name, string caption, int row) => Figure(panel, name, caption, row, out _);

    private static Text Figure(Component panel, string name, string caption, int row, out Text captionText)
    {
        var y = -84f - row * 34f;
        captionText = Label(panel, name + "Caption", caption, 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 1f),
            new Vector2(32f, y), new Vector2(240f, 32f));
        captionText.rectTransform.pivot = new Vector2(0f, 1f);
        var value = Label(panel, name, "", 24f, TextAnchor.MiddleRight, UiFactory.TextPrimary, new Vector2(1f, 1f), new Vector2(-32f, y),
            new Vector2(160f, 32f));
        value.rectTransform.pivot = new Vector2(1f, 1f);
        return value;
    }

    // ----- the tabbed detail

    private static GUIGarageUpgradeManager BuildManager(RectTransform plain, IGarageShortfallWindow shortfall, out List<Toggle?> tabs)
    {
        var panel = RightColumn(plain, "UpgradeDetail", DetailWidth);
        panel.gameObject.SetActive(false);
        var manager = panel.gameObject.AddComponent<GUIGarageUpgradeManager>();
        var group = panel.gameObject.AddComponent<ToggleGroup>();
        tabs = new List<Toggle?>();
        var names = new[] { T("Upgrade"), T("Ultimate"), T("Car set") };
        var types = new[] { GUIGarageUpgradeManager.ETypeGarage.upgrade, GUIGarageUpgradeManager.ETypeGarage.ultimate,
            GUIGarageUpgradeManager.ETypeGarage.bodykit };
        var tabWidth = (DetailWidth - 48f - 16f) / 3f;
        for (var i = 0; i < 3; i++)
        {
            var (tab, marker) = Tab(panel, "Tab" + types[i], names[i], group, new Vector2(24f + i * (tabWidth + 8f), -20f),
                new Vector2(tabWidth, 64f));
            var content = UiFactory.Create("Content" + types[i], panel);
            content.Stretch(24f, 24f, 24f, 100f);
            content.gameObject.SetActive(false);
            manager._windowItems.Add(new GUIGarageUpgradeManager.GarageUpgradeItems
            {
                type = types[i], parent = content.gameObject, markerUpgrade = marker, toggle = tab,
            });
            tabs.Add(tab);
        }
        GarageUpgradeTab.Build(RectTransform.Of(manager._windowItems[0].parent!), shortfall);
        UpgradeArrow(RectTransform.Of(manager._windowItems[0].parent!), plain.gameObject.GetComponent<GUIGarageUpgradeController>()!);
        GarageUltimateTab.Build(RectTransform.Of(manager._windowItems[1].parent!), shortfall);
        GarageCarSetTab.Build(RectTransform.Of(manager._windowItems[2].parent!), shortfall);
        return manager;
    }

    // An arrow over the upgrade button that bobs and fades while the car has an upgrade to pay for now.
    private static void UpgradeArrow(RectTransform tab, GUIGarageUpgradeController panels)
    {
        var holder = UiFactory.Create("UpgradeArrow", tab);
        holder.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(56f, 80f));
        var arrow = UiFactory.Create("Arrow", holder);
        arrow.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(56f, 56f));
        var image = arrow.gameObject.AddComponent<Image>();
        image.sprite = DownArrow();
        image.raycastTarget = false;
        var bob = holder.gameObject.AddComponent<GUIUpgradeAvailableArrowDoTween>();
        var bobAlpha = arrow.gameObject.AddComponent<CanvasGroup>();
        bob.Setup(arrow, bobAlpha);
        bobAlpha.blocksRaycasts = false;
        holder.gameObject.SetActive(false);
        panels.SetupUpgradeArrow(holder.gameObject);
    }

    private static Sprite DownArrow()
    {
        var canvas = new IconPainter.Canvas(64);
        canvas.OutlinedPolygon(new[]
        {
            new Vector2(0.5f, 0.1f), new Vector2(0.86f, 0.48f), new Vector2(0.63f, 0.48f), new Vector2(0.63f, 0.9f),
            new Vector2(0.37f, 0.9f), new Vector2(0.37f, 0.48f), new Vector2(0.14f, 0.48f),
        }, UiFactory.Accent);
        return Sprite.Create(canvas.ToTexture(), "Upgrade arrow");
    }

    // ----- the bottom row

    private static (Button BodyKit, Button Customise) BuildBottomRow(RectTransform half, GUIGarageModule module)
    {
        var row = UiFactory.Create("GarageButtons", half);
        row.Stretch();
        // One line from the left, so that it leaves the race button its corner in any window from 5:4 on.
        var x = Margin;
        Button Next(string name, string text, float width)
        {
            var button = GarageWidgets.Button(row, name, text, false, Vector2.Zero, Vector2.Zero, new Vector2(x, Margin), new Vector2(width, 104f));
            x += width + 16f;
            // A longer name ("Kit de carrocería", "Todos los coches") shrinks to keep clear of the button's edges.
            UiFactory.FitLabel(button, 0.7f);
            button.GetComponentInChildren<Text>(true)?.rectTransform.Stretch(18f, 0f, 18f, 0f);
            return button;
        }
        var back = Next("BackToCars", T("All cars"), 220f);
        back.onClick.AddListener(module.ToChooseCars);
        var left = Next("PreviousCar", "<", 104f);
        var right = Next("NextCar", ">", 104f);
        var bodyKit = Next("BodyKit", T("Body kit"), 220f);
        StateButton(bodyKit, GarageStateComponent.eGarageState.BodyKit);
        var customise = Next("Customise", T("Customise"), 220f);
        var view = row.gameObject.AddComponent<GUIGarageView>();
        var allCarsStep = 220f + 16f;
        view.Setup(left, right, back, allCarsStep);
        foreach (var after in new[] { left, right, bodyKit, customise })
            view._afterAllCars.Add(RectTransform.Of(after.gameObject));
        return (bodyKit, customise);
    }

    private static void StateButton(Button button, GarageStateComponent.eGarageState state)
    {
        var opener = button.gameObject.AddComponent<GUIGarageStateButton>();
        opener.Setup(button, state);
    }
}
