using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Shop;

/// <summary>
/// A window of the shop's stack: the shop itself, its confirm windows and the chest screen. Only the top window takes
/// input (the ones under it stop being interactable), and the back action closes the top window.
/// </summary>
public class ShopModalWindow : Behaviour
{
    private static readonly List<ShopModalWindow> s_open = new();

    /// <summary>The window's root group; the window is interactable only while it is on top.</summary>
    public CanvasGroup? _group;

    /// <summary>The control selected when the window comes on top, for keyboard and gamepad.</summary>
    public Selectable? _defaultSelection;

    /// <summary>Called after the window was closed by its back action.</summary>
    public Action? OnComeBack;

    public static ShopModalWindow? Top => s_open.Count == 0 ? null : s_open[^1];

    public static int OpenCount => s_open.Count;

    public virtual bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set
        {
            gameObject.SetActive(value);
            s_open.Remove(this);
            if (value)
                s_open.Add(this);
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
    public static void ResetStack() => s_open.Clear();

    protected override void OnDestroy()
    {
        if (s_open.Remove(this))
            Restack();
    }

    private static void Restack()
    {
        s_open.RemoveAll(static w => !IsAlive(w) || !w.gameObject.activeInHierarchy);
        for (var i = 0; i < s_open.Count; i++)
        {
            if (s_open[i]._group is { } group)
                group.interactable = i == s_open.Count - 1;
        }
        var top = Top;
        if (top?._defaultSelection is { } selection && IsAlive(selection) && selection.gameObject.activeInHierarchy)
            EventSystem.current?.SetSelectedGameObject(selection.gameObject);
    }

    private static bool IsAlive(Component c) => EngineObject.IsAlive(c) && EngineObject.IsAlive(c.gameObject);
}
