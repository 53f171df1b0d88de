/*
 * Builds the header and stage tiles of a season-event day in code. Register hands BuildHeader and
 * BuildStage to the template registry, which runs them on a root object; each adds the tile's
 * component, creates its child parts and passes them over through Setup. Parts that depend on the
 * day's state start hidden or empty, and a later Init call on the component fills them in. The
 * gallery page calls the same builders directly and then Init with made-up data.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Seasons.Ui;

/// <summary>
/// The object templates of a season-event day's header ("itm_dayHeader") and of one stage tile ("itm_stage"),
/// built from the UI kit: flat panels, the location picture faintly behind, accent marks for the state.
/// </summary>
public static class EventDayTemplates
{
    /// <summary>
    /// Both keys are taken from the preloader, so the loading screen and the templates registered
    /// here cannot drift apart.
    /// </summary>
    public const string HeaderKey = SeasonEvent_Preloader.HeaderKey;
    public const string StageKey = SeasonEvent_Preloader.StageKey;

    private static readonly Color PictureTint = new(1f, 1f, 1f, 0.35f);

    /// <summary>Registers both templates unless something is registered under their keys already.</summary>
    public static void Register()
    {
        // Each key is checked by itself, so a template registered earlier stays in use and a
        // repeated call adds nothing.
        if (!TemplateRegistry.Contains(HeaderKey))
            TemplateRegistry.Register(HeaderKey, BuildHeader);
        if (!TemplateRegistry.Contains(StageKey))
            TemplateRegistry.Register(StageKey, BuildStage);
    }

    public const string GalleryPage = "Season event day";

    /// <summary>Adds a day header over three stage tiles (the first won, the third locked) to the UI gallery.</summary>
    public static void AddGalleryPage() => UiGallery.AddPage(GalleryPage, static root =>
    {
        var column = UiFactory.Create("Day", root);
        column.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 480f));
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>()!;
        layout.spacing = 16f;
        layout.childAlignment = TextAnchor.UpperCenter;
        var cnf = new Quillo.Features.Seasons.Config.SCRSeasonEvent();
        var day = new Quillo.Shared.Config.SCRSuperLevel();
        for (var i = 0; i < 3; i++)
            day._subLevels.Add(new Quillo.Shared.Config.SCRLevelConfig { sceneName = Quillo.Game.Scenes.GameScenes.LevelDesert });
        // The header finds its day by index in this configuration, so the day has to be in the
        // list before Init is called with index 0.
        cnf._superLevels.Add(day);
        var header = UiFactory.Create("Header", column).gameObject;
        BuildHeader(header);
        var progress = new ProgressCokies.Day { isOpen = true, contFinishedRace = 1 };
        // No dates are passed, so the countdown is never written; the open progress record keeps
        // the lock hidden.
        header.GetComponent<EventSeasonDayHeader>()!.Init(0, cnf, null, progress, false);
        for (var i = 0; i < 3; i++)
        {
            var tile = UiFactory.Create("Stage " + (i + 1), column).gameObject;
            BuildStage(tile);
            tile.GetComponent<EventSeasonDayStage>()!.Init(i, day._subLevels[i], i == 0, i < 2);
        }
    });

    public static void BuildHeader(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.sizeDelta = new Vector2(1100f, 140f);
        var tile = root.AddComponent<Image>()!;
        tile.color = UiFactory.Raised;
        tile.cornerRadius = UiFactory.PanelRadius;
        var header = root.AddComponent<EventSeasonDayHeader>()!;
        var btn = root.AddComponent<Button>()!;
        // The button works on the tile's own background image, which is why that image is added to
        // the root first.
        btn.targetGraphic = tile;

        // Created before the other children, so it lies behind them.
        var imgBackDay = Picture(rect, "Location");
        imgBackDay.rectTransform.Stretch();

        var icon = UiFactory.Panel(rect, "Day picture", UiFactory.Line);
        // The picture covers 16 to 128 from the left edge, and the day text starts at 152, leaving
        // a gap of 24. Its height of 112 leaves 14 above and below in the 140 high tile.
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(112f, 112f));
        icon.preserveAspect = true;

        // Shows only the word for now; Init writes it again with the day number.
        var txtDayNumber = UiFactory.Label(rect, "Day", Convertors.Localize(EventSeasonDayHeader.DayKey), 48f);
        txtDayNumber.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(152f, 0f), new Vector2(420f, 80f));

        // This row and the next share the tile's middle line and lie 4 units to either side of it,
        // so 8 units separate them.
        var txtCompletedStages = UiFactory.Label(rect, "Completed stages", "", 28f, TextAnchor.MiddleRight, UiFactory.TextSecondary);
        txtCompletedStages.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0f), new Vector2(-24f, 4f), new Vector2(420f, 44f));
        var txtTakedRewarded = UiFactory.Label(rect, "Rewards taken", "", 28f, TextAnchor.MiddleRight, UiFactory.TextSecondary);
        txtTakedRewarded.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 1f), new Vector2(-24f, -4f), new Vector2(420f, 44f));

        var locked = UiFactory.Panel(rect, "Locked", UiFactory.Ink);
        locked.rectTransform.Stretch();
        // The hint and the countdown are children of the lock panel, so hiding the panel hides
        // both. They use the same two rows as the counts.
        var txtStartIn = UiFactory.Label(locked, "Opens in", "", 30f, TextAnchor.MiddleRight, UiFactory.TextSecondary);
        txtStartIn.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0f), new Vector2(-24f, 4f), new Vector2(520f, 44f));
        var txtTimer = UiFactory.Label(locked, "Timer", "", 30f, TextAnchor.MiddleRight, UiFactory.Accent);
        txtTimer.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 1f), new Vector2(-24f, -4f), new Vector2(520f, 44f));
        locked.gameObject.SetActive(false);

        var focus = UiFactory.Panel(rect, "Focus", UiFactory.Accent);
        focus.outlineWidth = 4f;
        // The frame covers the whole tile, so it must not catch the pointer, or the button would
        // stop getting clicks once it is shown.
        focus.raycastTarget = false;
        focus.rectTransform.Stretch();
        focus.gameObject.SetActive(false);
        // The arguments go by position and five of them are texts, so two swapped ones would still
        // compile and show up only as wrong labels.
        header.Setup(icon, imgBackDay, txtDayNumber, txtStartIn, txtTimer, txtCompletedStages, txtTakedRewarded,
            focus.gameObject, locked.gameObject, btn);
    }

    public static void BuildStage(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.sizeDelta = new Vector2(900f, 72f);
        var tile = root.AddComponent<Image>()!;
        tile.color = UiFactory.Raised;
        tile.cornerRadius = UiFactory.PanelRadius;
        root.AddComponent<LayoutElement>();
        var stage = root.AddComponent<EventSeasonDayStage>()!;

        // Comes first among the children to stay behind the badge, the icon and the marks.
        var imgBackground = Picture(rect, "Location");
        imgBackground.rectTransform.Stretch();

        var badge = UiFactory.Panel(rect, "Number badge", UiFactory.Line, 24f);
        badge.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(48f, 48f));
        var txtStageNumber = UiFactory.Label(badge, "Number", "", 28f, TextAnchor.MiddleCenter);
        txtStageNumber.rectTransform.Stretch();

        var imgIco = Picture(rect, "Task icon");
        // Picture gives the faint background tint, so the icon is set back to full white to show
        // its own colours.
        imgIco.color = Color.white;
        imgIco.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(48f, 48f));

        var done = UiFactory.Panel(rect, "Completed", UiFactory.Positive, 8f);
        done.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(180f, 40f));
        UiFactory.Label(done, "Label", Convertors.Localize(EventSeasonDayHeader.CompletedKey), 24f, TextAnchor.MiddleCenter, UiFactory.Ink)
            .rectTransform.Stretch();
        // The mark keeps its fixed text and is only switched on or off.
        done.gameObject.SetActive(false);

        // Made after the other parts and stretched over the tile, so that it covers them when
        // shown.
        var locked = UiFactory.Panel(rect, "Locked", UiFactory.Ink);
        locked.rectTransform.Stretch();
        locked.gameObject.SetActive(false);
        // The lock goes before the completed mark, the reverse of the order they are made in; both
        // are scene objects, so a swap would compile.
        stage.Setup(imgIco, imgBackground, txtStageNumber, locked.gameObject, done.gameObject);
    }

    /// <summary>
    /// Shared by the backgrounds and the task icon. The picture ignores the pointer, so the tile
    /// under it gets the clicks.
    /// </summary>
    private static RawImage Picture(RectTransform parent, string name)
    {
        var picture = UiFactory.Create(name, parent).gameObject.AddComponent<RawImage>()!;
        picture.color = PictureTint;
        picture.raycastTarget = false;
        return picture;
    }
}
