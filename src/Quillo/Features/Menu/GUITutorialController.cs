using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Shared.Platform.Store;
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The menu tutorial overlay: a speech panel over a dark layer that lifts the elements a step points at above the
/// dark and outlines the one to press. A screen starts a step with a tutorial request; pressing the lifted element ends
/// it with a completion, and the screen handling that starts the next step or hides the overlay. A press never turns
/// into another one: a click on another control of the screen presses that control and the step steps aside to wait
/// for the player to come back; the speech's OK, the back key, or (once the step says so) a tap on nothing puts the
/// step away without pressing what it points at. Either way the step's screen is told it was closed. While a step is
/// shown the arrows and the pad stay on the overlay.
/// </summary>
public class GUITutorialController : Behaviour, IAnyGUITutorialListener, IAnyDisableTutorialStateListener, IFocusable,
    IAcceptPressesSelection
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The menu tutorial steps; no step has the value 17.</summary>
    public enum ETypeTutorial
    {
        MainMission = 0,
        Garage = 1,
        Achievement = 2,
        Crossmenu = 3,
        RaceStart = 4,
        SelectMissionMainMission = 5,
        RankReward = 6,
        Career = 7,
        Arena = 8,
        Tournament = 9,
        Endless = 10,
        ShopInfo = 11,
        ShopChest = 12,
        UltimiateUpgrade = 13,
        SelectOpenCar = 14,
        OpenNewCar = 15,
        ShowTutorialBox = 16,
        BackClickTutorial = 18,
        UltimatePreInstall = 19,
        ChapterSelectedObject = 20,
        ChapterSelecteStart = 21,
        CareerEvent = 22,
        GameGreetings = 23,
        UpgradeTutorialCar = 24,
        PaintCarTutorial = 25,
        BodykitTutorial = 26,
        RatingUpgradeTutorialCar = 27,
        OpenNewCarOtherTime = 28,
        RaceStart2 = 29,
        Season = 30,
    }

    /// <summary>The elements a step lifts, and the extra objects (arrows and such) shown while it runs.</summary>
    public sealed class TutorialObject
    {
        public ETypeTutorial type;
        public List<SceneObject> objectsActive = new();
        public List<SceneObject> enableAdditionalObject = new();
    }

    private sealed record TutorialCanvas(Canvas Canvas, bool AddCanvas, bool WasOverriding, int SortingOrder);

    /// <summary>Seconds of a step before the tap-to-continue hint shows and a tap on nothing puts the step away.</summary>
    public const float NEEDWAITTAPTOCONTINUE = 5f;

    /// <summary>Sorting order of the lifted elements: above the dark layer, below the speech panel.</summary>
    public const int LiftedSortingOrder = 50;

    /// <summary>The steps whose tap-to-continue hint stays hidden.</summary>
    public static readonly IReadOnlySet<ETypeTutorial> HintSuppressed = new HashSet<ETypeTutorial>
    {
        ETypeTutorial.Career, ETypeTutorial.Arena, ETypeTutorial.Tournament, ETypeTutorial.Endless,
        ETypeTutorial.SelectOpenCar, ETypeTutorial.OpenNewCar, ETypeTutorial.CareerEvent,
        ETypeTutorial.OpenNewCarOtherTime, ETypeTutorial.Season,
    };

    public List<TutorialObject> _items = new();
    public SceneObject? _mainObject;
    public SceneObject? _tabToContunueObject;
    public Button? _btnClick;
    public Button? _btnNextTutorialText;
    public Text? _tutorialText;

    /// <summary>The words on the speech's button: the next line while lines follow, OK on a lifted step's last line.</summary>
    public Text? _nextLabel;

    /// <summary>Where the keyboard and the pad stay while a step is shown: the layer with the overlay's buttons.</summary>
    public Transform? _navigationRoot;

    /// <summary>The speech panel: at its own place, or just above the element a step lifts when it would cover it.</summary>
    public RectTransform? _speechPanel;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? mainObject, SceneObject? tabToContunueObject, Button? btnClick,
        Button? btnNextTutorialText, Text? tutorialText, Text? nextLabel, Transform? navigationRoot,
        RectTransform? speechPanel)
    {
        _mainObject = mainObject;
        _tabToContunueObject = tabToContunueObject;
        _btnClick = btnClick;
        _btnNextTutorialText = btnNextTutorialText;
        _tutorialText = tutorialText;
        _nextLabel = nextLabel;
        _navigationRoot = navigationRoot;
        _speechPanel = speechPanel;
    }

    /// <summary>Room kept between a lifted element and the speech panel moved above it.</summary>
    public const float SpeechClearance = 24f;

    /// <summary>Room kept between the speech panel and the window's sides.</summary>
    public const float SpeechMargin = 24f;

    private System.Numerics.Vector2? _speechHome;
    private float? _speechWidth;

    private readonly Dictionary<ETypeTutorial, string> _events = new()
    {
        [ETypeTutorial.Career] = "Velnora_Career",
        [ETypeTutorial.ShopInfo] = "Velnora_Shop_View",
        [ETypeTutorial.ShopChest] = "Velnora_Shop_Small_chest_open",
        [ETypeTutorial.UltimiateUpgrade] = "Velnora_Install_Ultimate",
        [ETypeTutorial.ShowTutorialBox] = "Velnora_Chest_Open",
        [ETypeTutorial.UltimatePreInstall] = "Velnora_Coil",
        [ETypeTutorial.ChapterSelectedObject] = "Velnora_Chapter_Start",
        [ETypeTutorial.GameGreetings] = "Velnora_Dialog_Start",
        [ETypeTutorial.UpgradeTutorialCar] = "Velnora_First_Upgrade",
        [ETypeTutorial.RatingUpgradeTutorialCar] = "Velnora_Rating",
    };

    private readonly List<SceneObject> _findObject = new();
    private readonly List<SceneObject> _additionalObjects = new();
    private readonly List<TutorialCanvas> _canvas = new();
    private List<string> _showTutorialTexts = new();
    private ETypeTutorial _lastTypeClick;
    private int _indexText;
    private bool _showTutorial;
    private bool _hintRunning;
    private float _timeShow;
    private bool _isFocused;
    private UiEntity? _listener;
    private Action? _blockBack;

    /// <summary>Whether a step is on screen, waiting for its press.</summary>
    public bool IsShown => _showTutorial;

    /// <summary>The step shown last.</summary>
    public ETypeTutorial LastStep => _lastTypeClick;

    /// <summary>The elements the step on screen lifts.</summary>
    public IReadOnlyList<SceneObject> Highlighted => _findObject;

    public bool IsFocused => _isFocused;

    protected override void Start()
    {
        var ui = Game.Contexts.ui;
        _listener = ui.CreateEntity();
        _listener.AddAnyGUITutorialListener(this);
        _listener.AddAnyDisableTutorialStateListener(this);
        _btnNextTutorialText?.onClick.AddListener(NextText);
        _btnClick?.onClick.AddListener(ClickZone);
    }

    protected override void OnDestroy()
    {
        StopWatchingClicks();
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    // ----- a step starts

    public void OnAnyGUITutorial(UiEntity entity, ETypeTutorial type)
    {
        _timeShow = 0f;
        _hintRunning = true;
        if (_tabToContunueObject != null)
            _tabToContunueObject.SetActive(false);
        SoundRequest.Play(Game.Contexts, Audio.Action.Dialogue_Open);
        var configured = _items.Find(item => item.type == type);
        if (configured != null && !entity.hasTutorialObject)
            Highlight(type, [.. configured.objectsActive, .. configured.enableAdditionalObject], configured.enableAdditionalObject);
        else if (entity.hasTutorialObject)
            Highlight(type, entity.tutorialObject.tutorialObject ?? new List<SceneObject>(), new List<SceneObject>());
        if (_events.TryGetValue(type, out var name))
            FirebaseWrapper.LogEvent(name);
    }

    private void Highlight(ETypeTutorial type, List<SceneObject> elements, List<SceneObject> additional)
    {
        RestoreCanvases();
        _lastTypeClick = type;
        if (_mainObject != null && !_mainObject.activeSelf)
            _mainObject.SetActive(true);
        _findObject.Clear();
        _additionalObjects.Clear();
        foreach (var element in elements)
        {
            if (element == null || !EngineObject.IsAlive(element))
                continue;
            _findObject.Add(element);
            var canvas = element.GetComponent<Canvas>();
            var added = canvas == null;
            canvas ??= element.AddComponent<Canvas>();
            _canvas.Add(new TutorialCanvas(canvas, added, canvas.overrideSorting, canvas.sortingOrder));
            canvas.overrideSorting = true;
            // A lifted element inside another lifted one (a rank card's reward cell in its card) draws above it.
            var inside = 0;
            foreach (var other in elements)
                if (other != null && other != element && EngineObject.IsAlive(other) && element.transform.IsChildOf(other.transform))
                    inside++;
            canvas.sortingOrder = LiftedSortingOrder + inside;
        }
        foreach (var extra in additional)
        {
            if (extra == null || !EngineObject.IsAlive(extra))
                continue;
            _additionalObjects.Add(extra);
            extra.SetActive(true);
        }
        FollowElement();

        _showTutorialTexts = SCRTutorialText.Of(Game)?.GetText(Game, type) ?? new List<string>();
        _indexText = 0;
        ShowText();

        if (_blockBack == null)
        {
            _blockBack = BackPressed;
            InputBackManager.RegisterBackClickAction(_blockBack);
        }
        _showTutorial = true;
        if (_clicks == null && EventSystem.current is { } events)
        {
            _clicks = events;
            events.clicked += OnClicked;
        }
        FocusManager.Register(this);
        SelectPressable();
    }

    // The event system whose clicks the step on screen watches; none while no step is shown.
    private EventSystem? _clicks;

    // A control of the screen was pressed beside the step (one drawn above the dark layer, say): it did what it shows,
    // and the step steps aside to wait for the player to come back to it.
    private void OnClicked(SceneObject target)
    {
        if (!_showTutorial || target == null)
            return;
        if (_mainObject != null && target.transform.IsChildOf(_mainObject.transform))
            return;
        foreach (var lifted in _findObject)
            if (lifted != null && EngineObject.IsAlive(lifted) && target.transform.IsChildOf(lifted.transform))
                return;
        Close(comesAgain: true);
    }

    private void StopWatchingClicks()
    {
        if (_clicks != null)
            _clicks.clicked -= OnClicked;
        _clicks = null;
    }

    // The back key puts the step away, as it closes any pop-up on top; the screen behind stays as it was.
    private void BackPressed()
    {
        _blockBack = null;
        Close(comesAgain: false);
    }

    private void ShowText()
    {
        var text = _indexText < _showTutorialTexts.Count ? Convertors.Localize(_showTutorialTexts[_indexText]) : string.Empty;
        if (_tutorialText != null)
            _tutorialText.text = text;
        var more = _indexText < _showTutorialTexts.Count - 1;
        // On the last line of a step that points at something the speech's button says OK: the keys start there, so a
        // press meant for the next line never presses what the step points at. OK puts away a step that points at a
        // control, and goes on from one that points at something to look at (there is nothing there to press).
        var lifted = _findObject.Count > 0;
        if (_btnNextTutorialText != null)
            _btnNextTutorialText.gameObject.SetActive(more || lifted);
        if (_nextLabel != null)
            _nextLabel.text = Convertors.Localize(more ? "Next" : "OK");
        if (_btnClick != null)
            _btnClick.gameObject.SetActive(!more);
    }

    /// <summary>The next line of the step's speech; on the last line of a step that points at something, the step is put away.</summary>
    public void NextText()
    {
        if (!_showTutorial)
            return;
        if (_indexText >= _showTutorialTexts.Count - 1)
        {
            GoOn();
            return;
        }
        _indexText++;
        ShowText();
        SelectPressable();
    }

    // The step's "go on" (OK, or a tap once it says so): put away when it points at a control, which stays the
    // player's to press; ended as its element's press when it points at something to look at.
    private void GoOn()
    {
        if (PointsAtControl)
            Close(comesAgain: false);
        else
            ClickZone();
    }

    /// <summary>Whether the element the step points at (its first lifted one) holds a control to press.</summary>
    public bool PointsAtControl =>
        _findObject.Count > 0 && EngineObject.IsAlive(_findObject[0])
        && (_findObject[0].GetComponent<Selectable>() != null || _findObject[0].GetComponentInChildren<Selectable>() != null);

    /// <summary>Whether a tap on nothing puts the step away now (the step has been up long enough to say so).</summary>
    public bool TapGoesOn => _showTutorial && !_hintRunning;

    /// <summary>
    /// A click on the dark layer at <paramref name="screenPosition"/> (window pixels): a control of the screen behind
    /// that lies there is pressed, and the step steps aside to wait; on nothing, once the step says a tap goes on, the
    /// step is put away.
    /// </summary>
    public void ShadeClicked(System.Numerics.Vector2 screenPosition)
    {
        if (!_showTutorial || EventSystem.current is not { } events)
            return;
        var control = ControlBehind(events, screenPosition);
        if (control != null)
        {
            Close(comesAgain: true);
            events.SetSelectedGameObject(control.gameObject);
            events.SendPointerClick(control.gameObject, screenPosition);
            return;
        }
        if (TapGoesOn)
            GoOn();
    }

    /// <summary>A tap on the speech: on a step that points at nothing it goes on; otherwise as a tap on nothing.</summary>
    public void SpeechClicked()
    {
        if (!_showTutorial)
            return;
        if (_findObject.Count == 0 && _btnClick != null && _btnClick.gameObject.activeSelf)
            ClickZone();
        else if (TapGoesOn)
            GoOn();
    }

    private readonly List<RaycastResult> _hits = new();

    // The topmost usable control under the point that is no part of the overlay itself.
    private Selectable? ControlBehind(EventSystem events, System.Numerics.Vector2 screenPosition)
    {
        events.RaycastAll(screenPosition, _hits);
        foreach (var hit in _hits)
        {
            if (hit.graphic == null || !EngineObject.IsAlive(hit.graphic) || !hit.graphic.isActiveAndEnabled)
                continue;
            if (_mainObject != null && hit.gameObject.transform.IsChildOf(_mainObject.transform))
                continue;
            // The first graphic the pointer would land on decides: a control there, or nothing to press.
            var selectable = hit.gameObject.GetComponentInParent<Selectable>();
            return selectable != null && selectable.IsInteractable() ? selectable : null;
        }
        return null;
    }

    // The button the keyboard and the pad press: the next-line button while lines follow, then the click zone.
    private void SelectPressable()
    {
        if (EventSystem.current is not { } events)
            return;
        var target = _btnNextTutorialText is { } next && next.gameObject.activeSelf ? next : _btnClick;
        if (target != null && target.gameObject.activeInHierarchy)
            events.SetSelectedGameObject(target.gameObject);
    }

    // ----- while shown

    protected override void Update()
    {
        if (_showTutorial)
        {
            FollowElement();
            if (FocusManager.Current != this)
                FocusManager.Register(this);
            // A screen behind that picks a control of its own (a carousel, say) does not take the keys from the step.
            if (EventSystem.current is { } events && _navigationRoot != null
                && events.currentSelectedGameObject?.transform.IsChildOf(_navigationRoot) != true)
                SelectPressable();
        }
        if (!_hintRunning)
            return;
        if (_timeShow < NEEDWAITTAPTOCONTINUE)
        {
            _timeShow += Time.deltaTime;
            return;
        }
        _hintRunning = false;
        if (_tabToContunueObject != null)
            _tabToContunueObject.SetActive(_showTutorial && !HintSuppressed.Contains(_lastTypeClick));
    }

    // The click zone lies over the first lifted element, or over the whole screen when the step lifts none.
    private void FollowElement()
    {
        if (_btnClick == null)
            return;
        var zone = RectTransform.Of(_btnClick.gameObject);
        if (_findObject.Count == 0 || !EngineObject.IsAlive(_findObject[0]))
        {
            zone.Stretch();
            zone.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
            PlaceSpeech(null);
            return;
        }
        var target = RectTransform.Of(_findObject[0]);
        var world = target.worldRect;
        zone.anchorMin = System.Numerics.Vector2.Zero;
        zone.anchorMax = System.Numerics.Vector2.Zero;
        zone.pivot = System.Numerics.Vector2.Zero;
        zone.anchoredPosition = world.position;
        zone.sizeDelta = world.size;
        PlaceSpeech(world);
    }

    // The speech stands at its own place, kept inside the window (narrower than its own width, or moved in from a side
    // it would pass), unless it would cover the lifted element (the garage's Race in its corner, say): then it rises
    // just above that element, as far as the screen has room.
    private void PlaceSpeech(Rect? lifted)
    {
        if (_speechPanel == null)
            return;
        _speechHome ??= _speechPanel.anchoredPosition;
        _speechWidth ??= _speechPanel.sizeDelta.X;
        var home = _speechHome.Value;
        var screen = _speechPanel.rootCanvas is { } canvas ? RectTransform.Of(canvas.gameObject).worldRect : (Rect?)null;
        var width = _speechWidth.Value;
        if (screen is { } room)
            width = Math.Min(width, room.width - 2f * SpeechMargin);
        if (_speechPanel.sizeDelta.X != width)
            _speechPanel.sizeDelta = new System.Numerics.Vector2(width, _speechPanel.sizeDelta.Y);
        _speechPanel.anchoredPosition = home;
        if (screen is { } inside)
        {
            var box = _speechPanel.worldRect;
            var shift = 0f;
            if (box.xMax > inside.xMax - SpeechMargin)
                shift = inside.xMax - SpeechMargin - box.xMax;
            if (box.x + shift < inside.x + SpeechMargin)
                shift = inside.x + SpeechMargin - box.x;
            home += new System.Numerics.Vector2(shift, 0f);
            _speechPanel.anchoredPosition = home;
        }
        if (lifted is not { } element || !_speechPanel.worldRect.Overlaps(element))
            return;
        // An element towards a side (the garage's Upgrade at the lower right): the speech stays low and stands beside
        // it where there is room, rather than rising into the middle of the screen over what the screen shows there
        // (the garage's car).
        if (screen is { } sides)
        {
            var roomLeft = element.x - SpeechClearance - (sides.x + SpeechMargin);
            var roomRight = sides.xMax - SpeechMargin - (element.xMax + SpeechClearance);
            var beside = Math.Max(roomLeft, roomRight);
            if (beside >= MinRisenSpeechWidth)
            {
                var besideWidth = Math.Min(width, beside);
                if (_speechPanel.sizeDelta.X != besideWidth)
                    _speechPanel.sizeDelta = new System.Numerics.Vector2(besideWidth, _speechPanel.sizeDelta.Y);
                _speechPanel.anchoredPosition = home;
                var box = _speechPanel.worldRect;
                var step = roomLeft >= roomRight ? element.x - SpeechClearance - box.xMax : element.xMax + SpeechClearance - box.x;
                _speechPanel.anchoredPosition = home + new System.Numerics.Vector2(step, 0f);
                return;
            }
        }
        var rise = element.yMax + SpeechClearance - _speechPanel.worldRect.y;
        if (screen is { } whole && _speechPanel.worldRect.yMax + rise > whole.yMax)
            return;
        _speechPanel.anchoredPosition = home + new System.Numerics.Vector2(0f, rise);
        if (screen is not { } top)
            return;
        // Risen to a screen's top, where the screens keep their title at the left: the speech stands at the right,
        // narrowed (down to a floor) so that it leaves the title's column clear.
        var right = top.xMax - SpeechMargin;
        var risenWidth = Math.Min(width, Math.Max(MinRisenSpeechWidth, right - (top.x + TitleColumnWidth)));
        if (_speechPanel.sizeDelta.X != risenWidth)
            _speechPanel.sizeDelta = new System.Numerics.Vector2(risenWidth, _speechPanel.sizeDelta.Y);
        var aside = right - _speechPanel.worldRect.xMax;
        _speechPanel.anchoredPosition += new System.Numerics.Vector2(aside, 0f);
    }

    /// <summary>How far from the left the screens' titles reach, which a speech risen to the top leaves clear.</summary>
    public const float TitleColumnWidth = 680f;

    /// <summary>The narrowest a risen speech becomes to leave the titles clear; narrower, its words would not fit.</summary>
    public const float MinRisenSpeechWidth = 720f;

    // ----- the step ends

    /// <summary>The lifted element was pressed: the step is over and its completion is told.</summary>
    public void ClickZone()
    {
        if (!EndStep())
            return;
        Game.Contexts.ui.CreateEntity().AddGUITutorialComplete(_lastTypeClick);
    }

    /// <summary>
    /// The step is put away without pressing what it points at; its screen is told, and the overlay hides. With
    /// <paramref name="comesAgain"/> the player went to another control and the lesson waits for them.
    /// </summary>
    public void Close(bool comesAgain)
    {
        if (!EndStep())
            return;
        if (_mainObject != null)
            _mainObject.SetActive(false);
        // The screens that start steps are told at once, before a control the player pressed beside the step acts.
        EngineObject.FindObjectsOfType(_listeners, includeInactive: true);
        foreach (var listener in _listeners)
            listener.OnGUITutorialClosed(_lastTypeClick, comesAgain);
        _listeners.Clear();
    }

    private readonly List<IGUITutorialClosedListener> _listeners = new();

    // The lifted elements go back, the extras hide and the keys return to the screen; false when no step was shown.
    private bool EndStep()
    {
        if (!_showTutorial)
            return false;
        _showTutorial = false;
        RestoreCanvases();
        foreach (var extra in _additionalObjects)
            if (extra != null && EngineObject.IsAlive(extra))
                extra.SetActive(false);
        _additionalObjects.Clear();
        _findObject.Clear();
        _hintRunning = false;
        if (_tabToContunueObject != null)
            _tabToContunueObject.SetActive(false);
        if (_blockBack != null)
            InputBackManager.RemoveBackClickAction(_blockBack);
        _blockBack = null;
        StopWatchingClicks();
        FocusManager.Unregister(this);
        return true;
    }

    // The lifted elements go back to their own drawing order; a canvas the overlay added goes.
    private void RestoreCanvases()
    {
        for (var i = _canvas.Count - 1; i >= 0; i--)
        {
            var record = _canvas[i];
            if (record.Canvas != null && EngineObject.IsAlive(record.Canvas))
            {
                record.Canvas.overrideSorting = record.WasOverriding;
                record.Canvas.sortingOrder = record.SortingOrder;
                if (record.AddCanvas)
                    EngineObject.Destroy(record.Canvas);
            }
            _canvas.RemoveAt(i);
        }
    }

    public void OnAnyDisableTutorialState(UiEntity entity)
    {
        if (_mainObject != null)
            _mainObject.SetActive(false);
    }

    // ----- focus

    public void Focus()
    {
        if (_isFocused)
            return;
        _isFocused = true;
        if (EventSystem.current is { } events && _navigationRoot != null)
            events.navigationScope = _navigationRoot;
        SelectPressable();
    }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        if (EventSystem.current is { } events && events.navigationScope == _navigationRoot)
            events.navigationScope = null;
    }
}
