/*
 * An empty type with no values; ToggleClickSound takes its click from Audio.Action instead.
 */
namespace Quillo.Platform;

public class AudioAction
{
}
