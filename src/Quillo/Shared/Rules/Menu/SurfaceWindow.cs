/*
 * Tells two season notices apart by explicit values, 0 and 1.
 */
namespace Quillo.Shared.Rules.Menu;

/// <summary>The season notices.</summary>
public enum SurfaceWindow
{
    SeasonNotReadyWindow = 0,
    SeasonNeedToUpdateWindow = 1,
}
