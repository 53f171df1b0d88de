using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>
/// One tab of the settings window: its rows in display order, told when the tab is built, shown and hidden. The rows
/// always hear of a change before the tab itself.
/// </summary>
public abstract class SettingTab : Behaviour
{
    public List<SettingItem> _settingsItems = new();

    public bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            if (value == gameObject.activeSelf) return;
            if (value)
            {
                Activate();
                gameObject.SetActive(true);
            }
            else
            {
                gameObject.SetActive(false);
                Deactivate();
            }
        }
    }

    public virtual void Initialize()
    {
        foreach (var item in _settingsItems) item.Initialize();
    }

    public abstract void OnActivate();

    public abstract void OnDeactivate();

    public void Activate()
    {
        BeforeActivate();
        foreach (var item in _settingsItems) item.OnActivate();
        OnActivate();
    }

    /// <summary>Brings a tab's scrolled form back to its top: its x stays, its y goes to 0.</summary>
    protected static void ScrollToTop(RectTransform? form)
    {
        if (form != null) form.anchoredPosition = new Vector2(form.anchoredPosition.X, 0f);
    }

    /// <summary>Runs before the rows hear of a showing.</summary>
    protected virtual void BeforeActivate() { }

    public void Deactivate()
    {
        foreach (var item in _settingsItems) item.OnDeactivate();
        OnDeactivate();
    }
}
