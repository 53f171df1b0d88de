/*
 * Selects the arrow signs' day or night material; an unset value means Day, an undefined one
 * yields null.
 */
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Markers;
namespace Quillo.Features.Levels;

public enum TimePattern
{
    Day = 0,
    Night = 1,
}
