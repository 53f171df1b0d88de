/*
 * Names four wave shapes; Sine is the default value.
 */
namespace Quillo.Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
