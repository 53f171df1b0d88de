/*
 * Offers two choices of progress style, with SmoothAlongRoute as the default value.
 */
namespace Quillo.Gameplay.Track;

public enum ProgressStyle
{
    SmoothAlongRoute = 0,
    PointToPoint = 1,
}
