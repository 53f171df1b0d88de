using Quillo.Engine;

namespace Quillo.Gameplay.Rules.Markers;

/// <summary>Chooses the arrow groups a layout shows, whenever it is switched on.</summary>
public sealed class WayArrowGroupsSelector : Behaviour
{
    public WayArrowGroupsController? _controller;
    public string _groupsID = string.Empty;
    public TimePattern _time;

    protected override void OnEnable() => _controller?.ActivateGroups(_groupsID, _time);
}
