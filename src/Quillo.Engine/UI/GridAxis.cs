/*
 * Selects whether GridLayoutGroup fills its cells row by row or column by column.
 */
namespace Quillo.Engine.UI;

public enum GridAxis
{
    Horizontal,
    Vertical,
}
