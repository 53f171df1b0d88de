using GameEngine = Quillo.Engine.Engine;

// Contexts.sharedInstance is the current game's contexts, not one set for the whole process.
[assembly: Quillo.Ecs.SharedContexts(typeof(Quillo.Game.QuilloGame), nameof(Quillo.Game.QuilloGame.SharedContexts))]

namespace Quillo.Game;

/// <summary>
/// One running game: everything the game holds for a run that its code reaches through static names (the shared
/// contexts, the stored progress, the configuration tables, the focus and back stacks, the dice, the controllers)
/// lives here, one game per engine. <see cref="Current"/> is the game of the engine current on the calling thread,
/// so two games on two threads never see each other's state, and a game goes with its engine when that quits.
/// </summary>
public sealed class QuilloGame
{
    // Code that runs with no engine on its thread (a plain unit test, a tool) still has a game of its own.
    [ThreadStatic] private static QuilloGame? t_unhosted;

    private readonly Dictionary<Type, object> _states = new();
    private global::Contexts? _contexts;
    private ProgressCokies.GameProgress? _progress;

    private QuilloGame(GameEngine? engine) => Engine = engine;

    /// <summary>The game of the engine current on this thread (made with it on first use).</summary>
    public static QuilloGame Current
    {
        get
        {
            var engine = GameEngine.CurrentOrNull;
            if (engine is null)
                return t_unhosted ??= new QuilloGame(null);
            return engine.Game as QuilloGame ?? Of(engine);
        }
    }

    /// <summary>The game that runs on <paramref name="engine"/>, made on first use.</summary>
    public static QuilloGame Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Game is QuilloGame game)
            return game;
        // What this thread set up before it had an engine (a test that opens the stored progress, then makes the
        // engine) belongs to the first game made here; after that, each engine starts a game of its own.
        game = t_unhosted ?? new QuilloGame(null);
        t_unhosted = null;
        game.Engine = engine;
        engine.Game = game;
        return game;
    }

    /// <summary>The game of the engine <paramref name="component"/>'s scene object lives in.</summary>
    public static QuilloGame Of(Quillo.Engine.Component component) => Of(component.gameObject.Engine);

    /// <summary>The game of the engine <paramref name="sceneObject"/> lives in.</summary>
    public static QuilloGame Of(Quillo.Engine.SceneObject sceneObject) => Of(sceneObject.Engine);

    /// <summary>True when this is the game of the engine current on the calling thread.</summary>
    public bool IsRunningHere => ReferenceEquals(Current, this);

    /// <summary>
    /// Fails unless this game is the one running on the calling thread. The loaders of the configuration tables and
    /// the progress store's routines work on the current game, so a game asks them only from its own thread.
    /// </summary>
    public void RequireRunningHere()
    {
        if (!IsRunningHere)
            throw new InvalidOperationException("This game is not the one running on this thread.");
    }

    /// <summary>
    /// What <paramref name="read"/> gives, asked only on this game's own thread: a configuration table read for a game
    /// is loaded by the current game's store.
    /// </summary>
    public T Read<T>(Func<T> read)
    {
        RequireRunningHere();
        return read();
    }

    /// <summary>The player's stored progress as this game holds it.</summary>
    public ProgressCokies.GameProgress Progress => _progress ??= new ProgressCokies.GameProgress(this);

    /// <summary>The engine this game runs on; null for the game of a thread with no engine.</summary>
    public GameEngine? Engine { get; private set; }

    /// <summary>The entity contexts the game's lists, screens and scene objects work on.</summary>
    public global::Contexts Contexts
    {
        get => _contexts ??= new global::Contexts();
        set => _contexts = value;
    }

    /// <summary>Where the generated <c>Contexts.sharedInstance</c> keeps its contexts: the current game's.</summary>
    public static global::Contexts SharedContexts
    {
        get => Current.Contexts;
        set => Current.Contexts = value;
    }

    /// <summary>
    /// The run's state of one class that keeps it behind static names (<typeparamref name="T"/> is that class's own
    /// record of it), made on first use.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (_states.TryGetValue(typeof(T), out var state))
            return (T)state;
        var made = new T();
        _states[typeof(T)] = made;
        return made;
    }
}
