/*
 * Holds whole-number insets and sums them per axis; LayoutGroup subtracts the sums before
 * aligning, so left 8 and right 12 leave 180 of a 200-wide group.
 */
namespace Quillo.Engine.UI;

/// <summary>Padding of a layout group, in canvas units.</summary>
public sealed class RectOffset
{
    public RectOffset() { }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int left { get; set; }
    public int right { get; set; }
    public int top { get; set; }
    public int bottom { get; set; }

    public int horizontal => left + right;
    public int vertical => top + bottom;
}
