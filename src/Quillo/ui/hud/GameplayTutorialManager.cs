/*
 * Listens on its own UI entity for tutorial events and forwards them to one
 * HUDGamePlayTutorialController. Start creates that entity and registers both listeners; OnDestroy
 * destroys it. The first request to show goes through GetController, which builds the canvas in
 * code and caches the controller for later requests. Disable events go straight to the cached
 * field, so they do not build anything.
 */
using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Hud;

/// <summary>
/// Holds the HUD overlay tutorial: builds its canvas on the first request and passes the requests on; a request
/// to close before anything was shown does nothing.
/// </summary>
public sealed class GameplayTutorialManager : Behaviour, IAnyGamePlayTutorialListener, IAnyDisableTutorialStateListener
{
    public List<HUDGamePlayTutorialController.HUDTutorialItem> _items = new();

    private HUDGamePlayTutorialController? _controller;
    private UiEntity? _entity;

    public HUDGamePlayTutorialController? Controller => _controller;

    protected override void Start()
    {
        _entity = GameController.Contexts.ui.CreateEntity();
        _entity.AddAnyGamePlayTutorialListener(this);
        _entity.AddAnyDisableTutorialStateListener(this);
    }

    protected override void OnDestroy()
    {
        // The entity may have been destroyed already, so it is destroyed only while still enabled.
        if (_entity is { isEnabled: true })
            _entity.Destroy();
        _entity = null;
    }

    public void OnAnyGamePlayTutorial(UiEntity entity, HUDGamePlayTutorialController.ETypeHUDTutorial type, bool active) =>
        GetController().OnAnyGamePlayTutorial(entity, type, active);

    public void OnAnyDisableTutorialState(UiEntity entity) => _controller?.OnAnyDisableTutorialState(entity);

    private HUDGamePlayTutorialController GetController()
    {
        if (_controller != null)
            return _controller;
        var root = UiFactory.Create("CanvasGameplayTutorial", transform);
        root.Stretch();
        // Off while the parts are added, so that the controller's Awake, which hooks its click
        // handlers to the two buttons, finds its fields filled when the root is switched on below.
        root.gameObject.SetActive(false);
        var shade = UiFactory.Panel(root, "Shade", UiFactory.Ink, 0f);
        shade.rectTransform.Stretch();
        var text = UiFactory.Label(root, "Text", string.Empty, 34f, TextAnchor.MiddleCenter);
        text.rectTransform.Place(new System.Numerics.Vector2(0.5f, 0.6f), new System.Numerics.Vector2(0.5f, 0.5f),
            System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1100f, 200f));
        var next = UiFactory.Button(root, "Next", "Next", primary: true);
        next.GetComponent<RectTransform>()!.Place(new System.Numerics.Vector2(0.5f, 0.35f), new System.Numerics.Vector2(0.5f, 0.5f),
            System.Numerics.Vector2.Zero, new System.Numerics.Vector2(320f, 88f));
        // Shares Next's place because the controller shows one of the two at a time: with three
        // texts, Next on the first two and Zone on the last.
        var zone = UiFactory.Button(root, "Zone", "OK", primary: true);
        zone.GetComponent<RectTransform>()!.Place(new System.Numerics.Vector2(0.5f, 0.35f), new System.Numerics.Vector2(0.5f, 0.5f),
            System.Numerics.Vector2.Zero, new System.Numerics.Vector2(320f, 88f));
        var controller = root.gameObject.AddComponent<HUDGamePlayTutorialController>();
        controller._tutorialText = text;
        controller._btnMultiTextTutorial = next;
        controller._btnTutorialZone = zone;
        controller._mainObject = root.gameObject;
        // Passes the list itself, so a new list put in _items later does not reach the controller.
        controller.Init(_items);
        root.gameObject.SetActive(true);
        _controller = controller;
        return controller;
    }
}
