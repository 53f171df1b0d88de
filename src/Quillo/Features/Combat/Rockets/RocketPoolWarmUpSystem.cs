using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// Makes ready what a car's launcher fires as soon as the car has its launcher, so a car's first shot takes ready
/// things instead of making them in the frame it fires: the pooled rocket objects (the names the launch takes: each
/// pattern's own rocket, else the car's launcher graphic, else the default rocket), and a first reading of each
/// pattern's rocket template (the first reading of a record type prepares its reader, megabytes at once), and the
/// records of a salvo's rockets in the pools their rockets take them from.
/// </summary>
public sealed class RocketPoolWarmUpSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Copies kept ready per rocket: a salvo in the air and the next shot.</summary>
    public const int ReadyCopies = 4;

    private readonly EntitySaveLoader _loader;
    private readonly HashSet<string> _templatesRead = new(StringComparer.Ordinal);
    private readonly Contexts _contexts;
    private readonly ReadyRocketTemplates _templates;

    /// <summary>With <paramref name="templates"/> the launcher's own: the templates are then read once, here, and its first shot reads none.</summary>
    public RocketPoolWarmUpSystem(Contexts contexts, EntitySaveLoader loader, ReadyRocketTemplates? templates = null) : base(contexts.game)
    {
        _loader = loader;
        _contexts = contexts;
        _templates = templates ?? new ReadyRocketTemplates(loader);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.RocketLauncher, GameMatcher.RocketLauncherGraphics).Added());

    protected override bool Filter(GameEntity entity) => entity.hasRocketLauncher;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var patterns = car.rocketLauncher.patternsRockets;
            if (patterns == null)
                continue;
            foreach (var pattern in patterns)
            {
                Ready(RocketName(car, pattern));
                // A template that cannot be read is said by the launch, which loses that rocket.
                if (!string.IsNullOrEmpty(pattern.rocketTemplate) && _templatesRead.Add(pattern.rocketTemplate))
                {
                    _loader.TemplateProblem(pattern.rocketTemplate);
                    _templates.Prepare(pattern.rocketTemplate, _contexts, ReadyCopies * 2);
                }
            }
        }
    }

    /// <summary>The pooled object a launch of <paramref name="pattern"/> from <paramref name="car"/> takes.</summary>
    public static string RocketName(GameEntity car, RocketLauncherComponent.RocketLauncherObj pattern) =>
        !string.IsNullOrEmpty(pattern.graphicsRocket) ? pattern.graphicsRocket
        : car.hasRocketLauncherGraphics && !string.IsNullOrEmpty(car.rocketLauncherGraphics.rocketNeed)
            ? car.rocketLauncherGraphics.rocketNeed!
            : RocketLauncherSystem.DefaultRocket;

    private static void Ready(string name)
    {
        // A name the pool cannot make is said by the launch itself, once, when it is fired.
        if (!RocketPools.TryCluster(name, out var cluster))
            return;
        var missing = ReadyCopies - cluster.Count;
        if (missing > 0)
            cluster.LoadElements(missing);
        // A fired rocket's object is linked to its entity: the link's record is made here, once per copy, and kept by
        // the copy from shot to shot.
        foreach (var element in cluster.Elements)
        {
            if (EngineObject.IsAlive(element.Go) && element.Go.GetComponent<EntityLink>() == null)
                element.Go.AddComponent<EntityLink>();
        }
        // And the engine's list of links room for every copy flying at once.
        Quillo.Engine.Engine.CurrentOrNull?.EntityLinks.Reserve(cluster.Count);
    }
}
