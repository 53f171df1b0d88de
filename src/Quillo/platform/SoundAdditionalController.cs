/*
 * An empty plain class: it keeps no state and plays nothing.
 */
namespace Quillo.Platform;

public class SoundAdditionalController
{
}
