namespace Quillo.Engine.UI;

public enum ImageType
{
    /// <summary>The whole sprite (or a plain rounded rectangle) stretched over the rectangle.</summary>
    Simple,

    /// <summary>A 9-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount is drawn.</summary>
    Filled,
}
