/*
 * Declares a plain public type that carries no state or behaviour.
 */
namespace Quillo.Seasons.Components;

public class SeasonFinishPlatform
{
}
