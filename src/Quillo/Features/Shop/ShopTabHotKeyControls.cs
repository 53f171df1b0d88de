using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Features.Shop;

/// <summary>
/// The previous and next tab keys (the brackets, or the shoulder buttons) over the shop's tabs. They are bound a
/// second after the shop takes focus and unbound when it loses it.
/// </summary>
public class ShopTabHotKeyControls : Behaviour
{
    public List<GUITabShopItem> _tabs = new();
    public bool _isFocused;
    private Routine? _configure;
    private bool _bound;

    public bool IsFocused => _isFocused;

    protected override void OnEnable() => Focus();

    protected override void OnDisable() => UnFocus();

    public void Focus()
    {
        _isFocused = true;
        StopPending();
        _configure = StartCoroutine(ConfigureHotKeysWithDelay(1f));
    }

    public void UnFocus()
    {
        _isFocused = false;
        StopPending();
        ResetHotKeys();
    }

    private void StopPending()
    {
        if (_configure is not null)
            StopCoroutine(_configure);
        _configure = null;
    }

    private IEnumerator ConfigureHotKeysWithDelay(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        ConfigureHotKeys();
        _configure = null;
    }

    public void ConfigureHotKeys()
    {
        if (_bound)
            return;
        _bound = true;
        Controls.Ui["PreviousTab"].performed += OnPreviousTabPerformed;
        Controls.Ui["NextTab"].performed += OnNextTabPerformed;
    }

    public void ResetHotKeys()
    {
        if (!_bound)
            return;
        _bound = false;
        Controls.Ui["PreviousTab"].performed -= OnPreviousTabPerformed;
        Controls.Ui["NextTab"].performed -= OnNextTabPerformed;
    }

    public void OnPreviousTabPerformed(InputAction.CallbackContext context) => Step(-1);

    public void OnNextTabPerformed(InputAction.CallbackContext context) => Step(1);

    /// <summary>Clicks the tab next to the lit one; the ends stay where they are, and with no lit tab nothing happens.</summary>
    public void Step(int direction)
    {
        if (ShopModalWindow.Top is not GUIShopController)
            return;
        var lit = -1;
        for (var i = 0; i < _tabs.Count; i++)
        {
            if (_tabs[i].Selected)
            {
                lit = i;
                break;
            }
        }
        if (lit < 0)
            return;
        var next = lit;
        // Hidden tabs (a section switched off) are passed over.
        for (var i = lit + direction; i >= 0 && i < _tabs.Count; i += direction)
        {
            if (_tabs[i].gameObject.activeInHierarchy)
            {
                next = i;
                break;
            }
        }
        var rect = _tabs[next].gameObject.GetComponent<RectTransform>();
        if (rect is not null)
            EventSystem.current?.SimulateClick(rect);
    }
}
