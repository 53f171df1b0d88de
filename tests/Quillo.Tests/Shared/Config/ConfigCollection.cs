namespace Quillo.Tests.Shared.Config;

/// <summary>The stored progress's collection, kept for tests that name it here.</summary>
public static class ConfigCollection
{
    public const string Name = Quillo.Tests.Progress.StoredProgressCollection.Name;
}
