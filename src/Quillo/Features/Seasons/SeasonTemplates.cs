/*
 * Builds the season screens' and the shooting marker's object trees in code and files each builder
 * in the template registry under a key. Register is the way in: it hands the game to the rival
 * car, preview and event widget registrations and adds the builders here by method reference, so a
 * builder runs when its template is built and not at registration. Each window builder fills the
 * root it is given with a controller and its widgets, then passes the widgets to the controller's
 * Setup. Most widgets that depend on the outcome start switched off, and several share one spot,
 * so the controller must show only one of those at a time. The small helpers lean on SeasonUi for
 * placing, colours and translation.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens;
using Quillo.Features.Menu;
using static Quillo.Features.Seasons.SeasonUi;
using Quillo.Game;

namespace Quillo.Features.Seasons;

/// <summary>
/// The templates season screens and races load by key: the rival versions of the player's cars, the marker over a
/// rival that fired at the player, the season race's finish table, the season-event result, the two season
/// notices (no season runs; the game must be updated) and the season-event widgets.
/// </summary>
public static class SeasonTemplates
{
    public const string ShootingMarkerKey = RocketTemplates.KeyPrefix + "ShootingEnemyMarker";

    /// <summary>The title of the result column for each day's task.</summary>
    public static readonly IReadOnlyList<(ETypeGlobalTask Task, string Key)> ResultColumns =
    [
        (ETypeGlobalTask.KillEnemy, HUDSeasonFinishWindowController.KillsKey),
        (ETypeGlobalTask.TimeAttack, "Time"),
        (ETypeGlobalTask.CollectRing, "Rings"),
        (ETypeGlobalTask.MaxDamages, "Damage"),
        (ETypeGlobalTask.FinishBestPosition, "Place"),
        (ETypeGlobalTask.AverageSpeed, "Average speed"),
        (ETypeGlobalTask.CollectRam, "Rams"),
        (ETypeGlobalTask.TimeElimination, "Time"),
        (ETypeGlobalTask.EliminationLap, "Lap"),
        (ETypeGlobalTask.CheckPoint, "Gates"),
    ];

    /// <summary>Registers the templates with the cars, seasons and skill pictures <paramref name="game"/>'s tables name.</summary>
    public static void Register(QuilloGame game)
    {
        // Rival cars and previews register through their own classes, which need the game's
        // tables; the five keys added below need nothing from the game.
        SeasonRivalCarTemplates.Register(game);
        SeasonPreviewTemplates.Register(game);
        Add(ShootingMarkerKey, BuildShootingMarker);
        Add(HUDSeasonFinishWindowController.WindowKey, BuildFinishTable);
        Add(HUDSeasonEventFinishWindow.WindowKey, BuildEventResult);
        Add(SurfaceWindowsManager.SeasonNotReadyKey, BuildNotReady);
        Add(SurfaceWindowsManager.SeasonNeedToUpdateKey, BuildNeedToUpdate);
        EventWidgets.Register(game);
    }

    /// <summary>
    /// Registers a builder only when its key is still free, so a template already registered under
    /// that key stays in place and calling Register again leaves these five entries as they were.
    /// </summary>
    private static void Add(string key, Action<SceneObject> builder)
    {
        if (!TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, builder);
    }

    // A red arrow hovering over the rival, pointing down at it.
    private static void BuildShootingMarker(SceneObject root)
    {
        // The arrow is a child of the root rather than the root itself, so its height of 2.6 and
        // its half turn about X, which sends local up to down, stay relative to wherever the
        // marker is put.
        var arrow = new SceneObject("Arrow");
        arrow.transform.SetParent(root.transform, false);
        arrow.transform.localPosition = new Vector3(0f, 2.6f, 0f);
        arrow.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        arrow.AddComponent<MeshFilter>().sharedMesh = Primitives.Wedge(new Vector3(0.7f, 0.8f, 0.25f));
        arrow.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.EnemyMarker, "ShootingMarker")
        {
            emissionColor = Palette.EnemyMarker * 0.8f,
            lit = false,
        };
    }

    // ----- the season race's finish table

    private static void BuildFinishTable(SceneObject root)
    {
        // The controller sits on the root while everything visible hangs under the body. Switching
        // the body off therefore hides the whole window yet leaves the controller's own object
        // active, and the body is passed to Setup so that the controller can show it.
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var window = root.AddComponent<HUDSeasonFinishWindowController>();
        var body = UiFactory.Panel(rect, "Body", UiFactory.Raised);
        body.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400f, 920f));
        body.gameObject.SetActive(false);

        // All six headlines occupy the same place at the top of the body, so only one may be on at
        // a time. The race complete line is the one that starts visible.
        var completed = Headline(body, "Completed", "RACE COMPLETE", UiFactory.TextPrimary, true);
        var winParents = Headline(body, "Won", "VICTORY", UiFactory.Positive, false);
        var excellentGo = Headline(body, "Excellent", "EXCELLENT!", UiFactory.Positive, false);
        var wellDoneGo = Headline(body, "Well done", "WELL DONE!", UiFactory.Accent, false);
        var notBadGo = Headline(body, "Not bad", "NOT BAD", UiFactory.TextPrimary, false);
        var eliminationGo = Headline(body, "Eliminated", "ELIMINATED", UiFactory.Negative, false);

        // The table starts 140 below the body's top and is 620 high, so it ends at 760 of 920. The
        // Next button covers 784 to 880, which leaves 24 between them; a taller table would run
        // into the button.
        var table = UiFactory.Create("Table", body);
        table.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(1320f, 620f));
        var header = UiFactory.Create("Header", table);
        header.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(1320f, 48f));
        Column(header, "Place", T("Place"), 0f, 120f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        Column(header, "Racer", T("Racer"), NameX, NameWidth, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        // The kills title is kept as an object because the controller receives it separately from
        // the other titles, which stay fixed once built.
        var killsColumnTitle = Column(header, "Kills", T(HUDSeasonFinishWindowController.KillsKey), KillsX, CountWidth, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary).gameObject;
        Column(header, "Deaths", T("Deaths"), DeathsX, CountWidth, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        // The result title starts empty because its wording depends on the day's task. The
        // controller gets this text through Setup and the task and key pairs through the list
        // filled below, where the keys are still untranslated.
        var totalTaskLocalization = Column(header, "Result", "", ResultX, ResultWidth, TextAnchor.MiddleRight, UiFactory.TextSecondary);
        foreach (var (task, key) in ResultColumns)
            window._localizationItems.Add(new HUDSeasonFinishWindowController.FinishLocalizationTotalTask { task = task, key = key });

        // The rows start 56 below the table's top, 8 under the 48 high header, and 56 plus 564
        // fills the table's 620 exactly.
        var rows = UiFactory.Create("Rows", table);
        rows.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -56f), new Vector2(1320f, 564f));
        // With child control off, the group only positions the rows and each keeps its own 1320 by
        // 64. With a spacing of 6, n rows need 70n - 6, so eight take 554 and fit in 564, while
        // nine would need 624.
        var layout = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6f;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        var prototype = RacerRow(rows);

        var btnNext = Button(body, "Next", T("NEXT"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 96f));
        // The best result panel starts at the same height as the table and reaches down over the
        // Next button, so the two views are alternatives. Its exit button comes back through the
        // out parameter because Setup needs the button as well as the panel.
        var bestFinishResult = BestResult(body, out var exit);
        window.Setup(btnNext, exit, body.gameObject, table.gameObject, winParents, excellentGo, wellDoneGo, notBadGo,
            completed, eliminationGo, prototype, bestFinishResult, totalTaskLocalization, killsColumnTitle);
    }

    /// <summary>
    /// Makes one of several titles that share a spot at the top centre of a window body. The key is
    /// translated here, so callers pass it raw, and shown sets only the starting state; the
    /// returned object is what a controller switches.
    /// </summary>
    private static SceneObject Headline(Image body, string name, string key, Color color, bool shown)
    {
        var title = Label(body, name, T(key), 64f, TextAnchor.MiddleCenter, color,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(1200f, 84f));
        title.gameObject.SetActive(shown);
        return title.gameObject;
    }

    // The table's columns, the same in its header and its rows; the result column has room for a time in words.
    private const float NameX = 200f;
    /// <summary>
    /// Each x is a left edge measured from the row's left side, so a column must end before the
    /// next begins: the name runs from 200 to 620, kills from 630 to 770, deaths from 780 to 920.
    /// </summary>
    private const float NameWidth = 420f;
    private const float KillsX = 630f;
    private const float DeathsX = 780f;
    private const float CountWidth = 140f;
    private const float ResultX = 930f;
    /// <summary>
    /// The result column runs from 930 to 1296, which leaves 24 free at the right of the 1320 wide
    /// row. Widening it beyond that pushes right-aligned results out of the row.
    /// </summary>
    private const float ResultWidth = 366f;

    /// <summary>
    /// Anchors the text at the middle of the row's left edge, so the same call centres it
    /// vertically in the 48 high header and in the 64 high racer row, and titles line up with
    /// values through x and width alone.
    /// </summary>
    private static Text Column(Component row, string name, string text, float x, float width, TextAnchor alignment, Color color) =>
        Label(row, name, text, 26f, alignment, color, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, 44f));

    /// <summary>
    /// Builds the one row that serves as the pattern for racers. It is returned switched off and
    /// reaches the window controller as its prototype, so the sample texts in it are not shown as a
    /// racer.
    /// </summary>
    private static HUDSeasonFinishWindowItemPrototype RacerRow(RectTransform rows)
    {
        var row = UiFactory.Panel(rows, "Racer", Card, 10f);
        // Only the size is set here, since the layout group on the parent decides the position.
        row.rectTransform.sizeDelta = new Vector2(1320f, 64f);
        var item = row.gameObject.AddComponent<HUDSeasonFinishWindowItemPrototype>();
        // The highlight is made before the texts so that, as the earlier sibling, it lies behind
        // them. It starts off, and Setup hands it to the row item, which can switch it on. It
        // ignores pointer hits because it covers the whole row.
        var player = UiFactory.Panel(row, "Player", UiFactory.Accent.WithAlpha(0.35f), 10f);
        player.raycastTarget = false;
        player.rectTransform.Stretch();
        player.gameObject.SetActive(false);
        var place = Column(row, "Place", "1", 0f, 120f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        place.fontSize = 32f;
        var avatar = UiFactory.Create("Avatar", row);
        // The picture covers 136 to 188, in the gap between the place column, which ends at 120,
        // and the name at 200.
        avatar.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(136f, 0f), new Vector2(52f, 52f));
        var image = avatar.gameObject.AddComponent<RawImage>();
        image.raycastTarget = false;
        var userName = Column(row, "Name", "", NameX, NameWidth, TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        var countKill = Column(row, "Kills", "0", KillsX, CountWidth, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        var countDead = Column(row, "Deaths", "0", DeathsX, CountWidth, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        var total = Column(row, "Result", "0", ResultX, ResultWidth, TextAnchor.MiddleRight, UiFactory.Accent);
        item.Setup(place, userName, total, countKill, countDead, player.gameObject, image);
        // A time reads in words ("3 minutes 16 seconds"): it stays on one line, smaller if it must, so that no part
        // of it drops out of sight on a second line.
        total.fontSize = 32f;
        total.horizontalOverflow = HorizontalWrapMode.Overflow;
        // The upper limit is read from the font size, so the 32 must be assigned before this line;
        // otherwise the limit would be the 26 that Column gives.
        total.resizeTextMaxSize = total.fontSize;
        total.resizeTextMinSize = 18f;
        total.resizeTextForBestFit = true;
        row.gameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Builds the view that follows the table: three figures, the tickets left, the reputation bars
    /// and the exit button. The panel and the exit button are switched off separately, so both must
    /// be switched on before the button can be seen.
    /// </summary>
    private static HUDSeasonFinishWindowBestResult BestResult(Image body, out Button exit)
    {
        var panel = UiFactory.Create("Best result", body);
        panel.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(1320f, 740f));
        var best = panel.gameObject.AddComponent<HUDSeasonFinishWindowBestResult>();
        // The figures are 420 wide and start at 0, 440 and 880, which leaves gaps of 20 and ends
        // the last at 1300 of 1320.
        var currectValue = Figure(panel, "Yours", T("Your result"), 0f);
        var bestValue = Figure(panel, "Best", T("Best today"), 440f);
        var rewardValue = Figure(panel, "Reputation", T("Reputation"), 880f);
        rewardValue.value!.color = Tokens;
        // The class name is needed here: the private Figure in this class hides the imported one
        // of the same name. This figure gets no holder item, so it shows whenever the panel does,
        // unlike the three above it.
        var tickets = SeasonUi.Figure(panel, "Tickets", T("Tickets left"), UiFactory.TextPrimary, new Vector2(0f, -220f), 420f);
        var globalTaskProgress = SeasonHubBuilder.ReputationBarsIn(panel, new Vector2(0f, -380f), 1320f);
        exit = Button(panel, "Exit", T("To the season"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(420f, 96f));
        exit.gameObject.SetActive(false);
        // Setup takes the best value before the player's own, the reverse of the order they are
        // built in. Both have the same type, so the compiler would not catch a swap.
        best.Setup(bestValue, currectValue, rewardValue, exit.gameObject, globalTaskProgress, tickets);
        panel.gameObject.SetActive(false);
        return best;
    }

    /// <summary>
    /// Wraps a plain figure in an item that can be switched on by itself. SeasonUi.Figure returns
    /// only the number's text, so the box is found as that text's parent; this breaks if the number
    /// is ever nested deeper in its box.
    /// </summary>
    private static HUDSeasonFinishWindowBestResult.HUDBestResultItem Figure(RectTransform panel, string name, string caption, float x)
    {
        var value = SeasonUi.Figure(panel, name, caption, UiFactory.TextPrimary, new Vector2(x, 0f), 420f);
        var holder = value.transform.parent!.gameObject;
        holder.SetActive(false);
        var item = holder.AddComponent<HUDSeasonFinishWindowBestResult.HUDBestResultItem>();
        item.Setup(holder, value);
        return item;
    }

    // ----- the season-event result

    private static void BuildEventResult(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        // The dimming layer is made before the body so that it lies behind it, and it stretches
        // over the whole root.
        var dim = UiFactory.Panel(rect, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var window = root.AddComponent<HUDSeasonEventFinishWindow>();
        var body = UiFactory.Panel(rect, "Body", UiFactory.Raised);
        body.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 900f));
        // Both outcomes share one spot and start off, so the window shows no headline until the
        // controller picks one.
        var winLabel = Headline(body, "Won", "DAY WON", UiFactory.Positive, false);
        var loseLabel = Headline(body, "Lost", "DAY LOST", UiFactory.Negative, false);

        TopLeft(body, "Day caption", T("DAY"), 28f, UiFactory.TextSecondary, new Vector2(80f, -140f), new Vector2(120f, 44f));
        var currentDay = TopLeft(body, "Day", "0", 36f, UiFactory.TextPrimary, new Vector2(200f, -140f), new Vector2(120f, 44f));
        Label(body, "Stages caption", T("Stages won"), 28f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-220f, -140f), new Vector2(300f, 44f));
        var progress = Label(body, "Stages", "0/0", 36f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-80f, -140f), new Vector2(140f, 44f));

        // Four rows 72 high at steps of 80 end at 312, inside the 320 of this box. A fifth row
        // would need a taller box, and only 70 is free between this box and the totals panel.
        var places = UiFactory.Create("Places", body);
        places.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -210f), new Vector2(940f, 320f));
        var firstPlaceReward = Stack(places, "First", T("First places"), 0f, Tokens);
        var secondPlaceReward = Stack(places, "Second", T("Second places"), -80f, Tokens);
        var thirdPlaceReward = Stack(places, "Third", T("Third places"), -160f, Tokens);
        // Kills use the coin colour while the three places use the token colour, matching the two
        // totals below.
        var totalKills = Stack(places, "Kills", T("Kills"), -240f, Coins);
        // The bonus label covers 480 to 660 of the kills row, between the count, which ends at
        // 480, and the value, which starts at 700. Only this row has one, so it is attached after
        // Stack has built the row.
        var bonus = Label(totalKills._parent!.GetComponent<RectTransform>()!, "Bonus", T("Skill bonus"), 22f, TextAnchor.MiddleCenter,
            Coins, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(480f, 0f), new Vector2(180f, 40f));
        totalKills.SetupBonusIcon(bonus.gameObject);

        var totals = UiFactory.Panel(body, "Totals", UiFactory.Ink, 10f);
        totals.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 180f), new Vector2(940f, 120f));
        var totalCoins = Total(totals, "Coins", T("Coins"), 0f, Coins);
        var totalTokensRow = Total(totals, "Tokens", T("Tokens"), 480f, Tokens);

        // The VIP and double buttons are built at the same position, so only one of them may show
        // beside the standard claim. Next sits in the centre and overlaps both sides, so it cannot
        // share the row with the claim buttons either.
        var buttons = UiFactory.Create("Buttons", body);
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(940f, 104f));
        var btnClaimStandardReward = Claim(buttons, "Claim", T("Claim"), new Vector2(-240f, 0f), true);
        // The VIP button skips the Claim helper because it needs a different component, one that
        // also takes the stock text.
        var vipButton = ClaimButton(buttons, "Vip", T("VIP x2"), new Vector2(240f, 0f), false, out var vipValue);
        // The stock text hangs from the button's bottom edge, its top 4 below it, and being a
        // child it is hidden along with the button. It ends 10 above the body's lower edge, so
        // there is no room for a second line.
        var vipInStock = Label(RectTransform.Of(vipButton.gameObject), "Stock", "", 22f, TextAnchor.UpperCenter,
            UiFactory.TextSecondary, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(400f, 30f));
        var btnClaimVipReward = vipButton.gameObject.AddComponent<HUDSeasonEventFinishWindow.LimitedRewardButton>();
        btnClaimVipReward.Setup(vipButton.gameObject, vipButton, vipValue, vipInStock);
        var btnClaimDoubleReward = Claim(buttons, "Double", "x2", new Vector2(240f, 0f), false);
        var next = Button(buttons, "Next", T("NEXT"), true, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 96f));
        var windowBtnNext = next.gameObject.AddComponent<HUDSeasonEventFinishWindow.StandardButton>();
        window.Setup(winLabel, loseLabel, currentDay, progress, places.gameObject, firstPlaceReward, secondPlaceReward,
            thirdPlaceReward, totalKills, totalCoins, totalTokensRow, windowBtnNext, btnClaimStandardReward,
            btnClaimVipReward, btnClaimDoubleReward);
        windowBtnNext.Setup(next.gameObject, next);
    }

    /// <summary>
    /// Builds one reward line with its caption at 0 to 360, its count at 380 to 480 and its value
    /// at 700 to 940. The y is the offset from the parent's top, so lower rows take more negative
    /// values.
    /// </summary>
    private static HUDSeasonEventFinishWindow.StackRewardData Stack(RectTransform parent, string name, string caption, float y, Color color)
    {
        var row = UiFactory.Create(name, parent);
        row.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, y), new Vector2(940f, 72f));
        TopLeft(row, "Caption", caption, 30f, UiFactory.TextPrimary, Vector2.Zero, new Vector2(360f, 72f));
        var count = Label(row, "Count", "0", 32f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(380f, 0f), new Vector2(100f, 60f));
        var value = Label(row, "Value", "0", 40f, TextAnchor.MiddleRight, color,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(240f, 60f));
        var data = row.gameObject.AddComponent<HUDSeasonEventFinishWindow.StackRewardData>();
        data.Setup(row.gameObject, value, count);
        return data;
    }

    /// <summary>
    /// Builds one total, switched off until it is wanted. The 32 added to x is the panel's left
    /// padding, so offsets of 0 and 480 give cells at 32 to 452 and 512 to 932 in a panel 940 wide.
    /// </summary>
    private static HUDSeasonEventFinishWindow.RewardData Total(Image totals, string name, string caption, float x, Color color)
    {
        var cell = UiFactory.Create(name, totals);
        cell.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x + 32f, 0f), new Vector2(420f, 100f));
        TopLeft(cell, "Caption", caption, 26f, UiFactory.TextSecondary, Vector2.Zero, new Vector2(200f, 100f));
        var value = Label(cell, "Value", "0", 44f, TextAnchor.MiddleRight, color,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(200f, 60f));
        cell.gameObject.SetActive(false);
        var data = cell.gameObject.AddComponent<HUDSeasonEventFinishWindow.RewardData>();
        data.Setup(cell.gameObject, value);
        return data;
    }

    /// <summary>
    /// Pairs a claim button with the component that holds its object, its button and its amount
    /// text, so the window deals with one value per reward.
    /// </summary>
    private static HUDSeasonEventFinishWindow.RewardButton Claim(RectTransform parent, string name, string caption, Vector2 position, bool primary)
    {
        var button = ClaimButton(parent, name, caption, position, primary, out var value);
        var claim = button.gameObject.AddComponent<HUDSeasonEventFinishWindow.RewardButton>();
        claim.Setup(button.gameObject, button, value);
        return claim;
    }

    // A claim button, made switched off, with its amount at its right.
    private static Button ClaimButton(RectTransform parent, string name, string caption, Vector2 position, bool primary, out Text value)
    {
        var button = Button(parent, name, caption, primary, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, new Vector2(420f, 96f));
        // This search must come before the amount label is added, while the caption is the text to
        // be found. Passing true includes inactive objects.
        var label = button.GetComponentInChildren<Text>(true)!;
        label.alignment = TextAnchor.MiddleLeft;
        label.rectTransform.Stretch(28f);
        // The amount sits 28 from the right edge, the same inset as the caption at the left. Its
        // colour follows the button style: solid ink on a primary button, the token colour on the
        // other.
        value = Label(button, "Value", "0", 32f, TextAnchor.MiddleRight, primary ? UiFactory.Ink.WithAlpha(1f) : Tokens,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(180f, 60f));
        button.gameObject.SetActive(false);
        return button;
    }

    // ----- the notices

    private static void BuildNotReady(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var dim = UiFactory.Panel(rect, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var notice = root.AddComponent<GUISeasonNotReadyController>();
        var panel = UiFactory.Panel(rect, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 480f));
        Label(panel, "Title", T("No season is running"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(820f, 64f));
        Label(panel, "Caption", T("The next season starts in"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(820f, 48f));
        // The countdown starts empty and goes to the controller through Setup, as its text depends
        // on the time left. Its box reaches 20 above the panel's centre and the caption ends at
        // 26, so the two stay 6 apart.
        var timerToOpen = Label(panel, "Timer", "", 56f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(820f, 80f));
        var btnAccept = Button(panel, "Ok", T("OK"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(320f, 96f));
        notice.Setup(timerToOpen, btnAccept);
    }

    private static void BuildNeedToUpdate(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var dim = UiFactory.Panel(rect, "Dim", Dim, 0f);
        dim.rectTransform.Stretch();
        var notice = root.AddComponent<GUISeasonNeedToUpdateWindow>();
        var panel = UiFactory.Panel(rect, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 420f));
        Label(panel, "Title", T("Update the game"), 44f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(820f, 64f));
        var body = Label(panel, "Body", T("This season needs a newer version of the game."), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(820f, 100f));
        // The sentence may be long in translation, so it wraps inside its box, 820 wide and 100
        // high, rather than running past the panel's sides.
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        var btnCancel = Button(panel, "Close", T("Close"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(320f, 96f));
        notice.Setup(btnCancel);
    }
}
