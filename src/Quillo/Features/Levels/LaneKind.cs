namespace Quillo.Features.Levels;

public enum LaneKind
{
    /// <summary>A strip that raises the speed cap while driven on.</summary>
    Boost,

    /// <summary>A strip of nitro pick-ups the AI aims for.</summary>
    Nitro,
}
