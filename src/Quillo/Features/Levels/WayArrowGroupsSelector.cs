using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Markers;
using Quillo.Engine;

namespace Quillo.Features.Levels;

/// <summary>Chooses the arrow groups a layout shows, whenever it is switched on.</summary>
public sealed class WayArrowGroupsSelector : Behaviour
{
    private WayArrowGroupsController? _controller;
    private string _groupsID = string.Empty;
    private TimePattern _time;

    /// <summary>Hands the layout's selector the signs' controller, the groups this layout shows and the time of day they show in.</summary>
    public void Setup(WayArrowGroupsController controller, string groupsID, TimePattern time)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _groupsID = groupsID ?? throw new ArgumentNullException(nameof(groupsID));
        _time = time;
    }

    protected override void OnEnable() => _controller?.ActivateGroups(_groupsID, _time);
}
