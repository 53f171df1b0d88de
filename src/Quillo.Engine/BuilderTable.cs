using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quillo.Engine;

/// <summary>Builders by name (ordinal, case-sensitive); safe to use from any thread. A name registered again is replaced.</summary>
internal sealed class BuilderTable<T>
{
    private readonly ConcurrentDictionary<string, Action<T>> _builders = new(StringComparer.Ordinal);

    // The argument names are the caller's, so that a refusal names the public method's parameter.
    public void Register(string name, Action<T> builder,
        [CallerArgumentExpression(nameof(name))] string? nameArgument = null,
        [CallerArgumentExpression(nameof(builder))] string? builderArgument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name, nameArgument);
        ArgumentNullException.ThrowIfNull(builder, builderArgument);
        _builders[name] = builder;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    public bool TryGet(string name, [NotNullWhen(true)] out Action<T>? builder) =>
        _builders.TryGetValue(name, out builder);

    public bool Unregister(string name) => _builders.TryRemove(name, out _);
}
