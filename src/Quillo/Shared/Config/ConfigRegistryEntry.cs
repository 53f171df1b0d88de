namespace Quillo.Shared.Config;

/// <summary>One top-level configuration: its class, resource path, how it is reached, and the accessor itself.</summary>
public sealed record ConfigRegistryEntry(Type ConfigClass, string Path, ConfigAccessKind Kind, Func<object?> Access);
