using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Hud;

/// <summary>
/// The HUD side of the tutorial race's steps: a step's prompt (hint texts, highlighted objects) shows and hides
/// with the step, the controls it teaches stay locked until a moment after it shows, and its close button ends
/// the step once the step's first moments are over.
/// </summary>
public sealed class HUDTutorialController : Behaviour, IAnyShowTutorialListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Game seconds after the HUD starts before every taught control is locked until its step.</summary>
    public const float LockDelay = 0.2f;

    /// <summary>One prompt: what it shows, which controls it teaches and when they can be pressed.</summary>
    public sealed class TutorialInfoItem
    {
        public TRGTutorial.ETypeTutorial type;
        public float timeShowActiveButton;
        public float timeEnableObjectAfterInput;
        public List<SceneObject> enableInfoObject = new();
        public List<CanvasGroup> enableAplhaObject = new();
        public Button? deactiveInfo;
        public List<CanvasGroup> enableAfterDeactivate = new();
        public List<SceneObject> disableAfterComplete = new();
        public List<SceneObject> textMessages = new();
        public List<Interactable> interactableObject = new();
        public List<CanvasGroup> enableObjectAfterTime = new();

        /// <summary>The taught controls' pulses: they breathe from the moment the controls unlock until the step ends.</summary>
        public List<HudPulse> scalers = new();

        // Real seconds left before the taught controls unlock, and before the late objects show; negative when idle.
        internal float _unlockIn = -1f;
        internal bool _shown;

        /// <summary>Takes the parts its builder made.</summary>
        public void Setup(bool shown)
        {
            _shown = shown;
        }

        internal float _revealIn = -1f;

        public bool EnableTextMessages { set { foreach (var o in textMessages) o.SetActive(value); } }

        public bool ActiveInfoObject { set { foreach (var o in enableInfoObject) o.SetActive(value); } }

        public bool EnableAlphaObject { set => Show(enableAplhaObject, value); }

        public bool EnableAfterDeactivete { set => Show(enableAfterDeactivate, value); }

        public bool DisableAfterComplete { set { foreach (var o in disableAfterComplete) o.SetActive(value); } }

        public bool Interactable { set { foreach (var c in interactableObject) c.InteractableClick = value; } }

        public void PlayScalers()
        {
            foreach (var pulse in scalers)
                if (EngineObject.IsAlive(pulse))
                    pulse.Play();
        }

        public void ResetScalers()
        {
            foreach (var pulse in scalers)
                if (EngineObject.IsAlive(pulse))
                    pulse.ResetPulse();
        }

        public float EnableObjectAfterTime
        {
            set
            {
                foreach (var g in enableObjectAfterTime)
                {
                    g.gameObject.SetActive(value > 0f);
                    g.alpha = value;
                }
            }
        }

        private static void Show(List<CanvasGroup> groups, bool value)
        {
            foreach (var g in groups)
            {
                g.alpha = value ? 1f : 0f;
                g.gameObject.SetActive(value);
            }
        }
    }

    public List<TutorialInfoItem> _items = new();
    public SceneObject? _parent;
    public TRGTutorial.ETypeTutorial _typeShowTutorial;

    /// <summary>
    /// The controls on screen that a step teaches, asked for as its prompt shows: the HUD's button layout is loaded
    /// after the prompts are built and may change between races.
    /// </summary>
    public Func<TRGTutorial.ETypeTutorial, IEnumerable<SceneObject>>? taughtControls;

    private UiEntity? _listener;
    private Contexts? _contexts;
    private float _lockIn = LockDelay;
    private Action? _close;

    /// <summary>The contexts it listens on; the game's own when not given before it wakes.</summary>
    public Contexts Contexts { get => _contexts ?? Game.Contexts; set => _contexts = value; }

    protected override void Awake()
    {
        _close = Close;
        _listener = Contexts.ui.CreateEntity();
        _listener.AddAnyShowTutorialListener(this);
        if (Contexts.global.hasTutorial)
            foreach (var item in _items)
                item.deactiveInfo?.onClick.AddListener(_close);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    protected override void Update()
    {
        if (_lockIn > 0f)
        {
            _lockIn -= Time.deltaTime;
            if (_lockIn <= 0f)
                foreach (var item in _items)
                    item.Interactable = false;
        }
        var dt = Time.unscaledDeltaTime;
        foreach (var item in _items)
        {
            if (item._unlockIn >= 0f)
            {
                item._unlockIn -= dt;
                if (item._unlockIn < 0f)
                {
                    item.Interactable = true;
                    if (item._shown)
                        item.PlayScalers();
                }
            }
            if (item._revealIn >= 0f)
            {
                item._revealIn -= dt;
                if (item._revealIn < 0f)
                    item.EnableObjectAfterTime = 1f;
            }
        }
    }

    public void OnAnyShowTutorial(UiEntity entity, bool show, TRGTutorial.ETypeTutorial type)
    {
        _parent?.SetActive(show);
        _typeShowTutorial = type;
        foreach (var item in _items)
        {
            if (item.type != type)
                continue;
            item.EnableTextMessages = show;
            item.ActiveInfoObject = show;
            if (show)
            {
                if (taughtControls != null)
                {
                    item.ResetScalers();
                    item.scalers.Clear();
                    foreach (var control in taughtControls(type))
                        item.scalers.Add(HudPulse.On(control));
                }
                item.EnableAlphaObject = true;
                item._shown = true;
                item.Interactable = false;
                item._unlockIn = item.timeShowActiveButton;
            }
            else
            {
                item._shown = false;
                item.ResetScalers();
                item.EnableAfterDeactivete = true;
                if (item.enableObjectAfterTime.Count > 0)
                    item._revealIn = item.timeEnableObjectAfterInput;
            }
        }
    }

    /// <summary>The prompt's close button: ends the shown step, but not during its first moments.</summary>
    public void Close()
    {
        var contexts = Contexts;
        if (contexts.backEnd.isIsInteractebleTutorial)
            return;
        TutorialInfoItem? item = null;
        foreach (var candidate in _items)
            if (candidate.type == _typeShowTutorial)
            {
                item = candidate;
                break;
            }
        if (item == null)
        {
            Debug.LogError("not tutorial item");
            return;
        }
        if (_close != null)
            item.deactiveInfo?.onClick.RemoveListener(_close);
        item.Setup(false);
        item.ResetScalers();
        item.ActiveInfoObject = false;
        item.DisableAfterComplete = false;
        contexts.ui.CreateEntity().AddActiveTutorial(_typeShowTutorial, false);
    }
}
