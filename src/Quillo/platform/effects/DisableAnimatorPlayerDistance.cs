/*
 * An empty class outside the Behaviour hierarchy; it measures no distance and disables nothing.
 */
namespace Quillo.Platform.Effects;

public class DisableAnimatorPlayerDistance
{
}
