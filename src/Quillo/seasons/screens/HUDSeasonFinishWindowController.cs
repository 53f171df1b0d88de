/*
 * Declares a plain public type that carries no state or behaviour.
 */
namespace Quillo.Seasons.Screens;

public class HUDSeasonFinishWindowController
{
}
