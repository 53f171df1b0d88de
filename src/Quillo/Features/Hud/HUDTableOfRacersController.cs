using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The season racer table: rows made from a template and kept in order of place.</summary>
public sealed class HUDTableOfRacersController : Behaviour
{
    public HUDTableOfRacersItem? _itemTemplate;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDTableOfRacersItem? itemTemplate)
    {
        _itemTemplate = itemTemplate;
    }

    public List<HUDTableOfRacersItem> _items = new();

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public HUDTableOfRacersItem? GetNewItem()
    {
        if (_itemTemplate == null) return null;
        var item = Instantiate(_itemTemplate, transform);
        _items.Add(item);
        return item;
    }

    public void RefreshTable()
    {
        foreach (var item in _items)
            item.transform.SetSiblingIndex(item.Position);
    }

    public void CLear()
    {
        foreach (var item in _items)
            if (item != null) Destroy(item.gameObject);
        _items.Clear();
    }
}
