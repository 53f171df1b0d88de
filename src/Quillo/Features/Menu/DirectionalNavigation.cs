using Quillo.Engine;

namespace Quillo.Features.Menu;

/// <summary>
/// Marks a screen laid out in two dimensions (a grid, a hub of panels): while the selection is inside it, the
/// arrows and the pad move it to the control that lies in their direction instead of stepping in drawing order.
/// The nearest mark counts: a list inside such a screen that is walked in order says so with one of its own.
/// </summary>
public sealed class DirectionalNavigation : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(bool byDirection)
    {
        this.byDirection = byDirection;
    }

    public bool byDirection = true;
}
