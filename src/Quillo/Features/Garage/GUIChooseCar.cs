using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Garage;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Offers;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The car choice half of the garage: a strip of car buttons, one group per class, centred on the car shown.
/// Picking a car, with the pointer, the arrows or the garage's step buttons, announces it through
/// <c>ChangeGarageCar</c>; every other garage screen and the car model follow that.
/// </summary>
public sealed class GUIChooseCar : GUIModalWindow, IAnyChangeGarageCarListener, IAnySelectedGarageCarListener,
    IAnyGUITutorialCompleteListener, IGUITutorialClosedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Builds one car's button under a class container.</summary>
    public Func<RectTransform, SCRCars.Car, int, GUICarButtonItem>? buttonFactory;

    public RectTransform?[] _allClassesObj = Array.Empty<RectTransform?>();
    public RectTransform? _content;
    public GUIGarageInitializationCar? _initializationCar;

    /// <summary>The panel of the car shown, whose open button the open-a-new-car lesson points at and presses.</summary>
    public GUISelectedCar? _selectedPanel;

    /// <summary>The slot at the front of the strip for the cars sold at half price now; shown only while one sits in it.</summary>
    public RectTransform? _offerCarParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform?[] allClassesObj, RectTransform? content,
        GUIGarageInitializationCar? initializationCar, RectTransform? offerCarParent)
    {
        _allClassesObj = allClassesObj;
        _content = content;
        _initializationCar = initializationCar;
        _offerCarParent = offerCarParent;
    }

    /// <summary>Distance from one button to the next in the offer slot, and the gap between the slot and the first class.</summary>
    public float offerButtonStep = 196f;
    public float offerSlotGap = 80f;

    /// <summary>Seconds after an opening before a half-price offer may start.</summary>
    public float offerStartDelay = 0.5f;

    /// <summary>Seconds for the strip to slide most of the way to a newly selected car.</summary>
    public float centreTime = 0.2f;

    private static readonly int[] AllClasses = { 0, 1, 2 };

    private readonly List<GUICarButtonItem> _buttonsItems = new();
    private readonly List<int> _offered = new();
    private readonly Dictionary<GUICarButtonItem, (Transform Parent, Vector2 Position)> _home = new();
    private List<int> _shownClasses = new(AllClasses);
    private int _currentCar;
    private float _targetX;
    private bool _inited;
    private UiEntity? _uiListener;
    private bool _showTutorial;
    private int _selectedTutorialCar = -1;

    public IReadOnlyList<GUICarButtonItem> Buttons => _buttonsItems;

    public int CurrentCar => _currentCar;

    /// <summary>The screen's fade group: it fades in each time the screen opens.</summary>
    public CanvasGroup? _alphaWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUISelectedCar? selectedPanel, CanvasGroup? alphaWindow)
    {
        _selectedPanel = selectedPanel;
        _alphaWindow = alphaWindow;
    }

    /// <summary>
    /// Seconds of the fade-in, in real time: a panel's motion is kept to a fifth of a second so the strip never
    /// holds the player up, and it runs whatever the game's time scale was left at.
    /// </summary>
    public float fadeTime = 0.2f;

    private bool _isOpened;
    private float _fade = 1f;

    /// <summary>A new player (first upgrade not done, at most one mission won) is not offered the choice yet.</summary>
    public static bool SkipsChoice(QuilloGame game) =>
        game.Progress.IsOpen && !game.Progress.ProgressData.raceTutorial.showUpgradeCar && game.Progress.MainMissionsData.LevelWin <= 1;

    /// <summary>
    /// Whether the mode to race asks for a car the player has not chosen: another car, or a class the chosen car (an
    /// owned one) is not of. A mode the chosen car already fits has nothing to choose.
    /// </summary>
    public static bool ModeNeedsAnotherCar(QuilloGame game)
    {
        var rule = PlayRule(game, out _);
        if (rule?.carType is not (SCRChapterItemConfig.ETypePlayCar.carClass or SCRChapterItemConfig.ETypePlayCar.car))
            return false;
        if (!game.Progress.IsOpen)
            return true;
        var chosen = game.Progress.ProgressData.chosenCar;
        if (!Owned(game, chosen))
            return true;
        return rule.playCarType switch
        {
            PlayerCurrectCar only when rule.carType == SCRChapterItemConfig.ETypePlayCar.car => only.idCar != chosen,
            PlayerClassCar classes when rule.carType == SCRChapterItemConfig.ETypePlayCar.carClass =>
                ClassOf(game, chosen) is not { } of || Array.IndexOf(classes.classCar, of) < 0,
            _ => true,
        };
    }

    private static int? ClassOf(QuilloGame game, int idCar)
    {
        try
        {
            return SCRCars.Of(game)?.GetCarClassByCarId(idCar).Id;
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    // The car choice takes no part in the focus: the selected-car panel beside it answers the keys.
    public override bool UseFocus => false;

    public override bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set
        {
            if (value && !_isOpened)
                OpenWindow();
            else if (!value && _isOpened)
                CloseWindow();
        }
    }

    protected override void Start() => Init();

    public override void Init()
    {
        if (_inited)
            return;
        _inited = true;
        _currentCar = Game.Progress.IsOpen ? Game.Progress.ProgressData.chosenCar : 0;
        var cars = SCRCars.Of(Game);
        if (cars != null && buttonFactory != null)
            foreach (var carClass in cars.CarClasses)
            {
                if (carClass.Id < 0 || carClass.Id >= _allClassesObj.Length || _allClassesObj[carClass.Id] is not { } container)
                    continue;
                foreach (var car in carClass.Cars)
                {
                    var button = buttonFactory(container, car, carClass.Id);
                    button.id = car.Id;
                    button.@class = carClass.Id;
                    var id = car.Id;
                    button.button?.onClick.AddListener(() => SelectedClassCar(id));
                    button.OnNavigatedTo = () => SelectedClassCar(id);
                    _buttonsItems.Add(button);
                    _home[button] = (button.transform.parent!, button.gameObject.GetComponent<RectTransform>()?.anchoredPosition ?? Vector2.Zero);
                }
            }
        Game.Contexts.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        _uiListener = Game.Contexts.ui.CreateEntity();
        _uiListener.AddAnySelectedGarageCarListener(new List<IAnySelectedGarageCarListener> { this });
        _uiListener.AddAnyGUITutorialCompleteListener(this);
        _initializationCar?.SpawnObjects();
        if (Game.Progress.IsOpen)
            _currentCar = Game.Progress.ProgressData.chosenCar;
    }

    public void CloseWindow()
    {
        _isOpened = false;
        if (onClose.listenerCount > 0)
            onClose.Invoke();
        else
            gameObject.SetActive(false);
        if (_alphaWindow != null)
            _alphaWindow.alpha = 0f;
    }

    /// <summary>The classes the mode that brought the player here offers.</summary>
    public List<int> ShowTournamentClass()
    {
        _offered.Clear();
        var global = Game.Contexts.global;
        if (global.hasDayliTournament)
        {
            var id = global.dayliTournament.idTournamnet;
            if (id > 2)
                _offered.AddRange(AllClasses);
            else
                _offered.Add(id);
        }
        else if (global.hasArenaMission)
            _offered.Add(global.arenaMission.idTournament == -1 ? 0 : global.arenaMission.idTournament);
        else if (!global.hasEndless && global.hasSuperLevel && global.superLevel.configEvent is { } season &&
                 season.carType == SCRChapterItemConfig.ETypePlayCar.carClass && season.playCarType is PlayerClassCar classes)
            _offered.AddRange(classes.classCar);
        else
            _offered.AddRange(AllClasses);
        return _offered;
    }

    /// <summary>
    /// Shows the buttons and containers of the offered classes only. The cars of the first offered class that are on
    /// half-price sale now move to the offer slot at the front of the strip; later classes are not looked at.
    /// </summary>
    public void ShowCarsButton(List<int> classIds)
    {
        _shownClasses = new List<int>(classIds);
        foreach (var button in _buttonsItems)
        {
            if (_home.TryGetValue(button, out var home) && button.transform.parent != home.Parent)
            {
                button.transform.SetParent(home.Parent, false);
                if (button.gameObject.GetComponent<RectTransform>() is { } rect)
                    rect.anchoredPosition = home.Position;
            }
            button.gameObject.SetActive(classIds.Contains(button.@class));
        }
        for (var i = 0; i < _allClassesObj.Length; i++)
            _allClassesObj[i]?.gameObject.SetActive(classIds.Contains(i));
        FillOfferSlot(classIds);
    }

    /// <summary>The cars in the offer slot now, in strip order.</summary>
    public List<int> OfferSlotCars()
    {
        var cars = new List<int>();
        if (_offerCarParent != null)
            foreach (var button in _buttonsItems)
                if (button.transform.parent == _offerCarParent.transform)
                    cars.Add(button.id);
        return cars;
    }

    private void FillOfferSlot(List<int> classIds)
    {
        if (_offerCarParent == null)
            return;
        var sale = new List<GUICarButtonItem>();
        foreach (var classId in classIds)
        {
            foreach (var button in _buttonsItems)
                if (button.@class == classId && HalfCarOffers.Running(Game, button.id))
                    sale.Add(button);
            if (sale.Count > 0)
                break;
        }
        for (var i = 0; i < sale.Count; i++)
        {
            sale[i].transform.SetParent(_offerCarParent.transform, false);
            if (sale[i].gameObject.GetComponent<RectTransform>() is { } rect)
                rect.anchoredPosition = new Vector2(i * offerButtonStep + offerButtonStep * 0.5f, rect.anchoredPosition.Y);
        }
        // The slot stands before the first class, as wide as its cars.
        var at = _offerCarParent.anchoredPosition;
        _offerCarParent.anchoredPosition = new Vector2(-(sale.Count * offerButtonStep + offerSlotGap), at.Y);
        _offerCarParent.gameObject.SetActive(sale.Count > 0);
    }

    // A half-price offer may start a moment after the screen opens; the strip then shows it at once.
    private IEnumerator StartHalfCarOffer()
    {
        yield return new WaitForSecondsRealtime(offerStartDelay);
        if (!_isOpened || HalfCarOffers.StartNext(Game) is null)
            yield break;
        ShowCarsButton(_shownClasses);
        RefreshButtons();
    }

    /// <summary>
    /// Each opening decides from the mode which classes are offered, whether only one car may race, and which car
    /// is shown first.
    /// </summary>
    public void OpenWindow()
    {
        Init();
        // Away from the season event that lent it, a lent car is the player's no more.
        if (LentCars.GiveBack(Game))
            SelectedClassCar(_currentCar = Game.Progress.ProgressData.chosenCar);
        _isOpened = true;
        gameObject.SetActive(true);
        if (onOpen.listenerCount > 0)
            onOpen.Invoke();
        _fade = 0f;
        StartCoroutine(StartHalfCarOffer());
        if (SkipsChoice(Game))
        {
            // A new player goes straight to the garage of the car given to them.
            Game.Contexts.garage.ReplaceGarageMainState(GarageMainState.eState.Garage);
            return;
        }
        var rule = PlayRule(Game, out var lockClassesToo);
        switch (rule?.carType)
        {
            case SCRChapterItemConfig.ETypePlayCar.carClass when rule.playCarType is PlayerClassCar classes:
                ShowCarsButton(new List<int>(classes.classCar));
                SelectedClassCar();
                if (!lockClassesToo)
                    UnlockAllCar();
                break;
            case SCRChapterItemConfig.ETypePlayCar.car when rule.playCarType is PlayerCurrectCar only:
                GenerateNeedCars();
                SelectedClassCar(only.idCar);
                BlockAllExceptIdCar(only.idCar);
                break;
            default:
                GenerateNeedCars();
                CheckTutorial();
                UnlockAllCar();
                break;
        }
    }

    /// <summary>The car the open-a-new-car lesson is about while it runs; -1 otherwise.</summary>
    public int LessonCar => _showTutorial ? _selectedTutorialCar : -1;

    // A locked car the player can open now with the blueprints collected for it (not one sold for crystals).
    private static bool Openable(QuilloGame game, int idCar)
    {
        if (!game.Progress.IsOpen || game.Progress.CarsData.GetCar(idCar) is not { IsOpen: false } car)
            return false;
        var prices = SCRUpgradePriceConfig.Of(game);
        var price = prices?.GetCarPrice(idCar);
        var need = prices?.GetCardCar(idCar) ?? -1;
        return price is { type: not SCRUpgradePriceConfig.ETypeOpenCar.buyCar, price.OpenIsBlueprint: true } && need > 0
            && car.carBlueprint >= need;
    }

    /// <summary>
    /// The open-a-new-car lesson, on a free choice: the first car of the catalogue (after the first) the player can
    /// open with its blueprints, when its button is shown. The first time it shows the car and points at its open
    /// button; later times it points at the car's button first.
    /// </summary>
    public void CheckTutorial()
    {
        if (_showTutorial || !GarageLessons.Available || GarageLessons.Flags(Game) is not { } flags || SCRCars.Of(Game) is not { } cars)
            return;
        foreach (var car in cars.Cars)
        {
            if (car.Id == 0 || !Openable(Game, car.Id))
                continue;
            var index = IndexOf(car.Id);
            if (index < 0 || !_buttonsItems[index].gameObject.activeSelf)
                continue;
            _showTutorial = true;
            _selectedTutorialCar = car.Id;
            StartCoroutine(StartOpenCarLesson(_buttonsItems[index], flags.showOpenendCar));
            return;
        }
    }

    // The lesson waits for the half-price offer's moment and for an offer put up meanwhile to be put away; the
    // panel follows the car shown a frame later, so the lesson starts once its open button is there.
    private IEnumerator StartOpenCarLesson(GUICarButtonItem button, bool taughtBefore)
    {
        yield return new WaitForSecondsRealtime(offerStartDelay + 0.1f);
        while (_isOpened && FindObjectOfType<ContextSpecialOffersManager>() is { IsActive: true })
            yield return null;
        if (!taughtBefore)
            SelectedClassCar(button.id);
        yield return null;
        yield return null;
        if (!_isOpened || GarageLessons.Showing || !Openable(Game, button.id))
        {
            _showTutorial = false;
            yield break;
        }
        if (taughtBefore)
            GarageLessons.Start(Game, GUITutorialController.ETypeTutorial.SelectOpenCar, button.gameObject);
        else
            GarageLessons.Start(Game, GUITutorialController.ETypeTutorial.OpenNewCarOtherTime, _selectedPanel?._buyCar?.gameObject, button.gameObject);
    }

    private IEnumerator StartOpenNewCar()
    {
        yield return null;
        yield return null;
        if (_isOpened)
            GarageLessons.Start(Game, GUITutorialController.ETypeTutorial.OpenNewCar, _selectedPanel?._buyCar?.gameObject);
    }

    public void OnAnyGUITutorialComplete(UiEntity entity, GUITutorialController.ETypeTutorial type)
    {
        if (_selectedTutorialCar < 0)
            return;
        switch (type)
        {
            case GUITutorialController.ETypeTutorial.OpenNewCarOtherTime when _showTutorial:
                _showTutorial = false;
                SelectedClassCar(_selectedTutorialCar);
                _selectedPanel?.OpenByLesson(type);
                break;
            case GUITutorialController.ETypeTutorial.SelectOpenCar when _showTutorial:
                SelectedClassCar(_selectedTutorialCar);
                StartCoroutine(StartOpenNewCar());
                break;
            case GUITutorialController.ETypeTutorial.OpenNewCar when _showTutorial:
                _showTutorial = false;
                SelectedClassCar(_selectedTutorialCar);
                _selectedPanel?.OpenByLesson(type);
                break;
        }
    }

    /// <summary>The open-a-car lesson put away: the car stays as it is and the list is the player's again.</summary>
    public void OnGUITutorialClosed(GUITutorialController.ETypeTutorial type, bool comesAgain)
    {
        if (type is GUITutorialController.ETypeTutorial.SelectOpenCar or GUITutorialController.ETypeTutorial.OpenNewCar
            or GUITutorialController.ETypeTutorial.OpenNewCarOtherTime)
            _showTutorial = false;
    }

    // The chapter or season event that says which cars may race; none for a free choice.
    private static RuleOfCars? PlayRule(QuilloGame game, out bool seasonEvent)
    {
        seasonEvent = false;
        var global = game.Contexts.global;
        if (global.hasSuperLevel && global.superLevel.configEvent is { } season)
        {
            seasonEvent = true;
            return new RuleOfCars(season.carType, season.playCarType);
        }
        if (global.hasCareerEvent && SCREventsConfig.Of(game)?.GetEventChapter(global.careerEvent.idEvents) is { } chapter)
            return new RuleOfCars(chapter.carType, chapter.playCarType);
        if (global.hasMainMission && SCRMainMissionConfig.Of(game)?.GetMainCareerChapterByIdMission(global.mainMission.idLevel) is { } career)
            return new RuleOfCars(career.carType, career.playCarType);
        return null;
    }

    private sealed record RuleOfCars(SCRChapterItemConfig.ETypePlayCar carType, ITypePlayCar? playCarType);

    public void GenerateNeedCars()
    {
        ShowCarsButton(ShowTournamentClass());
        SelectedClassCar();
    }

    /// <summary>Shows first the car shown before when it is offered, else the first offered car.</summary>
    public void SelectedClassCar()
    {
        var candidate = _currentCar;
        var index = IndexOf(candidate);
        if (index < 0 || !_buttonsItems[index].gameObject.activeSelf)
            foreach (var button in _buttonsItems)
                if (button.gameObject.activeSelf)
                {
                    candidate = button.id;
                    break;
                }
        // Once the player has been shown how to open a car, a car ready to open is shown first.
        if (GarageLessons.Flags(Game) is { showOpenendCar: true })
            foreach (var button in _buttonsItems)
                if (button.gameObject.activeSelf && Openable(Game, button.id))
                {
                    candidate = button.id;
                    break;
                }
        SelectedClassCar(candidate);
    }

    public void UnlockAllCar()
    {
        foreach (var button in _buttonsItems)
            button.UnlockItem();
        RefreshButtons();
    }

    /// <summary>Only <paramref name="id"/> may race: every other car is locked for this race.</summary>
    public void BlockAllExceptIdCar(int id)
    {
        foreach (var button in _buttonsItems)
        {
            if (button.id == id)
                button.UnlockItem();
            else
                button.ItemNotAvailable(id);
        }
        RefreshButtons();
    }

    /// <summary>Shows <paramref name="idCar"/> at once and announces it.</summary>
    public void SelectedClassCar(int idCar)
    {
        _initializationCar?.InitializationPlayerCar(idCar);
        Game.Contexts.garage.ReplaceChangeGarageCar(idCar);
    }

    /// <summary>The car before (-1) or after (+1) the one shown, in strip order, wrapping round; only the player's own when asked.</summary>
    public void Step(int axis, bool ownedOnly = false)
    {
        if (_buttonsItems.Count == 0 || axis == 0)
            return;
        var index = Math.Max(IndexOf(_currentCar), 0);
        for (var tried = 0; tried < _buttonsItems.Count; tried++)
        {
            index = (index + Math.Sign(axis) + _buttonsItems.Count) % _buttonsItems.Count;
            if (Offered(_buttonsItems[index]) && (!ownedOnly || Owned(Game, _buttonsItems[index].id)))
            {
                SelectedClassCar(_buttonsItems[index].id);
                return;
            }
        }
    }

    private static bool Owned(QuilloGame game, int idCar) => game.Progress.IsOpen && game.Progress.CarsData.GetCar(idCar).IsOpen;

    private static bool Offered(GUICarButtonItem button) => button.gameObject.activeSelf && !button.notAvailableItems;

    /// <summary>The first car of the previous (-1) or next (+1) class.</summary>
    public void StepClass(int axis)
    {
        var index = IndexOf(_currentCar);
        if (index < 0 || _allClassesObj.Length == 0)
            return;
        var classes = _allClassesObj.Length;
        for (var step = 1; step <= classes; step++)
        {
            var wanted = (_buttonsItems[index].@class + step * Math.Sign(axis) + classes * classes) % classes;
            foreach (var button in _buttonsItems)
                if (button.@class == wanted && Offered(button))
                {
                    SelectedClassCar(button.id);
                    return;
                }
        }
    }

    // The arrows of the garage of one car walk only through the player's own cars: another's has nothing to upgrade.
    public void OnAnySelectedGarageCar(UiEntity entity, int axis) => Step(axis, ownedOnly: true);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _currentCar = idCar;
        // A car whose sale ended (opened, say) goes back to its class.
        if (OfferSlotCars().Exists(id => !HalfCarOffers.Running(Game, id)))
            ShowCarsButton(_shownClasses);
        RefreshButtons();
        SelectShownButton();
    }

    // The keys move on from the car shown: its button holds the selection unless another control does.
    private void SelectShownButton()
    {
        var events = EventSystem.current;
        var index = IndexOf(_currentCar);
        if (events == null || index < 0 || !_isOpened)
            return;
        var selected = events.currentSelectedGameObject;
        if (selected == null || !IsAlive(selected) || selected.GetComponent<GUICarButtonItem>() != null)
            events.SetSelectedGameObject(_buttonsItems[index].gameObject);
    }

    private void RefreshButtons()
    {
        foreach (var button in _buttonsItems)
            button.Initialization(button.id == _currentCar);
        var index = IndexOf(_currentCar);
        if (index >= 0)
            _targetX = -(ContainerX(_buttonsItems[index]) + _buttonsItems[index].X);
    }

    /// <summary>Moves the strip by <paramref name="units"/> (the wheel), no further than its first or last shown car.</summary>
    public void Scroll(float units)
    {
        var first = float.MaxValue;
        var last = float.MinValue;
        foreach (var button in _buttonsItems)
        {
            if (!button.gameObject.activeInHierarchy)
                continue;
            var x = ContainerX(button) + button.X;
            first = MathF.Min(first, x);
            last = MathF.Max(last, x);
        }
        if (first > last)
            return;
        _targetX = Math.Clamp(_targetX + units, -last, -first);
    }

    private static float ContainerX(GUICarButtonItem button) =>
        button.transform.parent?.gameObject.GetComponent<RectTransform>()?.anchoredPosition.X ?? 0f;

    private int IndexOf(int idCar)
    {
        for (var i = 0; i < _buttonsItems.Count; i++)
            if (_buttonsItems[i].id == idCar)
                return i;
        return -1;
    }

    // The Ui context outlives the garage: its listener goes with the screen.
    protected override void OnDestroy()
    {
        if (_uiListener is { isEnabled: true })
            _uiListener.Destroy();
        _uiListener = null;
    }

    protected override void Update()
    {
        if (_alphaWindow != null && _fade < 1f)
        {
            _fade = fadeTime <= 0f ? 1f : MathF.Min(1f, _fade + Time.unscaledDeltaTime / fadeTime);
            _alphaWindow.alpha = _fade;
        }
        if (_content == null)
            return;
        var at = _content.anchoredPosition;
        var k = centreTime <= 0f ? 1f : 1f - MathF.Exp(-Time.unscaledDeltaTime * 3f / centreTime);
        var x = at.X + (_targetX - at.X) * k;
        if (MathF.Abs(x - _targetX) < 0.5f)
            x = _targetX;
        if (x != at.X)
            _content.anchoredPosition = new Vector2(x, at.Y);
    }
}
