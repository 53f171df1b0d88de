using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Shop;

/// <summary>
/// A window of the shop's stack: the shop itself, its confirm windows and the chest screen. Only the top window takes
/// input (the ones under it stop being interactable), and the back action closes the top window.
/// </summary>
public class ShopModalWindow : Behaviour
{
    // The windows open in this game, the last opened last.
    private sealed class Held
    {
        public readonly List<ShopModalWindow> Open = new();
    }

    private static List<ShopModalWindow> OpenWindows => Quillo.Game.QuilloGame.Current.State<Held>().Open;

    /// <summary>The window's root group; the window is interactable only while it is on top.</summary>
    public CanvasGroup? _group;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? group)
    {
        _group = group;
    }

    /// <summary>The control selected when the window comes on top, for keyboard and gamepad.</summary>
    public Selectable? _defaultSelection;

    /// <summary>Called after the window was closed by its back action.</summary>
    public Action? OnComeBack;

    /// <summary>The window on top: the last opened that is on screen (a window under a hidden parent waits for it).</summary>
    public static ShopModalWindow? Top
    {
        get
        {
            for (var i = OpenWindows.Count - 1; i >= 0; i--)
            {
                if (IsAlive(OpenWindows[i]) && OpenWindows[i].gameObject.activeInHierarchy)
                    return OpenWindows[i];
            }
            return null;
        }
    }

    public static int OpenCount => OpenWindows.Count;

    public virtual bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set
        {
            gameObject.SetActive(value);
            OpenWindows.Remove(this);
            if (value)
                OpenWindows.Add(this);
            Restack();
        }
    }

    /// <summary>The back action: the window closes.</summary>
    public virtual void OnBackClick()
    {
        ActiveWindow = false;
        OnComeBack?.Invoke();
    }

    /// <summary>Closes the top window as the back key would; false when no window is open.</summary>
    public static bool BackOnTop()
    {
        var top = Top;
        if (top is null)
            return false;
        top.OnBackClick();
        return true;
    }

    /// <summary>Forgets every open window (a new scene, or a test).</summary>
    public static void ResetStack() => OpenWindows.Clear();

    // Coming on screen (its scene or parent shown) or going off it changes which window is on top.
    protected override void OnEnable() => Restack();

    protected override void OnDisable() => Restack();

    protected override void OnDestroy()
    {
        if (OpenWindows.Remove(this))
            Restack();
    }

    private static void Restack()
    {
        // A window stays on the stack while it is switched on itself, even while its scene or parent is still being
        // built or is hidden: it takes input again once it is on screen.
        OpenWindows.RemoveAll(static w => !IsAlive(w) || !w.gameObject.activeSelf);
        var top = Top;
        var events = EventSystem.current;
        foreach (var window in OpenWindows)
        {
            if (window._group is { } group)
                group.interactable = window == top;
            // A window another comes over keeps what was selected on it, to have it again when it is back on top.
            if (window._onTop && window != top)
                window._heldSelection = events?.currentSelectedGameObject;
        }
        var cameOnTop = top is { _onTop: false };
        foreach (var window in OpenWindows)
            window._onTop = window == top;
        if (top is null)
            return;
        if (cameOnTop)
        {
            var held = top._heldSelection;
            top._heldSelection = null;
            // Back on top (a confirm window or the chest screen closed over the shop), the window goes on from the
            // card the player was on, rather than its first, so that its view stays where the player left it.
            if (held is not null && EngineObject.IsAlive(held) && held.activeInHierarchy && held.GetComponent<Selectable>() is { interactable: true })
            {
                events?.SetSelectedGameObject(held);
                return;
            }
        }
        else if (events?.currentSelectedGameObject is { } current && EngineObject.IsAlive(current) && current.activeInHierarchy)
        {
            // Still on top: what the player has selected on it stays selected.
            return;
        }
        if (top._defaultSelection is { } selection && IsAlive(selection) && selection.gameObject.activeInHierarchy)
            events?.SetSelectedGameObject(selection.gameObject);
    }

    private bool _onTop;
    private SceneObject? _heldSelection;

    private static bool IsAlive(Component c) => EngineObject.IsAlive(c) && EngineObject.IsAlive(c.gameObject);
}
