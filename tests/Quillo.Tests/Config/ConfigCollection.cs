namespace Quillo.Tests.Config;

/// <summary>
/// Configuration lives in process-wide accessors, and the stored progress reads it when it resets, so these tests
/// share the stored progress's collection and run one at a time with it.
/// </summary>
public static class ConfigCollection
{
    public const string Name = "Stored progress";
}
