namespace Quillo.Ecs;

/// <summary>Which group changes a collector collects. A replace on a member counts as both.</summary>
public enum GroupEvent : byte
{
    Added,
    Removed,
    AddedOrRemoved,
}
