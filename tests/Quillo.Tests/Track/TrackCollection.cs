namespace Quillo.Tests.Track;

/// <summary>Track tests run engines, which are process-wide current, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TrackCollection
{
    public const string Name = "Track";
}
