using Quillo.Gameplay;
using Quillo.Gameplay.Rules;
using Quillo.Gameplay.Rules.Markers;
using Quillo.Engine;

namespace Quillo.Features.Levels;

/// <summary>Chooses the arrow groups a layout shows, whenever it is switched on.</summary>
public sealed class WayArrowGroupsSelector : Behaviour
{
    public WayArrowGroupsController? _controller;
    public string _groupsID = string.Empty;
    public TimePattern _time;

    protected override void OnEnable() => _controller?.ActivateGroups(_groupsID, _time);
}
