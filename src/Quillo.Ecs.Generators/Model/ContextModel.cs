namespace Quillo.Ecs.Generators.Model
{
    /// <summary>Everything generated for one context. Equal models mean nothing of that context is regenerated.</summary>
    internal sealed record ContextModel(
        string Name,
        int TotalComponents,
        EquatableArray<SlotModel> Slots,
        EquatableArray<EventSystemModel> Events,
        EquatableArray<DiagnosticInfo> Diagnostics);
}
