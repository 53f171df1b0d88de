namespace Quillo.Ecs;

/// <summary>
/// Names the static property of <see cref="Owner"/> that holds the generated holder's shared instance, for a program
/// that keeps one set of contexts per running game instead of one for the whole process. Without it the holder keeps
/// its shared instance itself.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = false, Inherited = false)]
public sealed class SharedContextsAttribute : Attribute
{
    public SharedContextsAttribute(Type owner, string property)
    {
        Owner = owner;
        Property = property;
    }

    public Type Owner { get; }
    public string Property { get; }
}
