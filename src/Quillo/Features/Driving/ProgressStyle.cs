/*
 * Two progress styles with fixed numbers; an unset field reads SmoothAlongRoute.
 */
using Quillo.Shared;
using Quillo.Shared.Track;
namespace Quillo.Features.Driving;

public enum ProgressStyle
{
    SmoothAlongRoute = 0,
    PointToPoint = 1,
}
