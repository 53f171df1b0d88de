namespace Quillo.Engine.UI;

/// <summary>
/// A component that tells layout groups and fitters how big its object wants to be, per axis; a negative value
/// means "no opinion". Where several components answer, the highest <see cref="layoutPriority"/> wins.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}
