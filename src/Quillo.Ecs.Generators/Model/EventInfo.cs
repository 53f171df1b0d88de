namespace Quillo.Ecs.Generators.Model
{
    /// <summary>One declared event of a component: whose listeners, which change, and its place in the feature.</summary>
    internal sealed record EventInfo(bool IsAny, bool IsRemoved, int Order);
}
