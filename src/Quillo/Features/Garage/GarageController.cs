using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Systems;
using Quillo.Features.Race.Finish;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Owns the garage's system list while the garage's scene is loaded: builds it once, runs it every frame and tears
/// it down with the scene, leaving an empty Garage context behind. Screens hand it their requests as Garage records.
/// </summary>
public sealed class GarageController : Behaviour, IAnyGameStateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public GarageController? Instance;
    }

    private bool _init;

    public static GarageController? Instance => Held.Instance;

    public Contexts? Contexts { get; set; }

    public Systems? Systems { get; set; }

    public bool IsInited => _init;

    /// <summary>True while the game is in its garage state; writing true stops the list's reactive systems collecting.</summary>
    public bool Pause
    {
        get
        {
            var global = (Contexts ?? Game.Contexts).global;
            return global.hasGameState && global.gameState.state == GameStateComponent.eGameState.Garage;
        }
        set
        {
            if (Systems == null)
                return;
            if (value)
            {
                Systems.HoldReactiveSystems();
            }
            else
                Systems.ActivateReactiveSystems();
        }
    }

    protected override void Awake()
    {
        Game.State<Holder>().Instance = this;
        Init();
    }

    public void Init()
    {
        if (_init)
            return;
        Contexts = Game.Contexts;
        Systems = CreateSystems(Contexts, Game, () => Systems);
        Systems.Initialize();
        _init = true;
    }

    /// <summary>
    /// The "Garage" list in its run order: a request raised by a screen is priced, paid, applied, counted, logged
    /// and announced within one run of the list. The season skill and ticket entries are the seasons' own.
    /// </summary>
    public static Feature CreateSystems(Contexts contexts, QuilloGame game, Func<Systems?> self) => (Feature)new Feature("Garage")
        .Add(new PhysicsSettingsSystem())
        .Add(new BuyCarRequesSystem(contexts, game))
        .Add(new BuyCarSystem(contexts, game))
        .Add(new UpgradeCheckPriceSystem(contexts, game))
        .Add(new GarageBuyUpdateAchievementSystem(contexts, game))
        .Add(new BodyKitRequestSystem(contexts, game))
        .Add(new CarUpgradeSystem(contexts, game))
        .Add(new BodyKitInstallSystem(contexts, game))
        .Add(new BodyKitChangedSystem(contexts, game))
        .Add(new CarBodykitVisualSystem(contexts, game))
        .Add(new UpdateBodyKitSystem(contexts))
        .Add(new GarageShowNewKitsSystem(contexts))
        .Add(new CarCustomizationRequestSystem(contexts))
        .Add(new GarageBlickSystem(contexts, game))
        .Add(new ColorBuySystem(contexts, game))
        .Add(new GarageBuyCarSetRequestSystem(contexts, game))
        .Add(new ChangeColorCarSystem(contexts, game))
        .Add(new GarageInstallUpgradeSystem(contexts))
        .Add(new GarageBuyCellSystem(contexts, game))
        .Add(new GarageCompleteInstallUpgradeSystem(contexts))
        .Add(new UpgradeCarAdsSystem(contexts, game))
        .Add(new LogBuyCarSystem(contexts, game))
        .Add(new LogUpgradeSystem(contexts, game))
        .Add(new GarageTearDownSystem(contexts, self))
        .Add(new GarageEventSystems(contexts))
        .Add(new LoadObjectsSystem(contexts))
        .Add(new WhereAmINowSystem(contexts))
        .Add(new Quillo.Features.Garage.ShowGamepadLayoutInCrossmenuSystem(contexts))
        .Add(new EventsSeasonDateSystem(contexts, game))
        .Add(new Quillo.Features.Seasons.Events.SeasonEvent_CheckProgressSkillSystem(contexts, game))
        .Add(new Quillo.Features.Seasons.Events.SeasonEvent_CheckPossibleActiveSkillsSystem(contexts, game))
        .Add(new Quillo.Features.Seasons.Events.SeasonEvents_TicketSystem(contexts, game))
        // The menu's ears follow its camera each frame; this is the menu scene's one system list, so it runs here,
        // after everything the garage's own entries do.
        .Add(new Quillo.Features.Garage.CrossmenuAudioToCameraSystem(contexts));

    public void OnAnyGameState(GlobalEntity entity, GameStateComponent.eGameState state, GameStateComponent.eGameState prevState) =>
        Pause = Pause;

    protected override void Update()
    {
        if (!_init || Systems == null)
            return;
        Systems.Execute();
        Systems.Cleanup();
    }

    protected override void OnDestroy()
    {
        if (!_init)
            return;
        _init = false;
        Systems?.TearDown();
        var held = Game.State<Holder>();
        if (held.Instance == this)
            held.Instance = null;
    }
}
