namespace Quillo.Shared.Config;

/// <summary>A range [left, right) carrying two values.</summary>
public struct RangeWithValue
{
    public float left;
    public float right;
    public float value1;
    public float value2;

    public RangeWithValue(float left, float right, float value1, float value2)
    {
        this.left = left;
        this.right = right;
        this.value1 = value1;
        this.value2 = value2;
    }

    /// <summary>True when left ≤ value &lt; right, so equal borders contain nothing.</summary>
    public readonly bool Check(float value) => value >= left && value < right;
}
