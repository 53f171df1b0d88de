using Quillo.Game;
using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Features.Shop;

/// <summary>
/// The shop's horizontal scroll of sections with its tabs: the tab of the section at the viewport's centre is lit,
/// a tab scrolls to its section with a sine ease, and scroll requests from elsewhere go to a section by kind.
/// </summary>
public class GUIShopSlideScroll : Behaviour, IAnyShopScrollToPanelListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public ETypeSlidePattern? Pending;
        public int PendingFrame;
        public WeakReference<Engine.Engine>? PendingEngine;
    }

    /// <summary>Seconds of the eased scroll to a section.</summary>
    public const float SlideDuration = 0.5f;

    public List<ShopSliderObject> _sliderOpenObject = new();
    public ETypeSlide _typeSlide = ETypeSlide.LeftBorder;
    public List<GUITabShopItem> _selectedButton = new();
    public ScrollRect? _shopScroll;
    public GUIShopController? _shopController;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ETypeSlide typeSlide, ScrollRect? shopScroll, GUIShopController? shopController)
    {
        _typeSlide = typeSlide;
        _shopScroll = shopScroll;
        _shopController = shopController;
    }

    public float _boxChangedXPosition = 280f;
    public float _rightPadding;
    public float _leftPadding;
    private UiEntity? _entity;
    private Routine? _slide;

    // The section a tab (or a request) slid to: its tab stays lit while the slide runs and while the content rests
    // where the slide left it, even when the scroll's end kept the section from reaching the left edge.
    private ShopSliderObject? _asked;
    private Vector2 _askedRest;

    /// <summary>The shop panels.</summary>
    public enum ETypeSlidePattern
    {
        SpecialOffer = 0,
        Chest = 1,
        Subscription = 2,
        Prem = 3,
        CarBlueprint = 4,
        Bodykit = 5,
        Coins = 6,
        FreeChest = 7,
        Tickets = 8,
    }

    public enum ETypeSlide
    {
        LeftBorder = 0,
        Center = 1,
    }

    // How long a request made while the shop is still hidden waits for it to open.
    private const int PendingFrames = 5;

    // The engine the request was made in: a request left by an engine that has since closed is nobody's.

    private RectTransform? Content => _shopScroll?.content;

    private float ViewportWidth => _shopScroll?.viewport?.rect.width ?? 0f;

    public void InitializationView()
    {
        InitializationShopTab();
        if (_entity is null)
        {
            _entity = ShopSignals.ContextsOf(Game).ui.CreateEntity();
            _entity.AddAnyShopScrollToPanelListener(this);
        }
    }

    public void InitializationShopTab()
    {
        foreach (var tab in _selectedButton)
        {
            tab.Selected = false;
            tab.OnClickButton = SelectedItem;
        }
    }

    public void ChangeTabActiveState(ETypeSlidePattern tab, bool isEnable)
    {
        foreach (var section in _sliderOpenObject)
        {
            if (section.type != tab)
                continue;
            section.goObject?.gameObject.SetActive(isEnable);
            section.tabObject?.gameObject.SetActive(isEnable);
            return;
        }
    }

    public void SelectedItem(Transform section)
    {
        var rect = section.gameObject.GetComponent<RectTransform>();
        if (rect is null)
            return;
        // A new slide replaces one still under way (tab keys pressed in quick succession), or both would move the
        // content and the lit tab would belong to neither.
        if (_slide is not null)
            StopCoroutine(_slide);
        _asked = null;
        foreach (var item in _sliderOpenObject)
        {
            if (item.goObject == section)
                _asked = item;
        }
        _slide = StartCoroutine(SetToPoint(-rect.anchoredPosition, rect));
        ChangeSelected(section);
    }

    public void ChangeSelected(Transform section)
    {
        foreach (var tab in _selectedButton)
            tab.Selected = tab._transformItem == section;
    }

    public void OnAnyShopScrollToPanel(UiEntity entity, ETypeSlidePattern type)
    {
        if (!gameObject.activeInHierarchy)
            return;
        Held.Pending = null;
        StartCoroutine(ChangeScrollPosition(type));
    }

    /// <summary>
    /// Asks the shop to scroll to <paramref name="type"/>. Asked on the way into the shop, the request is also kept
    /// for a few frames: a shop that is still hidden, or not built yet, takes it when it opens (<see cref="TakeRequest"/>).
    /// </summary>
    public static void Request(UiContext ui, ETypeSlidePattern type)
    {
        Held.Pending = type;
        Held.PendingFrame = Time.frameCount;
        Held.PendingEngine = new WeakReference<Engine.Engine>(Engine.Engine.Current);
        ui.CreateEntity().AddShopScrollToPanel(type);
    }

    /// <summary>The request made just before the shop opened, if no open shop took it; taken once.</summary>
    public static bool TakeRequest(out ETypeSlidePattern type)
    {
        type = default;
        if (Held.Pending is not { } pending)
            return false;
        Held.Pending = null;
        if (Held.PendingEngine is null || !Held.PendingEngine.TryGetTarget(out var engine) || engine != Engine.Engine.Current)
            return false;
        var age = Time.frameCount - Held.PendingFrame;
        if (age < 0 || age > PendingFrames)
            return false;
        type = pending;
        return true;
    }

    public void SlideToLeft(RectTransform rect) => SlideToLeft(rect, null);

    public void SlideToLeft(RectTransform rect, RectTransform? objRect)
    {
        if (Content is not { } content)
            return;
        var position = rect.anchoredPosition + (objRect?.anchoredPosition ?? Vector2.Zero);
        var goal = -(position - rect.sizeDelta * 0.5f);
        content.anchoredPosition = new Vector2(goal.X, HeldY(content, goal.Y));
        Clamp();
    }

    public void SlideToCenter(Vector2 position)
    {
        if (Content is not { } content)
            return;
        content.anchoredPosition = new Vector2(-(position.X - ViewportWidth * 0.5f + _leftPadding + _rightPadding), HeldY(content, -position.Y));
        Clamp();
    }

    public void SlideToCenter(Vector2 anchoredPosition, Vector2 itemSize)
    {
        if (Content is not { } content)
            return;
        content.anchoredPosition = new Vector2(
            -(itemSize.X * 0.5f + (anchoredPosition.X - ViewportWidth * 0.5f) + _rightPadding + _leftPadding),
            HeldY(content, -anchoredPosition.Y));
        Clamp();
    }

    /// <summary>Scrolls just enough for <paramref name="item"/> (a card inside a section) to be in view; for keyboard and gamepad moves.</summary>
    public void RevealCard(RectTransform item)
    {
        if (Content is not { } content || _shopScroll?.viewport is not { } viewport)
            return;
        var view = viewport.worldRect;
        var box = item.worldRect;
        var shift = 0f;
        if (box.xMin < view.xMin + _leftPadding)
            shift = view.xMin + _leftPadding - box.xMin;
        else if (box.xMax > view.xMax - _rightPadding)
            shift = view.xMax - _rightPadding - box.xMax;
        if (shift == 0f)
            return;
        // Both rectangles are in canvas units, as is the content's position inside its unscaled viewport.
        content.anchoredPosition += new Vector2(shift, 0f);
        Clamp();
    }

    protected override void Update() => HighlightTab();

    /// <summary>
    /// Lights the tab of the section on show. After a tab's slide it is that tab's section until the content moves
    /// (a drag, the wheel, a card brought into view); otherwise the first section that has at least half of its own
    /// width in view, or fills at least half of the view. Narrow sections are lit when they stand at the left edge,
    /// where a tab's slide puts them.
    /// </summary>
    public void HighlightTab()
    {
        if (Content is not { } content)
            return;
        ShopSliderObject? chosen = null;
        if (_asked is not null)
        {
            if (_slide is not null || Vector2.Distance(content.anchoredPosition, _askedRest) <= 1f)
                chosen = _asked;
            else
                _asked = null;
        }
        chosen ??= SectionOnShow(content);
        foreach (var section in _sliderOpenObject)
        {
            if (section.tabObject is not null)
                section.tabObject.Selected = chosen is not null && section.tabObject == chosen.tabObject;
        }
    }

    private ShopSliderObject? SectionOnShow(RectTransform content)
    {
        var view = ViewportWidth;
        var left = -content.anchoredPosition.X;
        var right = left + view;
        ShopSliderObject? first = null;
        foreach (var section in _sliderOpenObject)
        {
            var rect = section.Rect;
            if (rect is null || !rect.gameObject.activeSelf || rect.rect.width <= 0f)
                continue;
            first ??= section;
            var width = rect.rect.width;
            var start = rect.anchoredPosition.X - width * 0.5f;
            var shown = MathF.Min(right, start + width) - MathF.Max(left, start);
            if (shown >= width * 0.5f - 0.5f || shown >= view * 0.5f)
                return section;
        }
        return first;
    }

    /// <summary>The section whose tab is lit; none before the first layout.</summary>
    public ShopSliderObject? SelectedSection()
    {
        foreach (var section in _sliderOpenObject)
        {
            if (section.tabObject is { Selected: true })
                return section;
        }
        return null;
    }

    private IEnumerator ChangeScrollPosition(ETypeSlidePattern type)
    {
        yield return null;
        yield return null;
        foreach (var section in _sliderOpenObject)
        {
            if (section.type == type && section.goObject is not null)
            {
                SelectedItem(section.goObject);
                yield break;
            }
        }
    }

    private IEnumerator SetToPoint(Vector2 target, RectTransform section)
    {
        if (Content is not { } content)
            yield break;
        var t = 0f;
        var start = content.anchoredPosition;
        var w = _typeSlide == ETypeSlide.Center ? ViewportWidth : section.sizeDelta.X;
        var goal = target + new Vector2(w * 0.5f, 0f);
        // A scroll that only moves sideways keeps its height, wherever its sections sit in it.
        if (_shopScroll is { vertical: false })
            goal.Y = start.Y;
        while (t < SlideDuration)
        {
            t += Time.unscaledDeltaTime;
            var k = Math.Clamp(MathF.Sin(t / SlideDuration * MathF.PI / 2f), 0f, 1f);
            content.anchoredPosition = start + (goal - start) * k;
            Clamp();
            yield return new WaitForEndOfFrame();
        }
        _askedRest = content.anchoredPosition;
        _slide = null;
    }

    private float HeldY(RectTransform content, float y) => _shopScroll is { vertical: false } ? content.anchoredPosition.Y : y;

    /// <summary>Keeps the content within the scroll's range, as clamping both normalised positions to 0..1 does.</summary>
    private void Clamp()
    {
        if (_shopScroll is null)
            return;
        var position = _shopScroll.normalizedPosition;
        _shopScroll.normalizedPosition = new Vector2(Math.Clamp(position.X, 0f, 1f), Math.Clamp(position.Y, 0f, 1f));
    }

    // A hidden shop's routines stop: a slide cut short leaves nothing lit by it.
    protected override void OnDisable()
    {
        _slide = null;
        _asked = null;
    }

    protected override void OnDestroy()
    {
        if (_entity is { isEnabled: true })
            _entity.Destroy();
    }

    public class ShopSliderObject
    {
        public ETypeSlidePattern type;
        public Transform? goObject;
        public GUITabShopItem? tabObject;

        public RectTransform? Rect => goObject?.gameObject.GetComponent<RectTransform>();
    }
}
