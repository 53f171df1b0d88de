using Quillo.Shared.Core;
using System.Collections;
using Quillo.Shared.Core.Addressables;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Routines;
using EngineScene = Quillo.Engine.Scenes.Scene;
using EngineSceneManager = Quillo.Engine.Scenes.SceneManager;

namespace Quillo.Game.Scenes;

/// <summary>
/// Carries out scene-load requests (the Global scene-load record set to <see cref="ETypeSceneLoad.Loading"/>).
/// A normal load fades the loading screen in, pauses the Ui event systems, unloads the old scene, passes through
/// "Empty", resumes the Ui event systems, loads the new scene and fades out. A forced load only loads. A request
/// made while a load runs is kept (the latest one wins) and carried out when the running load has finished.
/// </summary>
public sealed class SceneLoadSystem : ReactiveSystem<GlobalEntity>
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<Quillo.Game.QuilloGame, string, IReadOnlyList<string>> RaceDataProblems = NoProblems;
    }

    private const string LogPrefix = "[SceneLoadSystem]: ";

    /// <summary>The scene this system loaded last, by the way it was loaded.</summary>
    public abstract record Scene;

    public sealed record DefaultScene(string SceneName) : Scene;

    public sealed record AddressableScene(EngineScene SceneInstance) : Scene;

    // Refused: the problems of a race refused in favour of this load, told by the menu it brings up.
    private readonly record struct Request(string Scene, PreloaderGUI.eTypeLoad Preloader, bool ForceLoad, float Delay,
        IReadOnlyList<string>? Refused = null);

    private readonly Contexts _contexts;
    private bool _isLoad;
    private Scene? _scene;
    private Request? _pending;

    private readonly Quillo.Game.QuilloGame _game;

    public SceneLoadSystem(Contexts contexts, Quillo.Game.QuilloGame game) : base(contexts.global)
    {
        _contexts = contexts;
        _game = game;
    }

    /// <summary>
    /// What is wrong with the data of the race a load of the given scene starts in the given game (empty when nothing
    /// is, or when the scene starts no race); start-up plugs in the configuration check. A refused race never leaves the menu for
    /// good: the menu is loaded again, with the race's state cleared, and tells the player.
    /// </summary>
    public static Func<Quillo.Game.QuilloGame, string, IReadOnlyList<string>> RaceDataProblems
    {
        get => Held.RaceDataProblems;
        set => Held.RaceDataProblems = value;
    }

    [Quillo.Game.Startup.StandIn]
    private static IReadOnlyList<string> NoProblems(Quillo.Game.QuilloGame game, string scene) => Array.Empty<string>();

    public bool IsLoading => _isLoad;

    public Scene? LoadedScene => _scene;

    protected override ICollector<GlobalEntity> GetTrigger(IContext<GlobalEntity> context) =>
        context.CreateCollector(GlobalMatcher.SceneLoad);

    protected override bool Filter(GlobalEntity entity) =>
        entity.hasSceneLoad && entity.sceneLoad.type == ETypeSceneLoad.Loading;

    protected override void Execute(List<GlobalEntity> entities)
    {
        var record = entities[0].sceneLoad;
        var request = new Request(record.scene ?? "", record.preloader, record.forceLoad, record.delayLoadScene);
        if (_isLoad)
        {
            _pending = request;
            return;
        }
        Start(request);
    }

    private void Start(Request request)
    {
        // No scene after the splash finds the start-up unfinished.
        Quillo.Game.Startup.StartupRest.Of(_game).Finish();
        if (request.Scene != GameScenes.Crossmenu && RaceDataProblems(_game, request.Scene) is { Count: > 0 } problems)
            request = Refuse(request, problems);
        _isLoad = true;
        var routine = GameController.Instance.StartCoroutine(request.ForceLoad ? LoadForceScene(request) : LoadScene(request));
        // A controller that cannot run routines refuses the sequence before its first step; never stay "loading".
        if (routine.isDone && _isLoad)
        {
            Debug.LogError(LogPrefix + "the load of \"" + request.Scene + "\" could not start");
            _isLoad = false;
        }
    }

    // The menu in place of the race: whatever screen asked for the race (a garage in its start animation) is built
    // afresh, and nothing of the race is left to send the menu somewhere else.
    private Request Refuse(Request request, IReadOnlyList<string> problems)
    {
        foreach (var problem in problems)
            Debug.LogError(LogPrefix + "the race in \"" + request.Scene + "\" is refused: " + problem);
        Quillo.Features.Menu.CrossmenuController.ClearGlobalState(_game);
        var global = _contexts.global;
        if (global.hasPlayerTryCar)
            global.RemovePlayerTryCar();
        return new Request(GameScenes.Crossmenu, PreloaderGUI.eTypeLoad.Window, request.ForceLoad, 0f, problems);
    }

    private IEnumerator LoadScene(Request request)
    {
        var controller = GameController.Instance;
        var race = request.Preloader == PreloaderGUI.eTypeLoad.Race;
        try
        {
            PreloaderGUI.StopSequences();
            controller.DeactivateUiEventSystem();
            yield return PreloaderGUI.SetActive(true, race);
            yield return null;
            yield return Yields.EndOfFrame;
            yield return UnloadScene();
            var waited = 0f;
            while (waited < request.Delay)
            {
                yield return null;
                waited += Time.unscaledDeltaTime;
            }
            LoadSceneNow(GameScenes.Empty);
            yield return null;
            Resources.UnloadAll();
            yield return null;
            controller.ActivateUiEvent();
            yield return LoadSceneAsync(request.Scene);
            yield return PreloaderGUI.SetActive(false, race);
            GC.Collect();
            Time.IgnoreLoadStall();
        }
        finally
        {
            // Whatever happened above, the Ui must not stay paused and the next request must not be refused.
            if (controller.IsUiSystemPaused)
                controller.ActivateUiEvent();
            Finish(request);
        }
    }

    private IEnumerator LoadForceScene(Request request)
    {
        try
        {
            PreloaderGUI.StopSequences();
            yield return LoadSceneAsync(request.Scene);
        }
        finally
        {
            GC.Collect();
            Time.IgnoreLoadStall();
            Finish(request);
        }
    }

    private void Finish(Request request)
    {
        // Told by the menu just loaded, not by the one that asked for the race while it was still up.
        if (request.Refused != null)
            RaceDataNotice.Refused(_game, request.Refused);
        // Back on the menu, a race booked and never begun costs nothing.
        if (request.Scene == GameScenes.Crossmenu)
            GameController.Instance.EntryFees.Drop();
        _isLoad = false;
        _contexts.global.ReplaceSceneLoad(request.Scene, ETypeSceneLoad.Idle, request.Preloader, false, 0f);
        if (_pending is not { } next)
            return;
        _pending = null;
        // The finished load stays Idle for a frame before the next one starts: what clears a mode's records when the
        // menu is in (ClearMissionOnMapSceneSystem) sees only the last state of a frame, and a load begun at once
        // would hide this one, leaving the last race's mission to the next.
        var routine = GameController.Instance.StartCoroutine(StartAfterAFrame(next));
        if (routine.isDone && !_isLoad)
            _contexts.global.ReplaceSceneLoad(next.Scene, ETypeSceneLoad.Loading, next.Preloader, next.ForceLoad, next.Delay);
    }

    private IEnumerator StartAfterAFrame(Request next)
    {
        yield return null;
        // A request made in that frame is newer and has started already: the latest request wins.
        if (_isLoad)
            yield break;
        _contexts.global.ReplaceSceneLoad(next.Scene, ETypeSceneLoad.Loading, next.Preloader, next.ForceLoad, next.Delay);
    }

    private static void ToggleBackgroundDownload(string scene, bool before)
    {
        var addressables = AddressableController.Instance;
        if (scene != GameScenes.Crossmenu)
        {
            if (before)
                addressables.PauseHideDownload();
        }
        else if (!before)
        {
            addressables.StartHideDownload();
        }
    }

    private IEnumerator LoadSceneAsync(string scene)
    {
        ToggleBackgroundDownload(scene, before: true);
        var addressables = AddressableController.Instance;
        if (addressables.IsSceneInAddressables(scene))
        {
            var handle = addressables.LoadSceneAsync(scene);
            yield return handle;
            if (handle.Status == AssetStatus.Succeeded && handle.Result != null)
                _scene = new AddressableScene(handle.Result);
            else
                Debug.LogError(LogPrefix + "scene \"" + scene + "\" could not be loaded");
        }
        else
        {
            var operation = EngineSceneManager.LoadSceneAsync(scene);
            yield return operation;
            _scene = new DefaultScene(scene);
        }
        ToggleBackgroundDownload(scene, before: false);
    }

    private static void LoadSceneNow(string scene)
    {
        ToggleBackgroundDownload(scene, before: true);
        var addressables = AddressableController.Instance;
        if (addressables.IsSceneInAddressables(scene))
            addressables.LoadScene(scene);
        else
            EngineSceneManager.LoadScene(scene);
        ToggleBackgroundDownload(scene, before: false);
    }

    private IEnumerator UnloadScene()
    {
        switch (_scene)
        {
            case AddressableScene addressable:
                yield return AddressableController.Instance.UnloadSceneAsync(addressable.SceneInstance);
                break;
            case DefaultScene plain when EngineSceneManager.UnloadSceneAsync(plain.SceneName) is { } operation:
                yield return operation;
                break;
        }
        _scene = null;
    }
}
