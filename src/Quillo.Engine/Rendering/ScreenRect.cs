namespace Quillo.Engine.Rendering;

/// <summary>A rectangle with its origin at the bottom-left corner, y up (screen pixels or normalised 0..1).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public static ScreenRect Unit => new(0f, 0f, 1f, 1f);

    public float XMax => X + Width;
    public float YMax => Y + Height;

    public bool Contains(float x, float y) => x >= X && y >= Y && x < XMax && y < YMax;
}
