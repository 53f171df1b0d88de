namespace Quillo.Ecs.Generators.Model
{
    /// <summary>The accessors a component held by several contexts offers on the entity of each.</summary>
    internal sealed record SharedInterfaceModel(string InterfaceName, string ComponentName, string RecordType, bool IsFlag, string FlagAccessor, EquatableArray<MemberInfo> Members);
}
