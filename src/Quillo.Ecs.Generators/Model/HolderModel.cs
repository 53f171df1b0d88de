namespace Quillo.Ecs.Generators.Model
{
    /// <summary>The shared holder: the contexts present, in holder order, and the entity indices to set up.</summary>
    internal sealed record HolderModel(EquatableArray<string> Contexts, EquatableArray<HolderIndexModel> Indices, EquatableArray<DiagnosticInfo> Diagnostics);
}
