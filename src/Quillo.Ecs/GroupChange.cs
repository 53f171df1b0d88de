namespace Quillo.Ecs;

/// <summary>What one component change did to one group's membership.</summary>
internal enum GroupChange : byte
{
    None,
    Added,
    Removed,
}
