using Quillo.Features.Combat.Ultimates;
using Quillo.Ecs;
using Quillo.Features.Seasons.Config;
using Quillo.Game;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// A destroyed season car leaves the race for the restore delay: it is switched off and stopped, its wreck stands
/// where it was, and the player's HUD is blocked for that time. The restore itself comes after the delay.
/// </summary>
public sealed class SeasonDeathSystem : ReactiveSystem<GameEntity>
{
    public const uint ScrapDelayFrames = 3;

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly float _restoreDelay;

    public SeasonDeathSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        _restoreDelay = SCRSeasonRaceSettings.Of(_game)?.restoreDelay ?? 2u;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Dead.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasVehicle && entity.hasHealth && !entity.isFinished && entity.hasCarScrap;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            car.isDisabled = true;
            var wreck = car;
            _contexts.game.CreateEntity().AddFrameThread(ScrapDelayFrames, () => ShowScrap(wreck));
            car.ReplaceSeasonCarIsRestored(0f, _restoreDelay, 0f);
            if (car.vehicle.controller?.Rigid is { } body)
                body.velocity = System.Numerics.Vector3.Zero;
            if (car.isPlayer)
                _contexts.ui.ReplaceBlockHUDWhileReviving(_restoreDelay);
        }
    }

    /// <summary>
    /// Makes a wreck of <paramref name="scrapName"/> in the pool for each car of the race that leaves one, while the
    /// race loads: the first wreck of each car model made its copy in the frame it was shown.
    /// </summary>
    public static void ReadyWrecks(Contexts contexts, string scrapName)
    {
        var cars = 0;
        foreach (var car in contexts.game.GetGroup(GameMatcher.CarScrap).GetEntities(new List<GameEntity>()))
        {
            if (car.carScrap.scrapName == scrapName)
                cars++;
        }
        try
        {
            Pool.LoadUpTo(scrapName, cars);
        }
        catch (PoolException exception)
        {
            Debug.LogError(exception.Message);
        }
    }

    private static void ShowScrap(GameEntity car)
    {
        if (!car.isEnabled || !car.hasCarScrap || car.carScrap.transform is not { } at || string.IsNullOrEmpty(car.carScrap.scrapName))
            return;
        if (!SafeSpawn.TrySpawn(car.carScrap.scrapName!, at.position, out var element))
            return;
        element.Go.transform.rotation = at.rotation;
    }
}
