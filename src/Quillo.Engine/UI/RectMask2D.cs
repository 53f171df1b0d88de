namespace Quillo.Engine.UI;

/// <summary>Clips everything below its object (not its own graphic) to its rectangle, and stops the pointer hitting what is clipped.</summary>
public sealed class RectMask2D : Behaviour
{
}
