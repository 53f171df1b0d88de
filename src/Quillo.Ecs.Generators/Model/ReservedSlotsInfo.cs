namespace Quillo.Ecs.Generators.Model
{
    /// <summary>Component indices one context keeps empty.</summary>
    internal sealed record ReservedSlotsInfo(string Context, EquatableArray<int> Indices, LocationInfo? Location);
}
