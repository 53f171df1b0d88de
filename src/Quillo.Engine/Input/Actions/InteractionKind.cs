/*
 * Tells a press from a hold; None, the default, is what blank interaction text parses to.
 */
namespace Quillo.Engine.Input.Actions;

internal enum InteractionKind
{
    None,
    Press,
    Hold,
}
