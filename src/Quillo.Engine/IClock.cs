namespace Quillo.Engine;

/// <summary>The calendar the game reads dates from; swapped for a fake one when a test or a run needs other days.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}
