using System.Collections;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage as a window of the menu: opening it shows the car choice or the garage of the chosen car over the
/// garage's own 3D view, Back returns to the menu screen it came from (putting the chosen car back on the platform),
/// and its start button races the mission chosen on the map after a short start animation.
/// </summary>
public sealed class GarageLoadScene : GUIModalWindow, IAnyChangeGarageCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>A trigger fired on an animator when the race starts.</summary>
    public sealed class StartAnimation
    {
        public Animator? animator;
        public string trigger = "";
    }

    public GUIChooseCar? _chooseCar;

    /// <summary>The switch between the car choice and the garage of one car.</summary>
    public GUIGarageModule? _module;

    /// <summary>The window that presents a newly opened car; it opens by itself.</summary>
    public GUIOpenCarController? _openCarWindow;

    /// <summary>Objects hidden while the garage is open and shown again when it closes (the menu's backdrop).</summary>
    public List<SceneObject?> _reversActivationObject = new();

    /// <summary>What only the open garage shows: the camera over its platform.</summary>
    public SceneObject? _garageView;

    public Button? _btnStart;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIChooseCar? chooseCar, GUIGarageModule? module, GUIOpenCarController? openCarWindow,
        SceneObject? garageView, Button? btnStart)
    {
        _chooseCar = chooseCar;
        _module = module;
        _openCarWindow = openCarWindow;
        _garageView = garageView;
        _btnStart = btnStart;
    }

    public List<CanvasGroup?> _alphaStartObject = new();
    public List<SceneObject?> _enableStartObject = new();
    public float _timeToLoad = 0.5f;
    public List<StartAnimation> _startAnimation = new();
    public UpperBarPainter? _upperBarPainter;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(UpperBarPainter? upperBarPainter)
    {
        _upperBarPainter = upperBarPainter;
    }

    private int _selectedCar = -1;
    private bool _starting;

    public bool Starting => _starting;

    public override void Init()
    {
        base.Init();
        _garageView?.SetActive(false);
        _chooseCar?.Init();
        _openCarWindow?.Init();
        _btnStart?.onClick.AddListener(LoadGamePlayLevel);
        Game.Contexts.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            foreach (var item in _reversActivationObject)
                item?.SetActive(!value);
            base.ActiveWindow = value;
            if (_chooseCar != null)
                _chooseCar.ActiveWindow = value && ShowsChoice;
            // The halves leave with the garage, taking their back keys with them.
            if (!value)
                _module?.CloseAll();
            if (value)
                ActiveFunctions();
            _garageView?.SetActive(value);
            var garage = Game.Contexts.garage;
            if (value && garage.hasGarageMainState && garage.garageMainState.state == GarageMainState.eState.Garage)
                garage.ReplaceGarageMainState(GarageMainState.eState.Garage);
        }
    }

    // The car choice opens with the window unless the garage half is what is shown.
    private bool ShowsChoice
    {
        get
        {
            var garage = Game.Contexts.garage;
            return !garage.hasGarageMainState || garage.garageMainState.state == GarageMainState.eState.Choose;
        }
    }

    /// <summary>Shows the start button exactly while a mission waits to be played.</summary>
    public void ActiveFunctions() => _btnStart?.gameObject.SetActive(GarageLessons.MissionReady(Game));

    // A player past the first lessons starts on the car choice; a new one stays where the garage already was. A mission
    // the chosen car may race (any car, or a class or car the chosen one fits) opens on the garage of that car, its
    // Race button a press away; the car list is its own button.
    public override void ActivatedWindow()
    {
        var global = Game.Contexts.global;
        if (global.hasEndless || !Game.Progress.IsOpen)
            return;
        if (!Game.Progress.ProgressData.raceTutorial.showUpgradeCar && Game.Progress.MainMissionsData.LevelWin < 2)
            return;
        var ready = GarageLessons.MissionReady(Game) && !GUIChooseCar.ModeNeedsAnotherCar(Game);
        Game.Contexts.garage.ReplaceGarageMainState(ready ? GarageMainState.eState.Garage : GarageMainState.eState.Choose);
    }

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar) => _selectedCar = idCar;

    /// <summary>Back to the menu screen the garage was opened from; a car only looked at gives way to the chosen one.</summary>
    public override void OnBackClick()
    {
        base.OnBackClick();
        var ui = Game.Contexts.ui;
        var previous = ETypeCrossmenu.Crossmenu;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } stack)
            previous = stack.Pop();
        Helper.ChangeCrossmenuState(ui, previous, false);
        // A car lent for a season event is lent for its race: leaving the garage without racing gives it back.
        LentCars.GiveBack(Game, evenWhileLending: true);
        if (Game.Progress.IsOpen && _selectedCar != Game.Progress.ProgressData.chosenCar)
            Game.Contexts.garage.ReplaceChangeGarageCar(Game.Progress.ProgressData.chosenCar);
    }

    public void LoadGamePlayLevel()
    {
        var global = Game.Contexts.global;
        if (_starting || !GarageLessons.MissionReady(Game))
            return;
        if (global.hasSuperLevel)
        {
            // A season-event day costs a ticket; without one it does not start. The ticket is spent once the stage
            // has begun, so a stage that never loads costs none.
            if (!Game.Progress.IsOpen || Game.Progress.SeasonEvents.eventTicket <= 0)
                return;
            GameController.Instance.EntryFees.Book(Quillo.Game.Scenes.RaceEntryFees.Fee.EventTicket);
            SeasonEventStart.Record(Game, global);
        }
        StartStarAnimation();
    }

    public void StartStarAnimation()
    {
        _starting = true;
        StartCoroutine(StartRoutine());
    }

    private IEnumerator StartRoutine()
    {
        foreach (var item in _enableStartObject)
            item?.SetActive(true);
        foreach (var item in _startAnimation)
            if (item.animator != null)
                item.animator.SetTrigger(item.trigger);
        foreach (var group in _alphaStartObject)
            if (group != null)
                group.interactable = false;
        _upperBarPainter?.HideUpperBar();
        yield return new WaitForSeconds(_timeToLoad);
        var global = Game.Contexts.global;
        var scene = global.hasMissionAndSave ? global.missionAndSave.config?.sceneName : null;
        if (string.IsNullOrEmpty(scene) || global.hasGameSeason)
        {
            // The mission went away during the animation, or a season race waits in the lobby: the garage takes
            // input again (the lobby covers it, and a player who leaves the lobby is back in the garage).
            _starting = false;
            foreach (var item in _enableStartObject)
                item?.SetActive(false);
            foreach (var group in _alphaStartObject)
                if (group != null)
                    group.interactable = true;
            _upperBarPainter?.ShowUpperBar();
            // A season race starts once the lobby has found its players.
            if (!string.IsNullOrEmpty(scene))
                Game.Contexts.ui.ReplacePlayerSearchWindow(() => GameController.SceneLoader(scene, PreloaderGUI.eTypeLoad.Race, 0f));
            yield break;
        }
        GameController.SceneLoader(scene, PreloaderGUI.eTypeLoad.Race, global.hasSuperLevel ? 5f : 0f);
    }
}
