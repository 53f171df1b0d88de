/*
 * Builds a full-screen canvas on demand, shows one of two views on it and destroys it again. Show
 * builds when no living canvas exists, then turns on either the load icon or the race pictures,
 * and for the pictures lets PreloadersManager pick the panels from the global context. Build makes
 * the whole tree, fully transparent, and hands the career, season and season-event panels to the
 * manager; Hide destroys the tree and clears those links, so Show can follow again. Fading is left
 * to the caller, who must set Opacity after Show. The gallery page reuses BuildCareer without a
 * loading screen.
 */
using Quillo.Shared.Core;
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Game.Scenes;

/// <summary>
/// The full-screen loading screen on its own canvas above every other: a busy ring for menu loads, or the panel
/// that tells the player what the coming race asks. Built when first shown and destroyed when hidden.
/// </summary>
public sealed class LoadingScreen : ILoadingScreen
{
    public const string ObjectName = "Preloader";
    public const int SortingOrder = 20000;
    public const string LoadingKey = "Loading...";

    /// <summary>How fast the loading wheel turns, degrees a second of real time.</summary>
    public const float WheelDegreesPerSecond = 240f;

    /// <summary>
    /// Painted at the first build and kept through Hide, so later builds reuse the same gear
    /// picture.
    /// </summary>
    private Quillo.Engine.Rendering.Texture? _gear;

    private Canvas? _canvas;
    private CanvasGroup? _group;
    private SceneObject? _loadIcon;
    private SceneObject? _pictures;

    public float FadeMilliseconds { get; set; } = 300f;

    /// <summary>
    /// The canvas group's alpha. With no group it reads 0 and a set is dropped, so a value given
    /// before Show is lost; each build starts again at 0.
    /// </summary>
    public float Opacity
    {
        get => _group != null ? _group.alpha : 0f;
        set
        {
            if (_group != null)
                _group.alpha = value;
        }
    }

    /// <summary>
    /// Goes by the canvas being switched on, not by Opacity: a screen still at alpha 0 counts as
    /// shown.
    /// </summary>
    public bool IsShown => IsBuilt && _canvas!.gameObject.activeSelf;

    public Canvas? Canvas => IsBuilt ? _canvas : null;

    /// <summary>Which race panel shows; set up with each build.</summary>
    public PreloadersManager Preloaders { get; } = new();

    /// <summary>
    /// Null until the first build and again after Hide, as are Season and SeasonEvent, so don't
    /// hold on to a panel between loads.
    /// </summary>
    public CareerPreloader? Career { get; private set; }

    public SeasonPreloader? Season { get; private set; }

    public SeasonEvent_Preloader? SeasonEvent { get; private set; }

    public SceneObject? LoadIcon => _loadIcon;

    public SceneObject? RacePictures => _pictures;

    /// <summary>
    /// The reference alone is not enough: the canvas object may have been destroyed elsewhere while
    /// the field still points to it. Show then builds a new one and Hide does nothing.
    /// </summary>
    private bool IsBuilt => _canvas != null && EngineObject.IsAlive(_canvas);

    /// <summary>
    /// Can be called again while the screen is up: the tree is kept and only the view changes. With
    /// false, the race panels keep their last state under the switched-off parent.
    /// </summary>
    public void Show(bool racePictures)
    {
        if (!IsBuilt)
            Build();
        _canvas!.gameObject.SetActive(true);
        _loadIcon!.SetActive(!racePictures);
        _pictures!.SetActive(racePictures);
        // Comes after the pictures' parent is switched on, because the season-event panel starts
        // its stage animation from OnEnable. A repeated call with the same race state changes
        // nothing, since each panel ignores a switch to the state it already has.
        if (racePictures)
            Preloaders.Load(GameController.Contexts.global);
    }

    /// <summary>
    /// Does nothing when no canvas is alive, so a second call is harmless. The next Show starts
    /// from a fresh tree with alpha 0.
    /// </summary>
    public void Hide()
    {
        if (!IsBuilt)
            return;
        var root = _canvas!.gameObject;
        root.SetActive(false);
        EngineObject.Destroy(root);
        _canvas = null;
        _group = null;
        Career = null;
        Season = null;
        SeasonEvent = null;
        // The manager outlives the canvas. Its Load skips null panels, whereas a link left here
        // would have it switch a destroyed one.
        Preloaders._careerPreloader = null;
        Preloaders._seasonPreloader = null;
        Preloaders._seasonEventPreloader = null;
    }

    public const string GalleryPage = "Loading screen";

    /// <summary>Adds the race panel, showing a kill task, and a season-event day to the UI gallery.</summary>
    public static void AddGalleryPage()
    {
        Quillo.Features.Seasons.Ui.EventDayTemplates.AddGalleryPage();
        AddCareerPage();
    }

    /// <summary>
    /// Builds a career panel of its own under the gallery's root and switches on by hand what a
    /// race load would: the card in _enableObjects, then the kill task with its goal line, worded
    /// for a count of 3.
    /// </summary>
    private static void AddCareerPage() => UiGallery.AddPage(GalleryPage, static root =>
    {
        var career = BuildCareer(root);
        foreach (var shown in career._enableObjects)
            shown.SetActive(true);
        career._kills.Active = true;
        career._kills.TaskValue!.text = Quillo.Features.Menu.MissionTaskText.Describe(Quillo.Shared.Config.ETypeTask.CollectKill, 3);
    });

    /// <summary>
    /// Makes the whole tree, both views included; Show decides which is visible. The panels must be
    /// handed to Preloaders here, before Show calls Load on it.
    /// </summary>
    private void Build()
    {
        _canvas = UiFactory.CreateCanvas(ObjectName, SortingOrder);
        Quillo.Shared.Ui.Widgets.UIScreenMatchController.FitNarrowWindows(_canvas);
        // Scenes are unloaded and loaded while this screen covers them, so its canvas must not go
        // with the old scene.
        EngineObject.DontDestroyOnLoad(_canvas.gameObject);
        _group = _canvas.gameObject.AddComponent<CanvasGroup>()!;
        // Starts invisible, so that a fade-in can raise Opacity from 0 without a flash of the
        // finished screen.
        _group.alpha = 0f;
        var backdrop = UiFactory.Panel(_canvas, "Backdrop", UiFactory.Raised, 0f);
        backdrop.rectTransform.Stretch();

        _loadIcon = UiFactory.Create("Load icon", _canvas).gameObject;
        // The box is 240 high: the ring takes 96 at the top and the label 60 at the bottom, which
        // leaves 84 between them.
        RectTransform.Of(_loadIcon).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(480f, 240f));
        var ring = UiFactory.Panel(RectTransform.Of(_loadIcon), "Ring", UiFactory.Accent, 48f);
        ring.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(96f, 96f));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        var spinner = _loadIcon.AddComponent<LoadingIcon>()!;
        spinner.Setup(ring);
        // A gear in the ring's middle turns the other way, in real time as the ring does.
        var gear = UiFactory.Create("Wheel", ring.rectTransform);
        gear.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));
        // A raw image: the UI draws its picture turned about z, as a turning wheel needs.
        var glyph = gear.gameObject.AddComponent<RawImage>();
        glyph.texture = _gear ??= Quillo.Engine.Rendering.ArtKit.IconPainter.Paint(Quillo.Engine.Rendering.ArtKit.IconGlyph.Gear, 64);
        glyph.color = UiFactory.TextSecondary;
        glyph.raycastTarget = false;
        var wheel = _loadIcon.AddComponent<Quillo.Features.Driving.LoadingWheel>()!;
        wheel.Setup(gear.transform, WheelDegreesPerSecond);
        UiFactory.Label(RectTransform.Of(_loadIcon), "Loading", Convertors.Localize(LoadingKey), 36f, TextAnchor.MiddleCenter,
            UiFactory.TextSecondary).rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(480f, 60f));

        // Placed on the canvas itself, outside both views, so the hint shows with the load icon
        // and with the race pictures. It is empty until PreloaderHint picks a text.
        var hint = UiFactory.Label(_canvas, "Hint", "", 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(1600f, 60f));
        hint.gameObject.AddComponent<PreloaderHint>();

        _pictures = UiFactory.Create("Race pictures", _canvas).gameObject;
        RectTransform.Of(_pictures).Stretch();
        Career = BuildCareer(RectTransform.Of(_pictures));
        Preloaders._careerPreloader = Career;
        Season = BuildSeason(RectTransform.Of(_pictures));
        Preloaders._seasonPreloader = Season;
        // The season-event panel makes its day header and stage tiles from these templates.
        Quillo.Features.Seasons.Ui.EventDayTemplates.Register();
        SeasonEvent = BuildSeasonEvent(RectTransform.Of(_pictures));
        Preloaders._seasonEventPreloader = SeasonEvent;
    }

    // The day's header above a row of stage tiles; the panel stays off until a season-event race loads.
    private static SeasonEvent_Preloader BuildSeasonEvent(RectTransform parent)
    {
        var root = UiFactory.Create("Season event", parent);
        root.Place(new Vector2(0.5f, 0.55f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400f, 520f));
        // Off before the panel component is added. OnActivated switches it on only after the
        // header and tiles exist, and that switch starts the animation.
        root.gameObject.SetActive(false);
        var column = root.gameObject.AddComponent<VerticalLayoutGroup>()!;
        column.spacing = 24f;
        column.childAlignment = TextAnchor.MiddleCenter;
        var panel = root.gameObject.AddComponent<SeasonEvent_Preloader>()!;
        // Only one stage is large at a time. With three stages the column needs 140 + 100 + 2 × 72
        // for the items and 3 × 24 for the gaps, 456 of the 520 units the root has.
        var headerSize = new SeasonEvent_Preloader.Size(1100f, 140f);
        var stageSize = new SeasonEvent_Preloader.Size(900f, 72f);
        var scaledStageSize = new SeasonEvent_Preloader.Size(1000f, 100f);
        // With a stage before and after, the animation takes about 0.25 + 0.35 + 0.15 + 0.35 = 1.1
        // seconds: wait, shrink, wait, grow.
        var scaleSettings = new SeasonEvent_Preloader.ScaleSettings
        {
            _duration = 0.35f,
            _minimizationDelay = 0.25f,
            _maximizationDelay = 0.15f,
            _minimizeCurve = Quillo.Engine.Mathematics.AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
            _maximizeCurve = Quillo.Engine.Mathematics.AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        };
        // The root is also the spawn parent, so the header and tiles become children of the object
        // with the vertical layout and stack in the order they are made.
        panel.Setup(root.transform, headerSize, stageSize, scaledStageSize, scaleSettings);
        return panel;
    }

    // One description per kind of season task on a card of its own; the panel stays off until a season race loads.
    private static SeasonPreloader BuildSeason(RectTransform parent)
    {
        var root = UiFactory.Create("Season", parent);
        root.Stretch();
        var season = root.gameObject.AddComponent<SeasonPreloader>()!;
        var backgrounds = UiFactory.Create("Backgrounds", root);
        backgrounds.Stretch();
        season.Setup(backgrounds.transform, root.gameObject);
        var card = UiFactory.Panel(root, "Task card", UiFactory.Ink);
        card.rectTransform.Place(new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 200f));
        var heading = UiFactory.Label(card, "Heading", Convertors.Localize("SEASON MISSION"), 28f, TextAnchor.UpperCenter, UiFactory.TextSecondary);
        heading.rectTransform.Stretch(24f, 24f, 24f, 24f);
        // These labels all lie in the same place on the card and start switched off, so only one
        // should be on at a time. A task kind without a line here has no entry in _taskPreloaders
        // and so no description to show.
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.KillEnemy, "Destroy the most rivals");
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.TimeAttack, "Set the fastest time");
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.CollectRing, "Collect the most rings");
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.MaxDamages, "Deal the most damage");
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.FinishBestPosition, "Finish as high as you can");
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.AverageSpeed, "Keep the highest average speed");
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.CollectRam, "Ram the most rivals");
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.TimeElimination, "Stay out of last place");
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.EliminationLap, "Survive every lap");
        SeasonTask(season, card, Quillo.Features.Seasons.Config.ETypeGlobalTask.CheckPoint, "Reach the checkpoints in time");
        root.gameObject.SetActive(false);
        return season;
    }

    /// <summary>
    /// Makes one switched-off description and files it in the panel's list under its task kind.
    /// </summary>
    private static void SeasonTask(SeasonPreloader season, Image card, Quillo.Features.Seasons.Config.ETypeGlobalTask task, string descriptionKey)
    {
        var description = UiFactory.Label(card, task.ToString(), Convertors.Localize(descriptionKey), 44f, TextAnchor.MiddleCenter);
        description.rectTransform.Stretch(24f, 40f, 24f, 60f);
        description.gameObject.SetActive(false);
        season._taskPreloaders.Add(new SeasonPreloader.SeasonTaskPreloader { _task = task, _description = description.gameObject });
    }

    // A headline per kind of task; the goal line under it is worded as every other screen words the goal.
    private static CareerPreloader BuildCareer(RectTransform parent)
    {
        var root = UiFactory.Create("Career", parent);
        root.Stretch();
        var career = root.gameObject.AddComponent<CareerPreloader>()!;
        var backgrounds = UiFactory.Create("Backgrounds", root);
        backgrounds.Stretch();
        var card = UiFactory.Panel(root, "Task card", UiFactory.Ink);
        card.rectTransform.Place(new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 200f));
        // The card starts off and is listed in _enableObjects, the list that the gallery page
        // switches on too. The root itself stays on, unlike those of the other two panels.
        card.gameObject.SetActive(false);
        career._enableObjects.Add(card.gameObject);
        var heading = UiFactory.Label(card, "Heading", Convertors.Localize("MISSION"), 28f, TextAnchor.UpperCenter, UiFactory.TextSecondary);
        heading.rectTransform.Stretch(24f, 24f, 24f, 24f);

        var careerKills = Task(card, "Kills", "Destroy the rivals");
        var finishTime = Task(card, "Finish time", "Finish in time");
        var careerBoss = Task(card, "Boss", "Beat the boss");
        var collectRings = Task(card, "Rings", "Collect the coins");
        var ramKill = Task(card, "Ram kills", "Ram the rivals");
        var crashObstacle = Task(card, "Obstacles", "Smash the obstacles");
        var crashObstacleHalloween = Task(card, "Pumpkins", "Smash the pumpkins");
        var maxDamage = Task(card, "Damage", "Deal damage");
        var tutorial = Task(card, "Tutorial", "Learn to drive");
        var careerCheckpoints = Task(card, "Checkpoints", "Reach the checkpoints");
        // All ten tasks have the same type, so two swapped arguments would still compile and show
        // the wrong headline. Keep the order in step with Setup.
        career.Setup(careerKills, finishTime, careerBoss, collectRings, ramKill, crashObstacle, crashObstacleHalloween,
            maxDamage, tutorial, careerCheckpoints, backgrounds.transform);
        // Order matters: index 0 is first place, 1 second and 2 third. The last two share one
        // wording but have labels of their own.
        career._finishPosition.Add(Task(card, "First place", "Win the race"));
        career._finishPosition.Add(Task(card, "Second place", "Race for a place"));
        career._finishPosition.Add(Task(card, "Third place", "Race for a place"));
        return career;
    }

    /// <summary>
    /// Makes a headline and a value line under it, both switched off. The value starts empty
    /// because the goal is known only when a race is chosen.
    /// </summary>
    private static CareerPreloader.TaskPreloader Task(Image card, string name, string descriptionKey)
    {
        var description = UiFactory.Label(card, name, Convertors.Localize(descriptionKey), 44f, TextAnchor.MiddleCenter);
        description.rectTransform.Stretch(24f, 60f, 24f, 60f);
        description.gameObject.SetActive(false);
        var number = UiFactory.Label(card, name + " value", "", 36f, TextAnchor.LowerCenter, UiFactory.Accent);
        number.rectTransform.Stretch(24f, 20f, 24f, 20f);
        number.gameObject.SetActive(false);
        return new CareerPreloader.TaskPreloader
        {
            _task = description.gameObject,
            _taskValue = number,
        };
    }
}
