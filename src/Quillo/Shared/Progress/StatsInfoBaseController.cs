/*
 * Holds an on/off flag and an empty set-up hook, both virtual; setting the flag only stores it.
 */
using Quillo.Engine;

namespace Quillo.Progress;

/// <summary>Base of statistics panels.</summary>
public class StatsInfoBaseController : Behaviour
{
    private bool _active;

    public virtual void InitializationController()
    {
    }

    public virtual bool Active
    {
        get => _active;
        set => _active = value;
    }
}
