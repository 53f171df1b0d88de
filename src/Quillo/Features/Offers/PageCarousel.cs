using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Offers;

/// <summary>
/// A row of pages shown one at a time, with a dot per page and previous and next buttons. Pages are added at the end
/// or at a position and removed again (their dot goes with them). The carousel shows itself only while it has pages,
/// and its buttons only when there is more than one.
/// </summary>
public class PageCarousel : Behaviour
{
    public RectTransform? _content;
    public RectTransform? _pagination;
    public SceneObject? _paginationPrototype;
    public Button? _prev;
    public Button? _next;
    public SceneObject? _root;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? content, RectTransform? pagination, SceneObject? paginationPrototype, Button? prev,
        Button? next, SceneObject? root)
    {
        _content = content;
        _pagination = pagination;
        _paginationPrototype = paginationPrototype;
        _prev = prev;
        _next = next;
        _root = root;
    }

    public List<SceneObject> _pages = new();
    public List<SceneObject> _marks = new();
    public int _current;
    private bool _wired;

    /// <summary>Raised with the page's index whenever a page is shown, by the arrows, a swipe or code.</summary>
    public event Action<int>? PanelChanged;

    public int PageCount => _pages.Count;

    public int CurrentPage => _current;

    public SceneObject? Page(int index) => index >= 0 && index < _pages.Count ? _pages[index] : null;

    /// <summary>Adds <paramref name="page"/> at <paramref name="index"/> (−1: at the end), with its dot.</summary>
    public void AddPage(SceneObject page, int index = -1)
    {
        Wire();
        if (index < 0 || index > _pages.Count)
            index = _pages.Count;
        if (_content is not null)
        {
            page.transform.SetParent(_content.transform, false);
            RectTransform.Of(page).Stretch();
        }
        _pages.Insert(index, page);
        if (_paginationPrototype is not null && _pagination is not null)
        {
            var mark = Instantiate(_paginationPrototype, _pagination.transform);
            mark.SetActive(true);
            _marks.Insert(index, mark);
        }
        if (index <= _current && _pages.Count > 1)
            _current++;
        Refresh();
    }

    /// <summary>Removes and destroys a page and its dot.</summary>
    public void RemovePage(SceneObject page)
    {
        var index = _pages.IndexOf(page);
        if (index < 0)
            return;
        _pages.RemoveAt(index);
        Destroy(page);
        if (index < _marks.Count)
        {
            Destroy(_marks[index]);
            _marks.RemoveAt(index);
        }
        if (index < _current || _current >= _pages.Count)
            _current = Math.Max(0, _current - 1);
        Refresh();
    }

    public void Next() => Show(_current + 1);

    public void Previous() => Show(_current - 1);

    public void Show(int index)
    {
        if (_pages.Count == 0)
            return;
        _current = ((index % _pages.Count) + _pages.Count) % _pages.Count;
        Refresh();
        PanelChanged?.Invoke(_current);
    }

    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        _prev?.onClick.AddListener(Previous);
        _next?.onClick.AddListener(Next);
    }

    private void Refresh()
    {
        if (_current >= _pages.Count)
            _current = Math.Max(0, _pages.Count - 1);
        for (var i = 0; i < _pages.Count; i++)
            _pages[i].SetActive(i == _current);
        for (var i = 0; i < _marks.Count; i++)
        {
            if (_marks[i].GetComponent<Image>() is { } dot)
                dot.color = i == _current ? UiFactory.Accent : UiFactory.Line;
        }
        _prev?.gameObject.SetActive(_pages.Count > 1);
        _next?.gameObject.SetActive(_pages.Count > 1);
        (_root ?? gameObject).SetActive(_pages.Count > 0);
    }
}
