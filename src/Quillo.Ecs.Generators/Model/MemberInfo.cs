using System;

namespace Quillo.Ecs.Generators.Model
{
    /// <summary>A record member that accessors set and listeners receive: its name and fully qualified type.</summary>
    internal sealed record MemberInfo(string Name, string Type);
}
