namespace Quillo.Engine.Rendering;

/// <summary>A rectangle with its origin at the bottom-left corner, y up (screen pixels or normalised 0..1).</summary>
public readonly record struct ScreenRect(float x, float y, float width, float height)
{
    public static ScreenRect Unit => new(0f, 0f, 1f, 1f);

    public float xMax => x + width;
    public float yMax => y + height;

    public bool Contains(float px, float py) => px >= x && py >= y && px < xMax && py < yMax;
}
