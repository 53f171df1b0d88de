namespace Quillo.Ecs.Generators.Model
{
    /// <summary>An entity index the shared holder adds to one context.</summary>
    internal sealed record HolderIndexModel(string Name, bool IsPrimary, string Context, string RecordType, string ComponentName, string MemberName, string KeyType);
}
