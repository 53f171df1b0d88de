using Quillo.Shared.Core.Entities;
using Quillo.Ecs;

namespace Quillo.Shared.Core.Features;

/// <summary>
/// A named feature that can be paused as a whole. While paused its execute phase (nested lists included) is
/// skipped and its reactive systems collect nothing; initialise, cleanup and tear-down still run with the parent.
/// </summary>
public class FeatureBase : Feature
{
    protected readonly EntitySaveLoader? _saveLoader;
    private bool _pause;

    public FeatureBase(string name, EntitySaveLoader? saveLoader) : base(name)
    {
        strName = name;
        _saveLoader = saveLoader;
    }

    public string strName { get; }

    public bool Pause
    {
        get => _pause;
        set
        {
            if (value != _pause)
            {
                // Holding drops what was collected, so changes made while paused never reach these systems; it keeps
                // them on their groups, so that a race paused and resumed (its countdown, a briefing) allocates nothing.
                if (value)
                    HoldReactiveSystems();
                else
                    ActivateReactiveSystems();
            }
            _pause = value;
        }
    }

    public override void Execute()
    {
        if (!_pause)
            base.Execute();
    }
}
