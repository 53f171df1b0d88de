using Quillo.Engine;

namespace Quillo.Ui.Focus;

/// <summary>
/// The focus stack: the most recently registered item is on top and is the only focused one; when it leaves, the
/// focus returns to the item below. One per scene, on an object made on first use and destroyed with the scene.
/// </summary>
public sealed class FocusManager : Behaviour
{
    public const string ObjectName = "_FocusManager";

    private static FocusManager? s_instance;

    private readonly List<IFocusable> _items = new();
    private IFocusable? _activeItem;

    public static FocusManager Instance
    {
        get
        {
            if (s_instance == null || !IsAlive(s_instance))
                s_instance = new SceneObject(ObjectName).AddComponent<FocusManager>();
            return s_instance;
        }
    }

    /// <summary>The stack from bottom to top.</summary>
    public IReadOnlyList<IFocusable> Items => _items;

    public IFocusable? ActiveItem => _activeItem;

    /// <summary>The window on top, if a manager exists.</summary>
    public static IFocusable? Current => s_instance != null && IsAlive(s_instance) ? s_instance._activeItem : null;

    public static int Count => s_instance != null && IsAlive(s_instance) ? s_instance._items.Count : 0;

    /// <summary>Forgets every window; a scene that goes takes its windows with it.</summary>
    public static void Clear()
    {
        if (s_instance != null && IsAlive(s_instance)) s_instance.UnregisterAllItems();
    }

    public static void Register(IFocusable window) => Instance.RegisterItem(window);

    public static void Unregister(IFocusable window)
    {
        // Leaving a scene that never made a manager has nothing to unregister from.
        if (s_instance != null && IsAlive(s_instance)) s_instance.UnregisterItem(window);
    }

    public void RegisterItem(IFocusable? item)
    {
        if (item == null || ReferenceEquals(item, _activeItem)) return;
        _activeItem?.UnFocus();
        _items.Remove(item);
        _items.Add(item);
        _activeItem = item;
        item.Focus();
    }

    /// <summary>
    /// Puts <paramref name="item"/> just under <paramref name="above"/>, which keeps the focus; the item gets it once
    /// <paramref name="above"/> leaves. Registered as usual when <paramref name="above"/> is not the focused one.
    /// </summary>
    public void RegisterItemBelow(IFocusable? item, IFocusable above)
    {
        if (item == null || ReferenceEquals(item, above)) return;
        if (!ReferenceEquals(above, _activeItem))
        {
            RegisterItem(item);
            return;
        }
        _items.Remove(item);
        _items.Insert(_items.IndexOf(above), item);
    }

    public void UnregisterItem(IFocusable? item)
    {
        if (item == null) return;
        _items.Remove(item);
        if (!ReferenceEquals(item, _activeItem)) return;
        item.UnFocus();
        _activeItem = _items.Count > 0 ? _items[^1] : null;
        _activeItem?.Focus();
    }

    public void UnregisterAllItems()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            if (_items[i].IsFocused) _items[i].UnFocus();
        _items.Clear();
        _activeItem = null;
    }

    public void ReleaseManager() => UnregisterAllItems();

    protected override void OnDestroy()
    {
        UnregisterAllItems();
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }
}
