/*
 * An empty class, not a Behaviour; creating one starts no effect.
 */
namespace Quillo.Platform.Effects;

public class EffectsController
{
}
