namespace Quillo.Engine.Input.Actions;

/// <summary>How a 2D composite turns its four parts into a vector.</summary>
public enum CompositeMode
{
    /// <summary>Each part is on or off; the vector is normalised, so a diagonal has length 1.</summary>
    DigitalNormalized,

    /// <summary>Each part is on or off; a diagonal is (±1, ±1).</summary>
    Digital,

    /// <summary>Part values are used as they come (sticks give values in between).</summary>
    Analog,
}
