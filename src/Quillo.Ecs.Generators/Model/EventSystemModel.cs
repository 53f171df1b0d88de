namespace Quillo.Ecs.Generators.Model
{
    /// <summary>One event of a context: its system, listener record, listener interface and callback.</summary>
    internal sealed record EventSystemModel(
        string SystemName,
        string ListenerName,
        string InterfaceName,
        string MethodName,
        bool IsAny,
        bool IsRemoved,
        int Order,
        string ComponentName,
        string RecordType,
        bool ComponentIsFlag,
        string FlagAccessor,
        bool NoAccessors,
        bool IsUnique,
        EquatableArray<MemberInfo> Arguments);
}
