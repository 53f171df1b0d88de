/*
 * Builds the race result window as a template, with the parts for each outcome present from the
 * start and the optional ones switched off. Register puts Build in the template registry; Build
 * then fills the root it is given and hands the parts to HUDFinishWindow through two Setup calls
 * and two button lists. Row, Title, Claim and CarOffer make the repeated pieces and return what
 * the window needs to fill or switch. Heights in the lower half are measured from the bottom of
 * the body, so moving one block means checking its neighbours.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>
/// The result window template: victory or defeat, the results list, the total, the reward buttons and the way on.
/// Registered under the key the finish system loads.
/// </summary>
public static class FinishWindowBuilder
{
    /// <summary>
    /// Marks amounts of money: reward rows, the total, the car's price and the values on the
    /// secondary buttons.
    /// </summary>
    private static readonly Color Coin = new(1f, 0xD2 / 255f, 0x3F / 255f);

    // Up to five result lines fit above the total.
    private const float RowHeight = 56f;
    // What stands above the buttons (the total and its sum line, the car offer, the task line) keeps this gap to them.
    private const float AboveButtons = 24f;
    /// <summary>
    /// Used both as the layout group's spacing and in Row's own step, so the two agree.
    /// </summary>
    private const float RowGap = 4f;
    /// <summary>
    /// Three buttons 260 wide with two of these gaps take 860 of the row's 880 units; a fourth
    /// shown at the same time would not fit.
    /// </summary>
    private const float ButtonGap = 40f;

    /// <summary>
    /// Can be called again without harm: a key that is already registered keeps its first builder.
    /// </summary>
    public static void Register()
    {
        if (!TemplateRegistry.Contains(HUDFinishSystem.WindowKey)) TemplateRegistry.Register(HUDFinishSystem.WindowKey, Build);
    }

    public static void Build(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var window = root.AddComponent<HUDFinishWindow>();
        // The dim is a sibling of the body, not its child, so it stays visible while the body is
        // hidden at the end of Build.
        var dim = UiFactory.Panel(rect, "Dim", UiFactory.Ink.WithAlpha(0.6f), 0f);
        dim.rectTransform.Stretch();

        var body = UiFactory.Panel(rect, "Body", UiFactory.Raised);
        // The height comes to 792. The positions below that are anchored to the bottom count up
        // from this panel's lower edge.
        body.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040f, 760f + AboveButtons + 8f));
        var line = UiFactory.Panel(body, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        line.rectTransform.Stretch();
        // The frame covers the whole body, so it must not catch presses meant for the buttons.
        line.raycastTarget = false;

        var winParent = Title(body, "Win", "VICTORY", UiFactory.Positive);
        var loseParent = Title(body, "Lose", "DEFEAT", UiFactory.Negative);

        var rows = UiFactory.Create("Results", body);
        // The list runs from 642 down to 282 above the body's bottom edge, ending 10 units over
        // the total. The five rows left on here take 296 of its 360 units; all seven would need
        // 416.
        rows.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(880f, 360f));
        // Rows left out of this race close up.
        var column = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = RowGap;
        column.childControlWidth = true;
        column.childForceExpandWidth = true;
        var y = 0f;
        // The order of the Row calls is the order of the lines on screen.
        var (experienceParent, experienceCounter) = Row(rows, "Experience", "Experience", ref y, UiFactory.TextPrimary);
        var (finishFirstParent, finishFirstReward) = Row(rows, "Finish first", "Finished first", ref y, Coin);
        var (earlyWonParent, earlyWonReward) = Row(rows, "Early win", "All rivals destroyed", ref y, Coin);
        var (placeParent, placeReward) = Row(rows, "Place", "Finished in place *", ref y, Coin);
        // Found by the name Row gives its caption child. Renaming that child would leave this null
        // without any error, and the window would get no caption to fill.
        var placeCaption = placeParent.transform.Find("Caption")?.GetComponent<Text>();
        placeParent.SetActive(false);
        var kills = Row(rows, "Kills", "Rivals destroyed", ref y, Coin);
        var killCounter = UiFactory.Label(kills.row.transform, "Count", "0", 30f, TextAnchor.MiddleRight, UiFactory.TextSecondary);
        // Inset 200 units from the right, which leaves room for the reward value at the row's
        // right edge.
        killCounter.rectTransform.Stretch(0f, 0f, 200f);
        var (pickedUpParent, pickedUpReward) = Row(rows, "Coins", "Coins picked up", ref y, Coin);
        pickedUpParent.SetActive(false);
        var (missionCompleteParent, missionCompleteReward) = Row(rows, "Mission", "Mission complete", ref y, Coin);
        // Six labels come first and then their six rows, in a different order from the one they
        // are built in. Neighbouring arguments share a type, so a swapped pair would still compile
        // and show a reward on the wrong line.
        window.Setup(earlyWonReward, finishFirstReward, experienceCounter, missionCompleteReward, placeReward,
            pickedUpReward, earlyWonParent, finishFirstParent, missionCompleteParent, experienceParent, placeParent,
            pickedUpParent);

        var done = UiFactory.Label(body, "Completed", Convertors.Localize("Mission already completed"), 40f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary);
        // Stands inside the area of the results list, starting 50 units below its top. The window
        // receives both objects and can switch them separately.
        done.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(880f, 60f));

        var hint = UiFactory.Label(body, "Hint", "", 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 290f + AboveButtons), new Vector2(880f, 80f));
        // The offer spans 280 to 388 above the body's bottom: 8 units over the total, which ends
        // at 272, and 6 under the task line, which starts at 394. It overlaps the hint, which
        // spans 314 to 394.
        var carOffer = CarOffer(body);
        var task = UiFactory.Label(body, "Task", "", 36f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        task.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 370f + AboveButtons), new Vector2(880f, 56f));
        var tasks = TaskValuesBuilder.Build(task);

        var total = UiFactory.Panel(body, "Total", UiFactory.Ink, 8f);
        total.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 176f + AboveButtons), new Vector2(880f, 72f));
        UiFactory.Label(total, "Caption", Convertors.Localize("TOTAL"), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary)
            .rectTransform.Stretch(24f);
        var totalReward = UiFactory.Label(total, "Value", "0", 48f, TextAnchor.MiddleRight, Coin);
        totalReward.rectTransform.Stretch(0f, 0f, 24f);
        // Under the total: what it is made of and the multiple taken, a clear gap above the buttons.
        var parts = UiFactory.Label(total, "Parts", "", 22f, TextAnchor.UpperCenter, UiFactory.TextSecondary);
        // Anchored to the total's lower edge and hanging from its own top, so it spans 166 to 196
        // and ends 22 units above the button row's box at 144.
        parts.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(880f, 30f));

        var buttons = UiFactory.Create("Rewards", body);
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(880f, 96f));
        // The buttons shown (claim and a multiple, or the way on) stand in one row centred under the total.
        var row = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = ButtonGap;
        row.childAlignment = TextAnchor.MiddleCenter;
        // The positions passed here are only starting values, since the layout group lines up the
        // buttons that are shown. That is why several of them can share the same x.
        var claimBtn = Claim(buttons, "Claim", "CLAIM", new Vector2(-300f, 0f), primary: true);
        // The order of adding fixes the index: x2 is entry 0 and +50% entry 1. The skip list below
        // has x2 at 0 and x3 at 1. Check the code that reads these lists before reordering them.
        window._multiplayBtns.Add(Claim(buttons, "Double", "x2", new Vector2(0f, 0f), primary: false));
        var half = Claim(buttons, "Half more", "+50%", new Vector2(300f, 0f), primary: false);
        // The parent is never null here, because Claim always passes the button's own object.
        half.parent!.SetActive(false);
        window._multiplayBtns.Add(half);
        var skipDouble = Claim(buttons, "Double now", "x2", new Vector2(0f, 0f), primary: false);
        var skipTriple = Claim(buttons, "Triple now", "x3", new Vector2(300f, 0f), primary: false);
        skipDouble.parent!.SetActive(false);
        skipTriple.parent!.SetActive(false);
        window._multiplayBtnsSkip.Add(skipDouble);
        window._multiplayBtnsSkip.Add(skipTriple);
        var btnFreeReward = Claim(buttons, "Free", "FREE x2", new Vector2(300f, 0f), primary: false);
        btnFreeReward.parent!.SetActive(false);
        var vip = Claim(buttons, "Vip", "VIP x2", new Vector2(300f, 0f), primary: false);
        vip.parent!.SetActive(false);
        var stock = UiFactory.Label(vip.parent.transform, "Stock", "", 24f, TextAnchor.UpperCenter, UiFactory.TextSecondary);
        // Hangs 4 units below the button and is its child, so it appears and disappears with it.
        stock.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(260f, 30f));
        var vipClaim = vip.parent.AddComponent<ButtonClaimVip>();
        // The VIP button carries two components: the ButtonClaim that Claim added and this one,
        // which also holds the stock label. The window is given this one.
        vipClaim.Setup(vip.btn, vip.parent, vip.valueClaim, stock);

        var next = UiFactory.Button(buttons, "Next", Convertors.Localize("NEXT"), primary: true, width: 360f, height: 88f);
        RectTransform.Of(next.gameObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 88f));
        next.gameObject.AddComponent<HUDExitGame>()._btn = next;
        // Comes last because it needs the parts made above. Like the first Setup it has runs of
        // arguments of the same type, so keep their order when adding one.
        window.Setup(killCounter, kills.value, totalReward, hint, placeCaption, parts, rows.gameObject, body.gameObject,
            winParent, loseParent, next.gameObject, total.gameObject, hint.gameObject, carOffer, task.gameObject,
            done.gameObject, claimBtn, vipClaim, btnFreeReward, next, tasks);
        // Switched off only after it is handed over; the window's reference still works on an
        // inactive object.
        next.gameObject.SetActive(false);

        // Nothing of the result shows until the window is filled with it (both verdicts are built).
        winParent.SetActive(false);
        loseParent.SetActive(false);
        // Both verdicts are children of the body, so showing the body alone shows neither. One of
        // them has to be switched on as well.
        body.gameObject.SetActive(false);
    }

    // The car offer of a lost race, in the hint's place: the car's picture and name, why it is offered, its price
    // and the button that buys it.
    private static HUDFinishCarSpecialOffer CarOffer(Image body)
    {
        var panel = UiFactory.Panel(body, "Car offer", UiFactory.Ink, 12f);
        // Between the total and the task line, touching neither.
        panel.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 256f + AboveButtons), new Vector2(880f, 108f));
        // The component sits on the panel that is switched off below, so it has to be shown
        // through the reference returned to the window.
        var offer = panel.gameObject.AddComponent<HUDFinishCarSpecialOffer>();
        var picture = UiFactory.Create("Picture", panel).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(96f, 96f));
        // A car, drawn, until the store's picture of the product (when it has one) replaces it.
        picture.texture = Quillo.Engine.Rendering.ArtKit.IconPainter.PaintCar(UiFactory.Accent, 96);
        var caption = UiFactory.Label(panel, "Caption", Convertors.Localize("A stronger car for the next race"), 24f, TextAnchor.MiddleLeft,
            UiFactory.TextSecondary);
        caption.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(160f, -14f), new Vector2(460f, 34f));
        var carName = UiFactory.Label(panel, "Car", "", 36f, TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        // Across the panel, the name runs from 160 to 460, the price from 484 to 644 and the
        // button from 664 to 864. A wider name or price has about 20 units to spare before it
        // meets its neighbour.
        carName.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(160f, 10f), new Vector2(300f, 48f));
        var carPrice = UiFactory.Label(panel, "Price", "", 32f, TextAnchor.MiddleRight, Coin);
        carPrice.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-236f, 0f), new Vector2(160f, 48f));
        var buyBtn = UiFactory.Button(panel, "Buy car", Convertors.Localize("BUY"), primary: false, width: 200f, height: 80f);
        offer.Setup(picture, carName, carPrice, buyBtn, caption);
        RectTransform.Of(buyBtn.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(200f, 80f));
        panel.gameObject.SetActive(false);
        return offer;
    }

    /// <summary>
    /// Both verdicts use the same place, 40 to 120 units below the body's top, so only one should
    /// be active at a time. The English text is what Localize receives, so rewording it changes
    /// what is looked up.
    /// </summary>
    private static SceneObject Title(Image body, string name, string text, Color color)
    {
        var title = UiFactory.Label(body, name, Convertors.Localize(text), 64f, TextAnchor.MiddleCenter, color);
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(880f, 80f));
        return title.gameObject;
    }

    /// <summary>
    /// Moves y down by one row and gap for the next caller: the first row gets 0, the second -60,
    /// the third -120. Caption and value both stretch over the full row and stay apart only by
    /// their alignment, so a long caption can run into the value.
    /// </summary>
    private static (SceneObject row, Text value) Row(RectTransform rows, string name, string caption, ref float y, Color color)
    {
        var row = UiFactory.Create(name, rows);
        row.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(880f, RowHeight));
        y -= RowHeight + RowGap;
        UiFactory.Label(row, "Caption", Convertors.Localize(caption), 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary).rectTransform.Stretch();
        var value = UiFactory.Label(row, "Value", "0", 36f, TextAnchor.MiddleRight, color);
        value.rectTransform.Stretch();
        return (row.gameObject, value);
    }

    /// <summary>
    /// Makes a button with its caption on the left and an empty value on the right for the window
    /// to fill.
    /// </summary>
    private static ButtonClaim Claim(RectTransform parent, string name, string caption, Vector2 position, bool primary)
    {
        var button = UiFactory.Button(parent, name, "", primary, 260f, 88f);
        var rect = RectTransform.Of(button.gameObject);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, new Vector2(260f, 88f));
        // Looked up before the value label is added, so that label cannot be picked by mistake.
        // The search includes inactive children and relies on the factory's button having a text
        // of its own.
        var label = button.GetComponentInChildren<Text>(true)!;
        label.text = Convertors.Localize(caption);
        label.rectTransform.Stretch(20f);
        label.alignment = TextAnchor.MiddleLeft;
        // The primary button's value is drawn in ink at full opacity, whatever alpha the ink
        // colour carries.
        var value = UiFactory.Label(button, "Value", "", 30f, TextAnchor.MiddleRight, primary ? UiFactory.Ink.WithAlpha(1f) : Coin);
        value.rectTransform.Stretch(0f, 0f, 20f);
        var claim = button.gameObject.AddComponent<ButtonClaim>();
        // The parent is the button's own object, so switching it off hides the caption and value
        // too, and the row closes up.
        claim.Setup(button, button.gameObject, value);
        return claim;
    }
}
