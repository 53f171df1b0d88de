using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// Holds the HUD overlay tutorial: builds its canvas, hidden, with the HUD (not in the middle of a race on the first
/// request) and passes the requests on; a request to close before anything was shown does nothing.
/// </summary>
public sealed class GameplayTutorialManager : Behaviour, IAnyGamePlayTutorialListener, IAnyDisableTutorialStateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<HUDGamePlayTutorialController.HUDTutorialItem> _items = new();

    /// <summary>
    /// Fills <see cref="_items"/> afresh before an overlay shows (the HUD's button layout may have been swapped): the
    /// items already in the list are filled again, and only those missing are added.
    /// </summary>
    public Action<List<HUDGamePlayTutorialController.HUDTutorialItem>>? fillItems;

    private HUDGamePlayTutorialController? _controller;
    private UiEntity? _entity;
    private bool _shown;

    public HUDGamePlayTutorialController? Controller => _controller;

    protected override void Start()
    {
        _entity = Game.Contexts.ui.CreateEntity();
        _entity.AddAnyGamePlayTutorialListener(this);
        _entity.AddAnyDisableTutorialStateListener(this);
        var controller = GetController();
        // The parts a lesson lifts are looked up once now, so that their pulses (and the tweens they breathe with) and
        // the canvases they are lifted with are made with the HUD; they are looked up again before each overlay shows.
        fillItems?.Invoke(_items);
        controller.ReadyCanvases(_items);
    }

    protected override void OnDestroy()
    {
        if (_entity is { isEnabled: true })
            _entity.Destroy();
        _entity = null;
        // The pulses readied on parts that may never have been shown go with the HUD, their tweens with them.
        foreach (var item in _items)
            foreach (var pulse in item.scalers)
                if (pulse != null)
                    pulse.Release();
    }

    public void OnAnyGamePlayTutorial(UiEntity entity, HUDGamePlayTutorialController.ETypeHUDTutorial type, bool active)
    {
        fillItems?.Invoke(_items);
        _shown = true;
        GetController().OnAnyGamePlayTutorial(entity, type, active);
    }

    public void OnAnyDisableTutorialState(UiEntity entity)
    {
        if (_shown) _controller?.OnAnyDisableTutorialState(entity);
    }

    /// <summary>The dark layer draws over the race HUD, under the lifted parts.</summary>
    public const int DarkSortingOrder = 45;

    /// <summary>The speech and the zone draw over the lifted parts.</summary>
    public const int TopSortingOrder = 55;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    private HUDGamePlayTutorialController GetController()
    {
        if (_controller != null)
            return _controller;
        var root = UiFactory.Create("CanvasGameplayTutorial", transform);
        root.Stretch();
        root.gameObject.SetActive(false);
        var dark = UiFactory.Create("Dark", root);
        dark.Stretch();
        var darkCanvas = dark.gameObject.AddComponent<Canvas>();
        darkCanvas.overrideSorting = true;
        darkCanvas.sortingOrder = DarkSortingOrder;
        // The shade takes every press the zone does not, so nothing under the overlay is pressed meanwhile; such a
        // press goes on as the zone's would.
        var shade = UiFactory.Panel(dark, "Shade", Dim, 0f);
        shade.rectTransform.Stretch();
        var anywhere = shade.gameObject.AddComponent<Button>();
        anywhere.targetGraphic = shade;
        anywhere.colorTint = false;
        anywhere.navigation = NavigationMode.None;

        var top = UiFactory.Create("Top", root);
        top.Stretch();
        var topCanvas = top.gameObject.AddComponent<Canvas>();
        topCanvas.overrideSorting = true;
        topCanvas.sortingOrder = TopSortingOrder;
        var zone = UiFactory.Button(top, "Zone", string.Empty, primary: false);
        var zoneImage = zone.GetComponent<Image>()!;
        zoneImage.color = new Color(UiFactory.Accent.r, UiFactory.Accent.g, UiFactory.Accent.b, 0.01f);
        // The zone takes the press; a ring of its own (an image with an outline draws only the outline) marks it.
        var ring = UiFactory.Panel(zone, "Ring", UiFactory.Accent, 12f);
        ring.outlineWidth = 4f;
        ring.raycastTarget = false;
        ring.rectTransform.Stretch();

        var panel = UiFactory.Panel(top, "Speech", UiFactory.Ink);
        panel.raycastTarget = false;
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 260f));
        var text = UiFactory.Label(panel, "Text", string.Empty, 36f, TextAnchor.MiddleCenter);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1040f, 120f));
        text.raycastTarget = false;
        var next = UiFactory.Button(panel, "Next", Convertors.Localize("Next"), primary: true);
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(280f, 80f));
        var hint = UiFactory.Label(panel, "Hint", Convertors.Localize("Tap to continue"), 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(800f, 56f));
        hint.raycastTarget = false;

        var controller = root.gameObject.AddComponent<HUDGamePlayTutorialController>();
        // The dark layer and the speech fade in as the race comes to its stop; the lifted parts breathe.
        var controllerFade = root.gameObject.AddComponent<CanvasGroup>();
        controllerFade.alpha = 0f;
        controller.Setup(text, zone, next, anywhere, root.gameObject, hint.gameObject, controllerFade, ring.gameObject);
        controller.Init(_items);
        // Switched on and off again at once, while the HUD is built: what its parts do the first time they come on
        // (taking their places among the interface's parts) is done now, not in the frame a lesson stops the race.
        root.gameObject.SetActive(true);
        root.gameObject.SetActive(false);
        // Left hidden: the first request shows it.
        _controller = controller;
        return controller;
    }
}
