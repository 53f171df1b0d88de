namespace Quillo.Progress;

/// <summary>
/// One value of a stored part that could not be read as it stood: where it is in the part's document (for example
/// "/Shop/Money"), what was wrong with it, and whether the previous save's value was loaded in its place (else its
/// starting value was).
/// </summary>
public sealed record ProgressRepair(string Path, string Fault, bool FromPreviousSave);
