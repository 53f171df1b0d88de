using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// The rocket templates a launcher fires, each read once: its records kept as read, and every shot's rocket made of
/// pooled records set to them (reading the template's text at each shot built a few kilobytes of records and
/// readers in the frame it fired). A template that is not there, cannot be read, or holds a record kept here cannot
/// copy is made as before, from its text at each shot, with the same logged reasons.
/// </summary>
public sealed class ReadyRocketTemplates
{
    private readonly EntitySaveLoader _loader;
    private readonly Dictionary<string, Ready?> _ready = new(StringComparer.Ordinal);

    public ReadyRocketTemplates(EntitySaveLoader loader) => _loader = loader;

    private sealed record Ready(EntityTemplate Template, (int Index, IComponent Record)[] Records);

    /// <summary>A rocket entity of the template named <paramref name="templateName"/>, or null as the loader gives.</summary>
    public GameEntity? Make(string templateName, Contexts contexts)
    {
        if (!_ready.TryGetValue(templateName, out var ready))
        {
            ready = Read(templateName);
            _ready[templateName] = ready;
        }
        if (ready == null)
            return _loader.MakeEntityFromTemplate(templateName, contexts);

        // As the loader makes it: a new entity, its flags, then its records in the template's order.
        var rocket = contexts.game.CreateEntity();
        _loader.AddTagComponents(ready.Template, rocket);
        foreach (var (index, record) in ready.Records)
        {
            var copy = rocket.CreateComponent(index, record.GetType());
            Copy(record, copy);
            rocket.AddComponent(index, copy);
        }
        return rocket;
    }

    /// <summary>Cars a rocket starts out ignoring that its list holds without growing: its own car and the template's.</summary>
    public const int IgnoredAtStart = 4;

    /// <summary>
    /// Puts <paramref name="copies"/> records of each kind the template holds in the game context's pools, made while
    /// the race loads, so that the first rockets made of it take them instead of making their records in the frame
    /// they are fired; with them the records the launch adds to each rocket (its object, its car) and its sound's
    /// request, and the launch requests the cars' salvos are asked with. A template that cannot be read prepares nothing.
    /// </summary>
    public void Prepare(string templateName, Contexts contexts, int copies)
    {
        if (!_ready.TryGetValue(templateName, out var ready))
        {
            ready = Read(templateName);
            _ready[templateName] = ready;
        }
        if (ready == null)
            return;
        var pools = contexts.game.componentPools;
        foreach (var (index, record) in ready.Records)
            Fill(pools, index, record.GetType(), copies);
        Fill(pools, GameComponentsLookup.GameObj, typeof(GameObjComponent), copies);
        Fill(pools, GameComponentsLookup.DamageCaster, typeof(DamageCasterComponent), copies);
        Fill(pools, GameComponentsLookup.LaunchRocket, typeof(LaunchRocketComponent), copies);
        Fill(contexts.sound.componentPools, SoundComponentsLookup.AudioManager,
            typeof(Quillo.Shared.Records.Sound.AudioManagerComponent), copies);
    }

    // A salvo's first rockets take the first records off the pool: those made here are made with room for their cars.
    private static void Fill(Stack<IComponent>?[] pools, int index, Type type, int copies)
    {
        var pool = pools[index] ??= new Stack<IComponent>(copies);
        while (pool.Count < copies)
        {
            var record = (IComponent)Activator.CreateInstance(type)!;
            if (record is RocketComponent rocket)
                rocket.ignoreEntities.Capacity = IgnoredAtStart;
            pool.Push(record);
        }
    }

    private Ready? Read(string templateName)
    {
        var records = _loader.ReadRecords(templateName);
        if (records == null || !_loader.Templates.TryGetValue(templateName, out var template))
            return null;
        foreach (var (_, record) in records)
        {
            if (!CanCopy(record))
                return null;
        }
        return new Ready(template, records.ToArray());
    }

    private static bool CanCopy(IComponent record) =>
        record is RocketComponent or LifeTimeComponent or RocketSplashAreaComponent or RocketSplitterComponent;

    // Every field, so a pooled record from an earlier rocket keeps nothing of it.
    private static void Copy(IComponent from, IComponent to)
    {
        switch (from)
        {
            case RocketComponent a:
                var rocket = (RocketComponent)to;
                rocket.target = a.target;
                rocket.ignoreLayer = a.ignoreLayer;
                rocket.homing = a.homing;
                rocket.speed = a.speed;
                rocket.damage = a.damage;
                rocket.increaseSpeed = a.increaseSpeed;
                rocket.increaseHoming = a.increaseHoming;
                rocket.splashDamage = a.splashDamage;
                rocket.generate = a.generate;
                rocket.ignoreEntities.Clear();
                rocket.ignoreEntities.AddRange(a.ignoreEntities);
                break;
            case LifeTimeComponent a:
                var life = (LifeTimeComponent)to;
                life.time = a.time;
                life.targetTime = a.targetTime;
                break;
            case RocketSplashAreaComponent a:
                var splash = (RocketSplashAreaComponent)to;
                splash.SplashRadius = a.SplashRadius;
                splash.DeadZoneRadius = a.DeadZoneRadius;
                break;
            case RocketSplitterComponent a:
                var splitter = (RocketSplitterComponent)to;
                splitter.rocketEntity = a.rocketEntity;
                splitter.count = a.count;
                break;
        }
    }
}
