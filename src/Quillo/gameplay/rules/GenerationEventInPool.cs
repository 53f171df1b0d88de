/*
 * Declares a class without members; it holds no state and runs nothing.
 */
namespace Quillo.Gameplay.Rules;

public class GenerationEventInPool
{
}
