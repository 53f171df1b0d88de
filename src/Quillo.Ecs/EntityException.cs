namespace Quillo.Ecs;

/// <summary>
/// The one error of the framework: a broken rule of entities, groups, matchers or indices.
/// The message says what went wrong, the hint how callers avoid it.
/// </summary>
public sealed class EntityException : Exception
{
    public EntityException(string message, string hint)
        : base(hint.Length == 0 ? message : message + "\n" + hint)
    {
        this.hint = hint;
    }

    public string hint { get; }
}
