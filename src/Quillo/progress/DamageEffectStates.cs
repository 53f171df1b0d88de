/*
 * An empty class with no fields, so an instance carries no state to store.
 */
namespace Quillo.Progress;

public class DamageEffectStates
{
}
