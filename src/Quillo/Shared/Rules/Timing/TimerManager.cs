using Quillo.Engine;
using GameEngine = Quillo.Engine.Engine;
using Quillo.Game;

namespace Quillo.Shared.Rules.Timing;

/// <summary>
/// A wall clock that runs on real frame time from the moment it starts and publishes itself once a second as the
/// Global current timer, for the shop and season screens' countdowns.
/// </summary>
public sealed class TimerManager : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public TimerManager? Instance;
    }

    public const string ObjectName = "_TimerManager";

    private DateTime _currentTime;
    private DateTime _oldTime;

    public static TimerManager Instance
    {
        get
        {
            if (!IsAlive(Held.Instance))
            {
                var host = new SceneObject(ObjectName);
                Held.Instance = host.AddComponent<TimerManager>();
                DontDestroyOnLoad(host);
            }
            return Held.Instance;
        }
    }

    public DateTime CurrentTime => _currentTime;

    public void Init() { }

    protected override void Awake()
    {
        _currentTime = Quillo.Features.Seasons.Calendar.SeasonClock.UtcNow;
        _oldTime = _currentTime;
    }

    /// <summary>Starts again from the season clock's now (a custom date set or cleared by the testers), and says so at once.</summary>
    public void Resync()
    {
        Awake();
        Game.Contexts.global.ReplaceCurrentGlobalTimer(_currentTime);
    }

    protected override void Update()
    {
        _currentTime = _currentTime.AddSeconds(Time.unscaledDeltaTime);
        if ((_currentTime - _oldTime).TotalSeconds <= 1.0)
            return;
        _oldTime = _currentTime;
        Game.Contexts.global.ReplaceCurrentGlobalTimer(_currentTime);
    }
}
