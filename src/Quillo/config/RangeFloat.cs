/*
 * Stores two borders and a flag set saying which of them count as inside; it does no range
 * checking or ordering itself.
 */
namespace Quillo.Config;

/// <summary>A float range with a choice of which borders belong to it.</summary>
public struct RangeFloat
{
    public float _leftBorder;
    public float _rightBorder;
    public BordersSettings _bordersSettings;

    /// <summary>
    /// Runs only for an explicit new RangeFloat(); default values and fresh array elements skip it
    /// and hold 0 to 0 with no border included.
    /// </summary>
    public RangeFloat()
        : this(0f, 1f, BordersSettings.AllBordersIncluding)
    {
    }

    public RangeFloat(float leftBorder, float rightBorder, BordersSettings borderSettings)
    {
        _leftBorder = leftBorder;
        _rightBorder = rightBorder;
        _bordersSettings = borderSettings;
    }

    public enum BordersSettings
    {
        NoneBordersIncluding = 0,
        LeftBorderIncluding = 1,
        RightBorderIncluding = 2,
        AllBordersIncluding = 3,
    }
}
