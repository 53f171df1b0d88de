using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Logging;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Shared.Rules.Damage;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Features.Combat;

/// <summary>
/// A headless engine with flat ground, real cars from the car data, the game's own ultimate templates and the
/// ultimates' pooled looks; the damage systems apply what the ultimates deal.
/// </summary>
public abstract class WeaponsRig : IDisposable
{
    protected const float Frame = 1f / 50f;

    private readonly Func<string, PoolReference?> _references = Pool.References;
    private readonly EntitySaveLoader _loader;

    protected EntitySaveLoader Loader => _loader;
    private readonly RageUseSystem _rage;
    private readonly DamageSystem _damage;

    protected WeaponsRig()
    {
        Engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        Engine.MakeCurrent();
        Engine.Time.fixedDeltaTime = Frame;
        Engine.Log.AddSink(Log);
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
        Quillo.Shared.Config.ConfigAssets.UseEngine();
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(4000f, 1f, 4000f);

        UltimateEffectTemplates.Register();
        var templates = Engine.Templates;
        Pool.References = id => TemplateRegistry.Contains("Pool/" + id) ? new PoolReference(templates.Get("Pool/" + id), null) : null;
        _loader = new EntitySaveLoader(new TemplateLoader(Engine.Resources), Engine.Log);
        _loader.LoadTemplates();
        _rage = new RageUseSystem(Contexts, _loader);
        _damage = new DamageSystem(Contexts, Quillo.Game.QuilloGame.Current);
    }

    protected GameEngine Engine { get; }

    protected Contexts Contexts { get; } = new();

    protected MemoryLogSink Log { get; } = new();

    /// <summary>A car standing at <paramref name="position"/>, facing +Z, with health, a rage meter and an entity link.</summary>
    protected GameEntity Car(Vector3 position, bool player = false, string name = "Car", float health = 1000f)
    {
        // Set down on its wheels, not dropped from the ground up.
        var controller = VehicleBuilder.Build(DrivingRigHandling(), position + new Vector3(0f, 0.6f, 0f), Quaternion.Identity, player, name);
        var car = Contexts.game.CreateEntity();
        car.isPlayer = player;
        car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = controller });
        car.AddGameObj(controller.gameObject, controller.transform);
        car.AddHealth(health, health);
        car.AddRage(1f);
        EntityLinkRegistry.Link(controller.gameObject, car);
        return car;
    }

    private static CarHandling DrivingRigHandling() => CarHandlingCatalog.Get("Car_C_1");

    /// <summary>The caster aims at <paramref name="target"/>; <paramref name="visible"/> as the target search would say.</summary>
    protected static void Aim(GameEntity caster, GameEntity? target, bool visible = true) =>
        caster.ReplaceCurrentTarget(target?.gameObj.goTransform, target, visible);

    /// <summary>
    /// Uses the ultimate of <paramref name="template"/> at <paramref name="level"/> as a full rage meter does: the
    /// level's record goes on the caster and the meter empties.
    /// </summary>
    protected void Use(GameEntity caster, string template, int level = 0)
    {
        caster.ReplaceRageSkill(template);
        Assert.True(_rage.UseRage(caster, level));
        caster.ReplaceRage(0f);
    }

    /// <summary>
    /// Uses the ultimate of <paramref name="template"/> through the game's rage use: a request naming the caster,
    /// taken with the meter as it stands.
    /// </summary>
    protected void Release(GameEntity caster, string template)
    {
        caster.ReplaceRageSkill(template);
        Contexts.input.CreateEntity().AddRageInput(caster);
        _rage.Execute();
        _rage.Cleanup();
    }

    /// <summary>One engine frame, then <paramref name="systems"/> in order, the damage systems last.</summary>
    protected void Step(IReadOnlyList<ISystem> systems)
    {
        Engine.Tick(Frame);
        foreach (var system in systems)
            if (system is IExecuteSystem execute)
                execute.Execute();
        _damage.Execute();
        foreach (var system in systems)
            if (system is ICleanupSystem cleanup)
                cleanup.Cleanup();
        foreach (var e in Contexts.game.GetGroup(GameMatcher.DestroyEntity).GetEntities(new List<GameEntity>()))
            e.Destroy();
    }

    protected void Steps(int frames, IReadOnlyList<ISystem> systems)
    {
        for (var i = 0; i < frames; i++)
            Step(systems);
    }

    /// <summary>Objects of the pool cluster <paramref name="id"/> made so far and those still out.</summary>
    protected static (int Made, int Active) Pooled(string id)
    {
        if (!Pool.Instance.Clusters.TryGetValue(id, out var cluster))
            return (0, 0);
        var active = 0;
        foreach (Transform child in Pool.Instance.transform)
            if (child.gameObject.activeSelf && child.name == "[PoolObject] " + id)
                active++;
        return (cluster.Created, active);
    }

    protected int Errors(string text) => Log.Count(LogLevel.Error, text);

    protected virtual void OnDispose() { }

    public void Dispose()
    {
        OnDispose();
        Pool.References = _references;
        Engine.Shutdown();
        GC.SuppressFinalize(this);
    }
}
