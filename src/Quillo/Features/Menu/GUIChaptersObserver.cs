using System.Collections;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Menu;

/// <summary>
/// Keeps the chapter selection light: a card scrolled well out of the strip's view stops being drawn and updated
/// until it nears the view again. A card's place in the row stays put (its zone), so culling never moves the row;
/// what follows its visibility is the card itself and the objects listed with it.
/// </summary>
public sealed class GUIChaptersObserver : Behaviour
{
    /// <summary>One card: the place it takes in the row and the objects shown only while that place is in view.</summary>
    public sealed class ObserverItem
    {
        public RectTransform? zone;
        public List<SceneObject> objects = new();
    }

    public List<ObserverItem> _chaptersRectTransforms = new();
    public ScrollRect? _scroll;
    public RectTransform? _canvasRectTransform;

    /// <summary>How far beyond each side of the view a card still counts as in view, so that the arrows can reach it.</summary>
    public float _delta = 400f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ScrollRect? scroll, RectTransform? canvasRectTransform, float delta)
    {
        _scroll = scroll;
        _canvasRectTransform = canvasRectTransform;
        _delta = delta;
    }

    private readonly List<SceneObject> _chapters = new();
    private readonly List<List<SceneObject>> _activeObject = new();
    private readonly List<bool> _shown = new();
    private RectTransform? _content;
    private float _checkedAt = float.NaN;
    private bool _subscribed;

    protected override void Awake() => Subscribe();

    private void Subscribe()
    {
        if (_subscribed || _scroll == null)
            return;
        _subscribed = true;
        _scroll.onValueChanged.AddListener(_ => DisableUnvisibleChapters());
        _content = _scroll.content;
    }

    protected override void OnEnable()
    {
        Subscribe();
        StartCoroutine(DelayedCheck());
        RebuildCaches();
    }

    private IEnumerator DelayedCheck()
    {
        yield return null;
        yield return null;
        DisableUnvisibleChapters();
    }

    // The strip also moves when a screen scrolls it to a card; those moves are caught here.
    protected override void LateUpdate()
    {
        if (_content != null && _content.anchoredPosition.X != _checkedAt)
            DisableUnvisibleChapters();
    }

    /// <summary>Reads the observed cards afresh (the window adds them as it builds its row).</summary>
    public void RebuildCaches()
    {
        _chapters.Clear();
        _activeObject.Clear();
        _shown.Clear();
        foreach (var item in _chaptersRectTransforms)
        {
            if (item.zone == null)
                continue;
            _chapters.Add(item.zone.gameObject);
            _activeObject.Add(item.objects);
            _shown.Add(true);
        }
    }

    /// <summary>Shows the cards whose place is in view and hides the others.</summary>
    public void DisableUnvisibleChapters()
    {
        Subscribe();
        if (_content == null || _canvasRectTransform == null)
            return;
        _checkedAt = _content.anchoredPosition.X;
        var view = _canvasRectTransform.worldRect;
        var content = _content.worldRect;
        for (var i = 0; i < _chapters.Count; i++)
        {
            var zone = RectTransform.Of(_chapters[i]);
            var card = zone.worldRect;
            var visible = IsVisible(card.x - content.x, card.width, view.width, content.x - view.x, _delta);
            if (visible == _shown[i])
                continue;
            _shown[i] = visible;
            foreach (var item in _activeObject[i])
                item.SetActive(visible);
        }
    }

    /// <summary>Whether the observed card <paramref name="index"/> is shown now.</summary>
    public bool IsShown(int index) => index >= 0 && index < _shown.Count && _shown[index];

    /// <summary>
    /// Whether a card at <paramref name="x"/> (its left edge in the content) and <paramref name="width"/> wide shows in
    /// a view <paramref name="viewWidth"/> wide, with the content moved to <paramref name="contentX"/> and a margin of
    /// <paramref name="delta"/> on both sides: either edge inside, or the card spanning the whole view.
    /// </summary>
    public static bool IsVisible(float x, float width, float viewWidth, float contentX, float delta)
    {
        var lo = -contentX - delta;
        var hi = viewWidth - contentX + delta;
        return (lo <= x && x <= hi) || (lo <= x + width && x + width <= hi) || (x <= viewWidth - contentX && viewWidth - contentX <= x + width);
    }
}
