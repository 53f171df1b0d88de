using Quillo.Ecs.Markers;
using Quillo.Features.Hud;

namespace Quillo.Ecs.Ui;

/// <summary>One row of the season kill table: how long it stays and how long it has shown.</summary>
[Ui]
public sealed class SeasonTableOfKillsItemLifetimeComponent : IComponent
{
    public HUDTableOfKillsItem? item;
    public float needTime;
    public float currentTime;
}
