using Quillo.Gameplay;
using Quillo.Gameplay.Rules;
using Quillo.Gameplay.Rules.Markers;
namespace Quillo.Features.Levels;

public enum TimePattern
{
    Day = 0,
    Night = 1,
}
