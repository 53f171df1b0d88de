using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The race HUD's rival-bar templates: ordinary rivals and bosses.</summary>
public sealed class HUDEnemyStats : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDStats ordinaryEnemyStats, HUDStats bossEnemyStats)
    {
        this.ordinaryEnemyStats = ordinaryEnemyStats;
        this.bossEnemyStats = bossEnemyStats;
    }

    public HUDStats ordinaryEnemyStats = new();
    public HUDStats bossEnemyStats = new();
}
