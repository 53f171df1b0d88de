using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hud;

namespace Quillo.Shared.Records.Ui;

/// <summary>One row of the season kill table: how long it stays and how long it has shown.</summary>
[Ui]
public sealed class SeasonTableOfKillsItemLifetimeComponent : IComponent
{
    public HUDTableOfKillsItem? item;
    public float needTime;
    public float currentTime;
}
