namespace Quillo.Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle and stops the pointer hitting what is clipped; the mask's
/// own graphic is drawn only with <see cref="showMaskGraphic"/>. Masks clip to the rectangle, not to the shape
/// of the graphic's sprite.
/// </summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic { get; set; } = true;
}
