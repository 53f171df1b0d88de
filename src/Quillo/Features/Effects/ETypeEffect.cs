using Quillo.Shared.Config;

namespace Quillo.Features.Effects;

/// <summary>Status effects with their own visuals.</summary>
public enum ETypeEffect
{
    Flame = 0,
    Poison = 1,
    Frostbite = 2,
}
