/*
 * Declares an empty class with no state or behaviour of its own.
 */
namespace Quillo.Gameplay.Rules;

public class GenerateEventFromInstance
{
}
