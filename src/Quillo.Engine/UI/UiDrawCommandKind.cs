/*
 * Tells which drawing operation a recorded UiDrawCommand stands for.
 */
namespace Quillo.Engine.UI;

public enum UiDrawCommandKind
{
    Rect,
    Outline,
    Line,
    Texture,
    Sliced,
    Fan,
    Text,
    Clip,
}
