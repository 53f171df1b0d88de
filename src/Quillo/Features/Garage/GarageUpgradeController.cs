using System.Collections;
using Quillo.Shared.Config;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Engine.Routines;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage of one car: it opens the window that belongs to the garage state and fades the screen groups of the
/// plain view, the paint view and the turning view between states. Back from a state window returns to the plain
/// view; back from the plain view leaves for the car choice. Each opening redraws every screen for the car.
/// </summary>
public sealed class GarageUpgradeController : GUIModalWindow, IAnyGarageStateListener, IAnyUpgradeCarListener,
    IAnyGUITutorialCompleteListener, IGUITutorialClosedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Frames between the garage opening and its first-upgrade lesson.</summary>
    public const int FramesBeforeFirstLesson = 5;

    /// <summary>Seconds between the end of a lesson and the race lesson that follows it.</summary>
    public const float SecondsBeforeRaceLesson = 3f;

    public List<GarageStateWindow> allModals = new();
    public SceneObject? _sliderRotation;
    public CanvasGroup? _upgradeAlpha;
    public CanvasGroup? _rotationCarAlpha;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? rotationCarAlpha)
    {
        _rotationCarAlpha = rotationCarAlpha;
    }

    public CanvasGroup? _paintCarAlpha;
    public float _timeChangeWindow = 0.5f;
    public Text? _nameCar;
    public GUIGarageUpgradeManager? _upgradeManager;
    public Quillo.Features.Garage.GUIRecommendedRank? _recommendedRank;

    /// <summary>What the first-upgrade lesson points at first: the car's rating.</summary>
    public SceneObject? _ratingObject;

    /// <summary>The race button and the garage window whose start it is, for the race lesson.</summary>
    public Button? _btnRace;
    public GarageLoadScene? _raceWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? sliderRotation, SceneObject? ratingObject, GarageLoadScene? raceWindow)
    {
        _sliderRotation = sliderRotation;
        _ratingObject = ratingObject;
        _raceWindow = raceWindow;
    }

    /// <summary>The upgrade window, whose button the first-upgrade lesson points at.</summary>
    public GUIUpgradeWin? _upgradeWindow;

    /// <summary>The bottom row's way to the customisation, which reads as the way back to the upgrades while it is open.</summary>
    public GUIGarageUpgradeCustomizationButton? _upgradeCustomization;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? upgradeAlpha, GUIGarageUpgradeManager? upgradeManager,
        Quillo.Features.Garage.GUIRecommendedRank? recommendedRank, Button? btnRace, GUIUpgradeWin? upgradeWindow,
        GUIGarageUpgradeCustomizationButton? upgradeCustomization)
    {
        _upgradeAlpha = upgradeAlpha;
        _upgradeManager = upgradeManager;
        _recommendedRank = recommendedRank;
        _btnRace = btnRace;
        _upgradeWindow = upgradeWindow;
        _upgradeCustomization = upgradeCustomization;
    }

    private GarageContext? _garage;
    private int _currentCar;
    private bool _started;
    private UiEntity? _lessonListener;
    private Action? _blockBack;
    private bool _openUpgradesOnReturn;

    public int CurrentCar => _currentCar;

    // The keys belong to the windows inside.
    public override bool UseFocus => false;

    public GarageStateComponent.eGarageState State =>
        _garage is { hasGarageState: true } ? _garage.garageState.state : GarageStateComponent.eGarageState.Garage;

    public override void Init()
    {
        if (_started)
            return;
        _started = true;
        _garage = Game.Contexts.garage;
        if (!_garage.hasChangeGarageCar && Game.Progress.IsOpen)
            _garage.ReplaceChangeGarageCar(Game.Progress.ProgressData.chosenCar);
        var listener = _garage.CreateEntity();
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
        listener.AddAnyGarageStateListener(new List<IAnyGarageStateListener> { this });
        _lessonListener = Game.Contexts.ui.CreateEntity();
        _lessonListener.AddAnyGUITutorialCompleteListener(this);
        foreach (var modal in allModals)
        {
            if (modal.window == null)
                continue;
            modal.window.Init();
            modal.window.OnComebackPrevWindow += OnBackModal;
        }
        if (_upgradeCustomization != null)
        {
            _upgradeCustomization.OnClickObject = UpgradeOrCustomise;
            _upgradeCustomization.ChangeMode(State == GarageStateComponent.eGarageState.CarColor);
        }
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            Init();
            if (value)
                _recommendedRank?.ShowRating();
            base.ActiveWindow = value;
            // The state windows leave with the garage of the car, taking their back keys with them.
            if (!value)
                foreach (var modal in allModals)
                    if (modal.window != null)
                        modal.window.ActiveWindow = false;
        }
    }

    public override void ActivatedWindow()
    {
        var garage = _garage ?? Game.Contexts.garage;
        if (!garage.hasChangeGarageCar)
            return;
        _currentCar = garage.changeGarageCar.idCar;
        // The same car again: every screen of the garage redraws for it.
        garage.ReplaceChangeGarageCar(_currentCar);
        var level = Game.Progress.IsOpen ? Game.Progress.CarsData.GetCar(_currentCar).GetCurrentUpgradeLevel : 0;
        garage.CreateEntity().AddUpdateGarageCarStatistick(ETypeUpgrade.Upgrade, level);
        if (_nameCar != null)
            _nameCar.text = GUISelectedCar.CarName(Game, _currentCar, SCRCars.Of(Game)?.GetCar(_currentCar).Config);
        garage.CreateEntity().AddUpdateCarInstallUpgrade(ETypeUpgrade.Upgrade, level + 1, true);
        if (Game.Progress.IsOpen)
            garage.CreateEntity().AddGarageBodyKitChange(Game.Progress.CarsData.GetCar(_currentCar).choosenBodyKit);
        garage.ReplaceGarageState(GarageStateComponent.eGarageState.Garage);
        StartLessons();
    }

    /// <summary>Whether the car shown is the first car, not yet upgraded: the first-upgrade lesson is about it.</summary>
    public bool CheckUpgradeCarTutorial =>
        _currentCar == 0 && Game.Progress.IsOpen && Game.Progress.CarsData.GetCar(0).GetCurrentUpgradeLevel == 0;

    // The garage's lessons on opening for a mission: the first upgrade of the first car (while the player can pay
    // for it) leading into the race, or else, until the player has once started a race from here, the race button.
    // A player already taught the race (the first level was out of reach then) is not sent back to the upgrade.
    private void StartLessons()
    {
        if (GarageLessons.Flags(Game) is not { } flags || !GarageLessons.Available || GarageLessons.Showing)
            return;
        if (!flags.showUpgradeCar && !flags.showStartButton && CheckUpgradeCarTutorial && FirstLevelAffordable()
            && GarageLessons.MissionReady(Game))
            StartCoroutine(WaitTutorialCarUpgrade());
        else if (flags.showStartButton)
            _upgradeManager?.ShowWindow(GUIGarageUpgradeManager.ETypeGarage.upgrade, true);
        else if (GarageLessons.MissionReady(Game))
            GarageLessons.Start(Game, GUITutorialController.ETypeTutorial.RaceStart, _btnRace?.gameObject);
    }

    // A lesson that pressed an upgrade the player cannot pay for would teach a button that does nothing.
    private bool FirstLevelAffordable()
    {
        var prices = SCRUpgradePriceConfig.Of(Game)?.GetPriceAndBluePrint(0);
        return prices is { Count: > 1 } && GUIUpgradeWin.Affordable(Game, prices[1], 0);
    }

    private IEnumerator WaitTutorialCarUpgrade()
    {
        for (var i = 0; i < FramesBeforeFirstLesson; i++)
            yield return null;
        if (!ActiveWindow || GarageLessons.Showing || !CheckUpgradeCarTutorial)
            yield break;
        // The upgrade tab is open under the lesson, with the button its second step points at.
        OpenTab(GUIGarageUpgradeManager.ETypeGarage.upgrade);
        GarageLessons.Start(Game, GUITutorialController.ETypeTutorial.RatingUpgradeTutorialCar, _ratingObject);
    }

    // The race lesson comes a moment after the lesson before it, while the garage is still open on a mission.
    private IEnumerator WaitRaceTutorial()
    {
        yield return new WaitForSeconds(SecondsBeforeRaceLesson);
        ReleaseBack();
        if (ActiveWindow && GarageLessons.MissionReady(Game) && _raceWindow is not { Starting: true } && !GarageLessons.Showing)
            GarageLessons.Start(Game, GUITutorialController.ETypeTutorial.RaceStart, _btnRace?.gameObject);
    }

    public void OnAnyGUITutorialComplete(UiEntity entity, GUITutorialController.ETypeTutorial type)
    {
        if (GarageLessons.Flags(Game) is not { } flags)
            return;
        switch (type)
        {
            case GUITutorialController.ETypeTutorial.RatingUpgradeTutorialCar:
                OpenTab(GUIGarageUpgradeManager.ETypeGarage.upgrade);
                GarageLessons.Start(Game, GUITutorialController.ETypeTutorial.UpgradeTutorialCar, _upgradeWindow?._btn?.gameObject);
                GarageLessons.Log("PreUpgrade Tutorial Car");
                break;
            case GUITutorialController.ETypeTutorial.UpgradeTutorialCar:
                _upgradeWindow?.StartLessonInstall();
                GarageLessons.End(Game);
                GarageLessons.Log("Show Upgrade Car");
                if (GarageLessons.MissionReady(Game) && ActiveWindow)
                    StartCoroutine(WaitRaceTutorial());
                break;
            case GUITutorialController.ETypeTutorial.RaceStart:
            case GUITutorialController.ETypeTutorial.RaceStart2:
                flags.showStartButton = true;
                Game.Progress.Save();
                GarageLessons.End(Game);
                GarageLessons.Log(type == GUITutorialController.ETypeTutorial.RaceStart ? "Show Start Button" : "Show Start Button2");
                // The same start as the race button's, with its animation (and a season day's ticket).
                if (ActiveWindow)
                    _raceWindow?.LoadGamePlayLevel();
                break;
            case GUITutorialController.ETypeTutorial.UltimiateUpgrade:
                flags.showUltimateUpgrade = true;
                Game.Progress.Save();
                GarageLessons.End(Game);
                if (!flags.showStartButton && GarageLessons.MissionReady(Game) && ActiveWindow)
                {
                    // The ultimate installs while the race lesson waits: back stays where it is until then.
                    BlockBack();
                    StartCoroutine(WaitRaceTutorial());
                }
                GarageLessons.Log("Show Ultimate Upgrade");
                break;
            case GUITutorialController.ETypeTutorial.BackClickTutorial:
                flags.showBackClick = true;
                Game.Progress.Save();
                GarageLessons.End(Game);
                InputBackManager.Invoke();
                GarageLessons.Log("Show Back Click");
                if (!flags.showStartButton && GarageLessons.MissionReady(Game) && ActiveWindow)
                    StartCoroutine(WaitRaceTutorial());
                break;
        }
    }

    /// <summary>
    /// A garage lesson put away without its press: nothing is upgraded, started or pressed for the player. Read, the
    /// lesson is not given again; left for another button, it comes at a later visit.
    /// </summary>
    public void OnGUITutorialClosed(GUITutorialController.ETypeTutorial type, bool comesAgain)
    {
        if (GarageLessons.Flags(Game) is not { } flags)
            return;
        switch (type)
        {
            case GUITutorialController.ETypeTutorial.RatingUpgradeTutorialCar:
            case GUITutorialController.ETypeTutorial.UpgradeTutorialCar:
                if (!comesAgain)
                    flags.showUpgradeCar = true;
                break;
            case GUITutorialController.ETypeTutorial.RaceStart:
            case GUITutorialController.ETypeTutorial.RaceStart2:
                if (!comesAgain)
                    flags.showStartButton = true;
                break;
            case GUITutorialController.ETypeTutorial.UltimiateUpgrade:
                if (!comesAgain)
                    flags.showUltimateUpgrade = true;
                break;
            case GUITutorialController.ETypeTutorial.BackClickTutorial:
                if (!comesAgain)
                    flags.showBackClick = true;
                break;
            default:
                return;
        }
        ReleaseBack();
        Game.Progress.Save();
    }

    private void BlockBack()
    {
        if (_blockBack != null)
            return;
        _blockBack = KeepBlocking;
        InputBackManager.RegisterBackClickAction(_blockBack);
    }

    private void KeepBlocking()
    {
        if (_blockBack != null)
            InputBackManager.RegisterBackClickAction(_blockBack);
    }

    private void ReleaseBack()
    {
        if (_blockBack == null)
            return;
        InputBackManager.RemoveBackClickAction(_blockBack);
        _blockBack = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_lessonListener is { isEnabled: true })
            _lessonListener.Destroy();
        _lessonListener = null;
    }

    public void OnAnyGarageState(GarageEntity entity, GarageStateComponent.eGarageState state)
    {
        if (!gameObject.activeInHierarchy)
            return;
        _upgradeCustomization?.ChangeMode(state == GarageStateComponent.eGarageState.CarColor);
        _sliderRotation?.SetActive(state == GarageStateComponent.eGarageState.Garage);
        foreach (var modal in allModals)
            if (modal.window != null)
                modal.window.ActiveWindow = modal.state == state;
        if (_openUpgradesOnReturn && state == GarageStateComponent.eGarageState.Garage)
            OpenTab(GUIGarageUpgradeManager.ETypeGarage.upgrade);
        _openUpgradesOnReturn = false;
        if (_timeChangeWindow > 0f)
            StartCoroutine(WaitAlphaObject(state));
    }

    private IEnumerator WaitAlphaObject(GarageStateComponent.eGarageState state)
    {
        var upgradeFrom = _upgradeAlpha?.alpha ?? 0f;
        var paintFrom = _paintCarAlpha?.alpha ?? 0f;
        var rotationFrom = _rotationCarAlpha?.alpha ?? 0f;
        var upgradeTo = state == GarageStateComponent.eGarageState.Garage ? 1f : 0f;
        var paintTo = state == GarageStateComponent.eGarageState.CarColor ? 1f : 0f;
        var rotationTo = state == GarageStateComponent.eGarageState.RotateCar ? 1f : 0f;
        var elapsed = 0f;
        while (elapsed < _timeChangeWindow)
        {
            elapsed += Time.deltaTime;
            var k = Math.Clamp(elapsed / _timeChangeWindow, 0f, 1f);
            if (_upgradeAlpha != null)
                _upgradeAlpha.alpha = upgradeFrom + k * (upgradeTo - upgradeFrom);
            if (_paintCarAlpha != null)
                _paintCarAlpha.alpha = paintFrom + k * (paintTo - paintFrom);
            if (_rotationCarAlpha != null)
                _rotationCarAlpha.alpha = rotationFrom + k * (rotationTo - rotationFrom);
            yield return null;
        }
    }

    public void OnAnyUpgradeCar(GarageEntity entity)
    {
        var garage = _garage ?? Game.Contexts.garage;
        var level = Game.Progress.IsOpen ? Game.Progress.CarsData.GetCar(_currentCar).GetCurrentUpgradeLevel : 0;
        garage.CreateEntity().AddUpdateGarageCarStatistick(ETypeUpgrade.Upgrade, level);
        garage.CreateEntity().AddUpdateCarInstallUpgrade(ETypeUpgrade.Upgrade, level + 1, true);
    }

    /// <summary>Back from a state window to the plain garage.</summary>
    // The two-mode button: from the customisation back to the car's upgrades, from anywhere else to the customisation.
    private void UpgradeOrCustomise()
    {
        var garage = _garage ?? Game.Contexts.garage;
        if (garage.hasGarageState && garage.garageState.state == GarageStateComponent.eGarageState.CarColor)
        {
            // The upgrades open once the plain garage is back (the state change shows it afresh).
            _openUpgradesOnReturn = true;
            garage.ReplaceGarageState(GarageStateComponent.eGarageState.Garage);
        }
        else
            garage.ReplaceGarageState(GarageStateComponent.eGarageState.CarColor);
    }

    public void OnBackModal() =>
        (_garage ?? Game.Contexts.garage).ReplaceGarageState(GarageStateComponent.eGarageState.Garage);

    /// <summary>Opens the detail on one tab, as its summary's button does.</summary>
    public void OpenTab(GUIGarageUpgradeManager.ETypeGarage type)
    {
        foreach (var modal in allModals)
            if (modal.window is GUIGarageUpgradeController panels)
                panels.SelectItem(type);
    }

    public void Open(GarageStateComponent.eGarageState state) => (_garage ?? Game.Contexts.garage).ReplaceGarageState(state);
}
