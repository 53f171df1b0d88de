using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The race HUD's rival-bar templates: ordinary rivals and bosses.</summary>
public sealed class HUDEnemyStats : Behaviour
{
    public HUDStats ordinaryEnemyStats = new();
    public HUDStats bossEnemyStats = new();
}
