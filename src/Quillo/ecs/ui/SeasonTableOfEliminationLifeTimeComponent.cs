using Quillo.Ecs.Markers;
using Quillo.Features.Hud;

namespace Quillo.Ecs.Ui;

/// <summary>One row of the season elimination table: how long it stays and how long it has shown.</summary>
[Ui]
public sealed class SeasonTableOfEliminationLifeTimeComponent : IComponent
{
    public HUDTableEliminationItem? item;
    public float needTime;
    public float lifeTime;
}
