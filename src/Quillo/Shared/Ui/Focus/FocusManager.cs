using Quillo.Engine;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// The focus stack: the most recently registered item is on top and is the only focused one; when it leaves, the
/// focus returns to the item below. One per scene, on an object made on first use and destroyed with the scene.
/// </summary>
public sealed class FocusManager : Behaviour
{
    // The running game's focus manager.
    private static FocusSlot Slot => Quillo.Game.QuilloGame.Current.State<FocusSlot>();

    private sealed class FocusSlot
    {
        public FocusManager? Instance;
    }

    public const string ObjectName = "_FocusManager";

    private readonly List<IFocusable> _items = new();
    private IFocusable? _activeItem;

    public static FocusManager Instance
    {
        get
        {
            if (Slot.Instance == null || !IsAlive(Slot.Instance))
                Slot.Instance = new SceneObject(ObjectName).AddComponent<FocusManager>();
            return Slot.Instance;
        }
    }

    /// <summary>The stack from bottom to top.</summary>
    public IReadOnlyList<IFocusable> Items => _items;

    public IFocusable? ActiveItem => _activeItem;

    /// <summary>The window on top, if a manager exists.</summary>
    public static IFocusable? Current => Slot.Instance != null && IsAlive(Slot.Instance) ? Slot.Instance._activeItem : null;

    public static int Count => Slot.Instance != null && IsAlive(Slot.Instance) ? Slot.Instance._items.Count : 0;

    /// <summary>Forgets every window; a scene that goes takes its windows with it.</summary>
    public static void Clear()
    {
        if (Slot.Instance != null && IsAlive(Slot.Instance)) Slot.Instance.UnregisterAllItems();
    }

    public static void Register(IFocusable window) => Instance.RegisterItem(window);

    public static void Unregister(IFocusable window)
    {
        // Leaving a scene that never made a manager has nothing to unregister from.
        if (Slot.Instance != null && IsAlive(Slot.Instance)) Slot.Instance.UnregisterItem(window);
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
        if (ReferenceEquals(Slot.Instance, this)) Slot.Instance = null;
    }
}
