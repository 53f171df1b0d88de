namespace Quillo.Shared.Config;

/// <summary>The current season identifier of the stored season data.</summary>
public interface ISeasonState
{
    int CurrentSeasonId { get; }
}
