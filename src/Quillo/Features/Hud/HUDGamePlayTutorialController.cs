using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Hud;

/// <summary>
/// The overlay that explains one part of the race HUD: it lifts that part above the dark layer, shows the part's
/// texts one after another and, after a moment, takes a tap on the lifted part (or the accept key), which puts the
/// part back and reports the overlay as completed.
/// </summary>
public class HUDGamePlayTutorialController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The in-race HUD tutorial steps.</summary>
    public enum ETypeHUDTutorial
    {
        Minimap = 0,
        Task = 1,
        RocketShieldNitro = 2,
    }

    /// <summary>Real seconds an overlay is shown before its zone takes a tap.</summary>
    public const float ZoneLock = 1.5f;

    /// <summary>The lifted parts draw over the dark layer and under the speech and the zone.</summary>
    public const int LiftedSortingOrder = 50;

    /// <summary>The parts of the HUD one overlay lifts above itself.</summary>
    public sealed class HUDTutorialItem
    {
        public ETypeHUDTutorial type;
        public List<SceneObject> showObjects = new();

        /// <summary>The lifted parts' pulses, breathing while the overlay is up.</summary>
        public List<HudPulse> scalers = new();
    }

    /// <summary>Real seconds the overlay takes to fade in.</summary>
    public const float FadeIn = 0.35f;

    // A lifted part's canvas as it was before the overlay, and whether the overlay added it.
    private readonly record struct CanvasInitedObject(Canvas canvas, bool addCanvas, bool wasOverriding, int sortingOrder);

    public Text? _tutorialText;
    public Button? _btnTutorialZone;
    public Button? _btnMultiTextTutorial;
    /// <summary>The whole overlay as one button: a press anywhere off the zone and Next.</summary>
    public Button? _btnAnywhere;
    public SceneObject? _mainObject;
    /// <summary>"Tap to continue", shown with the zone.</summary>
    public SceneObject? _zoneHint;
    /// <summary>The overlay's own layers (dark, speech, zone), faded in as it opens.</summary>
    public CanvasGroup? _fade;
    /// <summary>The ring round the zone, breathing once the zone takes a tap.</summary>
    public SceneObject? _zoneRing;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? tutorialText, Button? btnTutorialZone, Button? btnMultiTextTutorial, Button? btnAnywhere,
        SceneObject? mainObject, SceneObject? zoneHint, CanvasGroup? fade, SceneObject? zoneRing)
    {
        _tutorialText = tutorialText;
        _btnTutorialZone = btnTutorialZone;
        _btnMultiTextTutorial = btnMultiTextTutorial;
        _btnAnywhere = btnAnywhere;
        _mainObject = mainObject;
        _zoneHint = zoneHint;
        _fade = fade;
        _zoneRing = zoneRing;
    }

    public List<HUDTutorialItem> _items = new();
    // Room made with the overlay for a step's texts and for the parts it lifts.
    public List<string> _showTutorialTexts = new(8);
    public List<SceneObject> _findObject = new(8);
    public int _indexText;
    public ETypeHUDTutorial _typeLastOpen;
    public float _timer;

    private readonly List<CanvasInitedObject> _canvasItems = new(8);
    private List<HudPulse>? _scalers;
    private Action? _zone;
    private Action? _next;
    private Action? _anywhere;
    private Action? _blockBack;
    // The back block, made once: registered as the overlay opens, it is held in _blockBack while it stands.
    private Action? _backBlock;

    /// <summary>Whether a lifted part is still drawn in the overlay's order.</summary>
    public int LiftedCount => _canvasItems.Count;

    public void Init(List<HUDTutorialItem> items) => _items = items;

    protected override void Awake()
    {
        _zone = ClickToZone;
        _next = ClickToMultiText;
        _btnTutorialZone?.onClick.AddListener(_zone);
        _btnMultiTextTutorial?.onClick.AddListener(_next);
        _anywhere = ClickAnywhere;
        _btnAnywhere?.onClick.AddListener(_anywhere);
        _backBlock = BlockBack;
        // The ring's breath and the fade are made with the overlay: the frame it opens in makes neither.
        if (_zoneRing != null)
            HudPulse.On(_zoneRing, ZoneRingAmplitude);
        ReadyFade();
    }

    /// <summary>How much the ring round the zone swells as it breathes.</summary>
    public const float ZoneRingAmplitude = 0.04f;

    // The overlay's fade in, kept from one opening to the next.
    private Tweener<float>? _fadeIn;

    private void ReadyFade()
    {
        if (_fade == null || _fadeIn is { isActive: true })
            return;
        _fadeIn = _fade.TweenAlpha(1f, FadeIn).SetUpdate(true).SetAutoKill(false);
        _fadeIn.Pause();
    }

    /// <summary>
    /// Makes with the HUD the canvases the overlay lifts the parts of <paramref name="items"/> with: until it lifts
    /// them they draw with their parent, as the parts did without one, and the frame an overlay opens in adds none.
    /// </summary>
    public void ReadyCanvases(List<HUDTutorialItem> items)
    {
        foreach (var item in items)
            foreach (var part in item.showObjects)
                if (part != null && EngineObject.IsAlive(part) && part.GetComponent<Canvas>() == null)
                    part.AddComponent<Canvas>();
    }

    protected override void OnDestroy()
    {
        RestoreCanvases();
        RemoveBackBlock();
        _fadeIn?.Kill();
        _fadeIn = null;
    }

    protected override void Update()
    {
        _timer = Math.Clamp(_timer - Time.unscaledDeltaTime, 0f, 2f);
        if (_mainObject is not { activeInHierarchy: true } || !HotKeyPressed())
            return;
        // The keys and pad buttons press whichever of the two buttons is shown.
        if (_btnTutorialZone is { gameObject.activeSelf: true })
            ClickToZone();
        else if (_btnMultiTextTutorial is { gameObject.activeSelf: true })
            ClickToMultiText();
    }

    // "Tap to continue" is taken at its word: any key or pad button goes on, the race's own keys (a player's hands are
    // on them) as much as Enter. Back is not among them: a back press while the overlay is open does nothing.
    private static bool HotKeyPressed()
    {
        if (Controls.CurrentLayout != InputLayout.Ui)
            return false;
        var map = Controls.Ui;
        if (Pressed(map, "Close"))
            return false;
        return Pressed(map, "Accept") || Pressed(map, "Click") || Pressed(map, "OpenShop") || Input.anyKeyOrPadButtonDown;
    }

    /// <summary>
    /// A click anywhere on the overlay (its shade, its speech, its "Tap to continue") goes on as a click on the zone or
    /// on Next would: a player who taps the words they are told to tap is not left stuck.
    /// </summary>
    public void ClickAnywhere()
    {
        if (_mainObject is not { activeInHierarchy: true })
            return;
        if (_btnTutorialZone is { gameObject.activeSelf: true })
            ClickToZone();
        else if (_btnMultiTextTutorial is { gameObject.activeSelf: true })
            ClickToMultiText();
    }

    private static bool Pressed(InputActionMap map, string name) => map[name] is { } action && action.WasPressedThisFrame();

    public void OnAnyGamePlayTutorial(UiEntity entity, ETypeHUDTutorial type, bool active)
    {
        if (active)
            _timer = ZoneLock;
        HUDTutorialItem? item = null;
        foreach (var candidate in _items)
            if (candidate.type == type)
            {
                item = candidate;
                break;
            }
        if (entity.hasTutorialObject)
            Show(type, entity.tutorialObject.tutorialObject ?? new List<SceneObject>(), null);
        else if (item != null)
            Show(type, item.showObjects, item.scalers);
    }

    private void Show(ETypeHUDTutorial type, List<SceneObject> objects, List<HudPulse>? scalers)
    {
        RestoreCanvases();
        ResetScalers();
        _typeLastOpen = type;
        if (_mainObject is { activeSelf: false })
            _mainObject.SetActive(true);
        _findObject.Clear();
        foreach (var shown in objects)
        {
            if (shown == null || !EngineObject.IsAlive(shown))
                continue;
            _findObject.Add(shown);
            var canvas = shown.GetComponent<Canvas>();
            var added = canvas == null;
            canvas ??= shown.AddComponent<Canvas>();
            _canvasItems.Add(new CanvasInitedObject(canvas, added, canvas.overrideSorting, canvas.sortingOrder));
            canvas.overrideSorting = true;
            canvas.sortingOrder = LiftedSortingOrder;
        }
        _scalers = scalers;
        if (scalers != null)
            foreach (var pulse in scalers)
                if (EngineObject.IsAlive(pulse))
                    pulse.Play();
        if (_fade != null)
        {
            _fade.alpha = 0f;
            ReadyFade();
            _fadeIn!.Rerun(1f);
        }
        Controls.SetLayout(InputLayout.Ui);
        _showTutorialTexts.Clear();
        SCRTutorialText.Of(Game)?.GetText(Game, type, _showTutorialTexts);
        ShowText(0);
        if (_blockBack == null)
        {
            _blockBack = _backBlock ??= BlockBack;
            InputBackManager.RegisterBackClickAction(_blockBack);
        }
    }

    // The zone lies exactly over the lifted part the shown text speaks of: with one part per text (the rocket, shield
    // and nitro buttons) the part of that text, else the first; with none it covers the screen.
    private void PlaceZone()
    {
        if (_btnTutorialZone == null)
            return;
        var zone = RectTransform.Of(_btnTutorialZone.gameObject);
        if (_findObject.Count == 0)
        {
            zone.Stretch();
            return;
        }
        var part = _findObject.Count == _showTutorialTexts.Count ? Math.Clamp(_indexText, 0, _findObject.Count - 1) : 0;
        var world = RectTransform.Of(_findObject[part]).worldRect;
        zone.anchorMin = System.Numerics.Vector2.Zero;
        zone.anchorMax = System.Numerics.Vector2.Zero;
        zone.pivot = System.Numerics.Vector2.Zero;
        zone.anchoredPosition = world.position;
        zone.sizeDelta = world.size;
    }

    // Each back press is swallowed while the overlay is open: the handler only puts itself back.
    private void BlockBack()
    {
        if (_blockBack != null)
            InputBackManager.RegisterBackClickAction(_blockBack);
    }

    private void RemoveBackBlock()
    {
        if (_blockBack != null)
            InputBackManager.RemoveBackClickAction(_blockBack);
        _blockBack = null;
    }

    public void OnAnyDisableTutorialState(UiEntity entity)
    {
        ResetScalers();
        _mainObject?.SetActive(false);
        Controls.SetLayout(InputLayout.Gameplay);
    }

    public void ClickToMultiText() => ShowText(_indexText + 1);

    public void ClickToZone()
    {
        if (_timer > 0f)
            return;
        RestoreCanvases();
        ResetScalers();
        RemoveBackBlock();
        Game.Contexts.ui.CreateEntity().AddGamePlayTutorialComplete(_typeLastOpen);
    }

    private void ResetScalers()
    {
        if (_zoneRing != null && _zoneRing.GetComponent<HudPulse>() is { } ring)
            ring.ResetPulse();
        if (_scalers == null)
            return;
        foreach (var pulse in _scalers)
            if (EngineObject.IsAlive(pulse))
                pulse.ResetPulse();
        _scalers = null;
    }

    // The lifted parts go back to their own drawing order; a canvas the overlay added goes.
    private void RestoreCanvases()
    {
        for (var i = _canvasItems.Count - 1; i >= 0; i--)
        {
            var record = _canvasItems[i];
            if (record.canvas != null && EngineObject.IsAlive(record.canvas))
            {
                record.canvas.overrideSorting = record.wasOverriding;
                record.canvas.sortingOrder = record.sortingOrder;
                if (record.addCanvas)
                    EngineObject.Destroy(record.canvas);
            }
            _canvasItems.RemoveAt(i);
        }
    }

    private void ShowText(int index)
    {
        _indexText = index;
        var count = _showTutorialTexts.Count;
        if (_tutorialText != null)
            _tutorialText.text = index < count ? Convertors.Localize(_showTutorialTexts[index]) : string.Empty;
        var last = index >= count - 1;
        PlaceZone();
        _btnMultiTextTutorial?.gameObject.SetActive(!last);
        _btnTutorialZone?.gameObject.SetActive(last);
        _zoneHint?.SetActive(last);
        if (last && _zoneRing != null)
            HudPulse.On(_zoneRing, ZoneRingAmplitude).Play();
    }
}
