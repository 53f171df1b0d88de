using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Features.Garage;

/// <summary>
/// The keys of the garage of one car: the tab keys step through the upgrade tabs (past the last one to the
/// customisation button), and the accept key starts the race when the race button shows.
/// </summary>
public sealed class GarageUpgradeHotKeyControls : GarageAcceptKey
{
    public List<Toggle?> _tabs = new();
    public Button? _btnCustomization;
    public Button? _btnRace;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnCustomization, Button? btnRace)
    {
        _btnCustomization = btnCustomization;
        _btnRace = btnRace;
    }

    private Action<InputAction.CallbackContext>? _previous;
    private Action<InputAction.CallbackContext>? _next;

    protected override Button? AcceptButton => _btnRace;

    protected override void OnFocused()
    {
        Controls.Ui["PreviousTab"].performed += _previous ??= _ => PreviousTab();
        Controls.Ui["NextTab"].performed += _next ??= _ => NextTab();
    }

    protected override void OnUnFocused()
    {
        if (_previous != null)
            Controls.Ui["PreviousTab"].performed -= _previous;
        if (_next != null)
            Controls.Ui["NextTab"].performed -= _next;
    }

    public void PreviousTab()
    {
        var at = -1;
        for (var i = _tabs.Count - 1; i >= 0; i--)
            if (_tabs[i] is { isOn: true })
            {
                at = i;
                break;
            }
        if (at < 0)
            return;
        Click(_tabs[Math.Max(0, at - 1)]);
    }

    public void NextTab()
    {
        var at = _tabs.FindIndex(tab => tab is { isOn: true });
        if (at < 0)
            return;
        if (at + 1 < _tabs.Count)
            Click(_tabs[at + 1]);
        else
            Click(_btnCustomization);
    }

    private static void Click(Component? target)
    {
        if (target != null && target.gameObject.activeInHierarchy)
            EventSystem.current?.SimulateClick(RectTransform.Of(target.gameObject));
    }
}
