using Quillo.Gameplay;
using Quillo.Gameplay.Track;
namespace Quillo.Features.Driving;

public enum ProgressStyle
{
    SmoothAlongRoute = 0,
    PointToPoint = 1,
}
