using Quillo.Ecs;
using Quillo.Shared.Records.Game;
namespace Quillo.Features.Race;

/// <summary>Rage added for kills.</summary>
public sealed class RageRegenKillCoefficient
{
    /// <summary>Rage for a single kill.</summary>
    public float addOneKill;
    /// <summary>Rage for a multi-kill of two.</summary>
    public float addComboKill;
    /// <summary>Rage added for each kill beyond two.</summary>
    public float multiCoof;
}
