using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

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
