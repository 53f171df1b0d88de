namespace Quillo.Ecs.Generators.Model
{
    /// <summary>An entity index declared on a record member.</summary>
    internal sealed record EntityIndexInfo(string Name, bool IsPrimary, string MemberName, string KeyType, LocationInfo? Location);
}
