/*
 * Names the sizing choices for a fit.
 */
namespace Quillo.Engine.UI;

public enum FitMode
{
    /// <summary>
    /// Value zero, so an unset field holds this.
    /// </summary>
    Unconstrained,
    MinSize,
    PreferredSize,
}
