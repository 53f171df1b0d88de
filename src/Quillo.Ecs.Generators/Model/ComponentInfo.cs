namespace Quillo.Ecs.Generators.Model
{
    /// <summary>
    /// What one attributed record declares, read from its symbol once. Holds no symbol, so a change elsewhere in
    /// the compilation leaves it equal and everything built from it cached.
    /// </summary>
    internal sealed record ComponentInfo(
        string RecordType,
        string RecordName,
        string Name,
        EquatableArray<string> Contexts,
        EquatableArray<MemberInfo> Members,
        bool IsUnique,
        string? FlagPrefix,
        bool NoAccessors,
        EquatableArray<EventInfo> Events,
        EquatableArray<EntityIndexInfo> Indices,
        LocationInfo? Location,
        EquatableArray<DiagnosticInfo> Diagnostics)
    {
        public bool IsFlag => Members.Count == 0;
    }
}
