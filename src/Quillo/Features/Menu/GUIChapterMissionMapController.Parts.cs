using Quillo.Engine;
using Quillo.Shared.Ui.Rewards;

namespace Quillo.Features.Menu;

/// <summary>The parts of a chapter's map its builder makes, and the one call that hands them over.</summary>
public sealed partial class GUIChapterMissionMapController
{
    public Quillo.Engine.UI.Text? _chapterName;

    /// <summary>Makes one more reward place for the strip (the scene's reward template).</summary>
    public Func<GUIMapRewardItem>? _rewardFactory;

    /// <summary>The pop-up that presents a basic reward before it is taken.</summary>
    public RewardBasicPrototype? _rewardWindowItem;

    // A career event's map: its name, its points day by day under a header per day, its rewards between them.
    public Quillo.Engine.UI.Text? _eventName;
    public GUIChangePositionScroll? _eventScroll;
    public Func<GUIMapPointBase>? _eventPointFactory;
    public Func<GUIEventMissionStage>? _eventStageFactory;
    public Func<GUIMapRewardItem>? _eventRewardFactory;

    /// <summary>Takes the parts its builder made: the map's own, the chapter's and the career event's.</summary>
    public void Setup(SceneObject? activeMapParent, GUIChangePositionScroll? scroll,
        Quillo.Shared.Ui.Focus.UiSelectorScrollExtension? follow, GUIBriefingInfo? briefingInfo, SceneObject? eventMode,
        Func<GUIMapPointBase>? pointFactory, Quillo.Engine.UI.Text? chapterName, Func<GUIMapRewardItem>? rewardFactory,
        RewardBasicPrototype? rewardWindowItem, Quillo.Engine.UI.Text? eventName, GUIChangePositionScroll? eventScroll,
        Func<GUIMapPointBase>? eventPointFactory, Func<GUIEventMissionStage>? eventStageFactory,
        Func<GUIMapRewardItem>? eventRewardFactory)
    {
        _activeMapParent = activeMapParent;
        _scroll = scroll;
        _follow = follow;
        _briefingInfo = briefingInfo;
        _eventMode = eventMode;
        _pointFactory = pointFactory;
        _chapterName = chapterName;
        _rewardFactory = rewardFactory;
        _rewardWindowItem = rewardWindowItem;
        _eventName = eventName;
        _eventScroll = eventScroll;
        _eventPointFactory = eventPointFactory;
        _eventStageFactory = eventStageFactory;
        _eventRewardFactory = eventRewardFactory;
    }
}
