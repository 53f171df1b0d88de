using System.Collections;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeTutorial = Quillo.Features.Menu.GUITutorialController.ETypeTutorial;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The ultimate tab: keeps the install buttons, the picture and the figures on the car shown, and redraws the
/// buttons and figures after each level change. A finished install or upgrade asks for part 0 of the chosen kit.
/// </summary>
public sealed class GUIGarageUltimateUpgrade : Behaviour, IAnyChangeGarageCarListener, IAnyGUIPlayerUpdateUltimateListener,
    IAnyGUIUpdateInterfaceListener, IAnyGUITutorialCompleteListener, IGUITutorialClosedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUIGarageUltimateInstall? _installUpgrade;
    public GUIGarageUltimateView? _viewUltimate;
    public GUIGarageUltimateStatisticks? _ultimateStatistics;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIGarageUltimateInstall? installUpgrade, GUIGarageUltimateView? viewUltimate,
        GUIGarageUltimateStatisticks? ultimateStatistics)
    {
        _installUpgrade = installUpgrade;
        _viewUltimate = viewUltimate;
        _ultimateStatistics = ultimateStatistics;
    }

    /// <summary>What the last step of the ultimate lesson points at: the way back to the car.</summary>
    public Button? _btnBack;

    /// <summary>Takes the upper bar's back button, which leaves the tab.</summary>
    public void SetupBack(Button? btnBack) => _btnBack = btnBack;

    private int _idCar;
    private UiEntity? _lessonListener;

    // The ultimate lesson: shown, waiting for the description to close, waiting for the install to end.
    private enum Lesson { None, Shown, Description, Installing }
    private Lesson _lesson;

    protected override void Awake()
    {
        _lessonListener = Game.Contexts.ui.CreateEntity();
        _lessonListener.AddAnyGUITutorialCompleteListener(this);
        var garage = Game.Contexts.garage.CreateEntity();
        garage.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        garage.AddAnyGUIPlayerUpdateUltimateListener(new List<IAnyGUIPlayerUpdateUltimateListener> { this });
        Game.Contexts.ui.CreateEntity().AddAnyGUIUpdateInterfaceListener(new List<IAnyGUIUpdateInterfaceListener> { this });
    }

    protected override void Start()
    {
        if (_installUpgrade != null)
        {
            _installUpgrade.OnClickInstall = UpdateUltimate;
            _installUpgrade.OnClickUpdate = UpdateUltimate;
        }
    }

    protected override void OnEnable()
    {
        GarageCurrentCar.Replay(Game, this);
        StartCoroutine(OfferLesson());
    }

    protected override void OnDisable() => _lesson = Lesson.None;

    protected override void OnDestroy()
    {
        if (_lessonListener is { isEnabled: true })
            _lessonListener.Destroy();
        _lessonListener = null;
    }

    // The first time the tab shows an owned car whose ultimate is not installed, the lesson goes through it: what it
    // does, then its install, then back to the car.
    private IEnumerator OfferLesson()
    {
        yield return null;
        yield return null;
        if (_lesson != Lesson.None || GarageLessons.Flags(Game) is not { showUltimateUpgrade: false } || GarageLessons.Showing
            || !Game.Progress.CarsData.GetCar(_idCar).IsOpen || UltimateFigures.Level(Game, _idCar) != 0
            || _installUpgrade?._btnInstall is not { } install || !install.gameObject.activeInHierarchy
            || _viewUltimate?._btnInfo is not { } info || !info.gameObject.activeInHierarchy)
            yield break;
        if (GarageLessons.Start(Game, ETypeTutorial.UltimatePreInstall, info.gameObject))
            _lesson = Lesson.Shown;
    }

    public void OnAnyGUITutorialComplete(UiEntity entity, ETypeTutorial type)
    {
        switch (type)
        {
            case ETypeTutorial.UltimatePreInstall when _lesson == Lesson.Shown:
                if (_installUpgrade != null)
                    _installUpgrade.InteractableInstall = true;
                GarageLessons.End(Game);
                _viewUltimate?.UltimateInformation();
                _lesson = Lesson.Description;
                break;
            case ETypeTutorial.UltimiateUpgrade when _lesson == Lesson.Description:
                _installUpgrade?.InstallUltimate();
                _lesson = Lesson.Installing;
                break;
            case ETypeTutorial.BackClickTutorial:
                _lesson = Lesson.None;
                break;
        }
    }

    /// <summary>The ultimate's lesson put away: its install is the player's to press; read, it is not given again.</summary>
    public void OnGUITutorialClosed(ETypeTutorial type, bool comesAgain)
    {
        if (type is not (ETypeTutorial.UltimatePreInstall or ETypeTutorial.UltimiateUpgrade or ETypeTutorial.BackClickTutorial))
            return;
        if (_installUpgrade != null)
            _installUpgrade.ChangeCar(_idCar);
        if (!comesAgain && type == ETypeTutorial.UltimatePreInstall && GarageLessons.Flags(Game) is { } flags)
            flags.showUltimateUpgrade = true;
        _lesson = Lesson.None;
    }

    protected override void Update()
    {
        // The description read and closed: the install button next.
        if (_lesson == Lesson.Description && _viewUltimate?._ultimateDescription is not { IsOpen: true } && !GarageLessons.Showing)
        {
            if (!GarageLessons.Start(Game, ETypeTutorial.UltimiateUpgrade, _installUpgrade?._btnInstall?.gameObject))
                _lesson = Lesson.None;
        }
    }

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _idCar = idCar;
        _installUpgrade?.ChangeCar(idCar);
        _viewUltimate?.ChangeCar(idCar);
        _ultimateStatistics?.ChangeCar(idCar);
    }

    public void OnAnyGUIPlayerUpdateUltimate(GarageEntity entity)
    {
        _installUpgrade?.ChangeCar(_idCar);
        _ultimateStatistics?.ChangeCar(_idCar);
        // The lesson's install is done: a player not yet shown the way back is shown it now.
        if (_lesson != Lesson.Installing)
            return;
        _lesson = Lesson.None;
        if (GarageLessons.Flags(Game) is { showBackClick: false } && _btnBack is { } back && back.gameObject.activeInHierarchy
            && GarageLessons.Start(Game, ETypeTutorial.BackClickTutorial, back.gameObject))
            _lesson = Lesson.Installing;
    }

    public void OnAnyGUIUpdateInterface(UiEntity entity) => OnAnyChangeGarageCar(null!, _idCar);

    public void UpdateUltimate() => Game.Contexts.garage.ReplaceBodyKitUpgradeRequest(0);
}
