namespace Quillo.Ecs.Generators.Model
{
    /// <summary>One component index of a context, as the emitters need it.</summary>
    internal sealed record SlotModel(
        int Index,
        string Name,
        string RecordType,
        string RecordName,
        SlotKind Kind,
        EquatableArray<MemberInfo> Members,
        bool IsUnique,
        string FlagAccessor,
        bool NoAccessors,
        string? SharedInterface,
        string? GeneratedListenerInterface);
}
