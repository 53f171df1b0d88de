/*
 * Gives WayArrowGroupsSelector the time value it passes on with its group ID.
 */
namespace Quillo.Gameplay.Rules.Markers;

public enum TimePattern
{
    Day = 0,
    Night = 1,
}
