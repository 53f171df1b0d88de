using Quillo.Config;
using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Gameplay.Rules.PlayerInput;

namespace Quillo.Ui.Hud;

/// <summary>
/// The overlay that explains one part of the race HUD: it shows the part's texts one after another and, after a
/// moment, takes a tap (or the accept key) on the highlighted zone, which reports the overlay as completed.
/// </summary>
public class HUDGamePlayTutorialController : Behaviour
{
    /// <summary>The in-race HUD tutorial steps.</summary>
    public enum ETypeHUDTutorial
    {
        Minimap = 0,
        Task = 1,
        RocketShieldNitro = 2,
    }

    /// <summary>Real seconds an overlay is shown before its zone takes a tap.</summary>
    public const float ZoneLock = 1.5f;

    /// <summary>The parts of the HUD one overlay lifts above itself.</summary>
    public sealed class HUDTutorialItem
    {
        public ETypeHUDTutorial type;
        public List<SceneObject> showObjects = new();
    }

    public Text? _tutorialText;
    public Button? _btnTutorialZone;
    public Button? _btnMultiTextTutorial;
    public SceneObject? _mainObject;
    public List<HUDTutorialItem> _items = new();
    public List<string> _showTutorialTexts = new();
    public int _indexText;
    public ETypeHUDTutorial _typeLastOpen;
    public float _timer;

    private Action? _zone;
    private Action? _next;

    public void Init(List<HUDTutorialItem> items) => _items = items;

    protected override void Awake()
    {
        _zone = ClickToZone;
        _next = ClickToMultiText;
        _btnTutorialZone?.onClick.AddListener(_zone);
        _btnMultiTextTutorial?.onClick.AddListener(_next);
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

    private static bool HotKeyPressed()
    {
        if (Controls.CurrentLayout != InputLayout.Ui)
            return false;
        var map = Controls.Ui;
        return Pressed(map, "Accept") || Pressed(map, "Click") || Pressed(map, "Close") || Pressed(map, "OpenShop");
    }

    private static bool Pressed(InputActionMap map, string name) => map[name] is { } action && action.WasPressedThisFrame();

    public void OnAnyGamePlayTutorial(UiEntity entity, ETypeHUDTutorial type, bool active)
    {
        if (active)
            _timer = ZoneLock;
        _typeLastOpen = type;
        if (_mainObject is { activeSelf: false })
            _mainObject.SetActive(true);
        Controls.SetLayout(InputLayout.Ui);
        _showTutorialTexts = SCRTutorialText.Instance?.GetText(type) ?? new List<string>();
        ShowText(0);
    }

    public void OnAnyDisableTutorialState(UiEntity entity)
    {
        _mainObject?.SetActive(false);
        Controls.SetLayout(InputLayout.Gameplay);
    }

    public void ClickToMultiText() => ShowText(_indexText + 1);

    public void ClickToZone()
    {
        if (_timer > 0f)
            return;
        GameController.Contexts.ui.CreateEntity().AddGamePlayTutorialComplete(_typeLastOpen);
    }

    private void ShowText(int index)
    {
        _indexText = index;
        var count = _showTutorialTexts.Count;
        if (_tutorialText != null)
            _tutorialText.text = index < count ? _showTutorialTexts[index] : string.Empty;
        _btnMultiTextTutorial?.gameObject.SetActive(index < count - 1);
        _btnTutorialZone?.gameObject.SetActive(index >= count - 1);
    }
}
