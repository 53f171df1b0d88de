/*
 * Names the first cell's corner; GridLayoutGroup reads right from value % 2, lower from value / 2.
 */
namespace Quillo.Engine.UI;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
