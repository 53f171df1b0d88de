using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Result of the finished race: win, place, rewards, XP, level not won before.</summary>
[Game]
[Unique]
public sealed class CompleteTaskComponent : IComponent
{
    public bool winStar;
    public int starReward;
    public int finishPosition;
    public int rewardFinishPosition;
    public int rewardTaskComplete;
    public int winXp;
    public bool firstPlay;
}
