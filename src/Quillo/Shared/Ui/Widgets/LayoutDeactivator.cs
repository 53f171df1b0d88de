using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// Lays a panel out once as it is shown, then freezes it: its layout groups and size fitters are switched on when it
/// is shown and off again some frames later, so the laid-out panel is not worked out again while it stays up. A
/// panel whose contents change is hidden and shown again to be laid out afresh.
/// </summary>
public sealed class LayoutDeactivator : Behaviour
{
    public uint _delay = 3;
    public List<LayoutGroup> _layoutList = new();
    public List<ContentSizeFitter> _contentSizeFitters = new();

    private Routine? _waiting;

    protected override void OnEnable()
    {
        foreach (var layout in _layoutList)
            if (layout != null && !layout.enabled)
                layout.enabled = true;
        foreach (var fitter in _contentSizeFitters)
            if (fitter != null && !fitter.enabled)
                fitter.enabled = true;
        if (_delay == 0)
        {
            Switch(false);
            return;
        }
        _waiting = StartCoroutine(DeactivateLayouts(_delay));
    }

    protected override void OnDisable()
    {
        if (_waiting != null)
            StopCoroutine(_waiting);
        _waiting = null;
        Switch(false);
    }

    public IEnumerator DeactivateLayouts(uint frames)
    {
        for (var i = 0u; i < frames; i++)
            yield return null;
        _waiting = null;
        Switch(false);
    }

    private void Switch(bool on)
    {
        foreach (var layout in _layoutList)
            if (layout != null)
                layout.enabled = on;
        foreach (var fitter in _contentSizeFitters)
            if (fitter != null)
                fitter.enabled = on;
    }
}
