using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Features;
using Quillo.Ecs;
using Quillo.Features.Race;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>The gameplay of a season-event stage: every race's, with the rocket skills' effects on hits and the skills at work last.</summary>
public sealed class SeasonEvent_GameplayFeature : GamePlayFeature
{
    public SeasonEvent_GameplayFeature(Contexts contexts, QuilloGame game, EntitySaveLoader saveLoader) : base(contexts, game, saveLoader)
    {
    }

    protected override ISystem RocketCollision(Contexts contexts) => new SeasonEvent_RocketCollisionSystem(contexts);

    protected override void AddLast(Contexts contexts, EntitySaveLoader saveLoader) => Add(new SeasonEvent_SkillsFeature(contexts, saveLoader));
}
