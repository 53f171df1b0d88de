namespace Quillo.Features.Seasons.Config;

/// <summary>One reputation step of a season day: the task result to reach and the experience it gives.</summary>
public sealed class TaskValueAndReputation
{
    public int value;
    public int addXp;
}
