/*
 * Names the two input layouts and fixes their numeric values.
 */
namespace Quillo.Features.Driving;

public enum InputLayout
{
    Ui = 0,
    Gameplay = 1,
}
