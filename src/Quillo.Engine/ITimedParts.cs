namespace Quillo.Engine;

/// <summary>
/// A behaviour that runs many parts of its own in one call (a list of game systems) and can tell which of them took
/// longest in its last call, and for how long in milliseconds: a frame report names it when a frame ran long.
/// </summary>
public interface ITimedParts
{
    /// <summary>The slowest part of the last call named <paramref name="call"/> ("Update", "FixedUpdate", ...).</summary>
    (object? Part, double Milliseconds) SlowestPartOf(string call);
}
