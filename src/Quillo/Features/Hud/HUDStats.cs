namespace Quillo.Features.Hud;

/// <summary>One set of rival-bar templates, cloned for each rival car.</summary>
public sealed class HUDStats
{
    public HUDHealthPosition? healthStat;
    public HUDEnemyPowerShield? powerShieldStat;
    public HUDEnemyData? enemyData;
    public HUDShieldBlockIndicator? ShieldBlockIndicator;
}
