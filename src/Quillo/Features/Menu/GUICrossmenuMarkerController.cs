/*
 * Keeps the menu's dots in step with eight flags of the ui context. On start the component creates
 * an entity there, registers itself on it for the setting and the clearing of each flag, then
 * reads the flags once. From then on the context's callbacks do the work: each hands a fixed type
 * and true or false to SetMarkerState, which looks up the entry in _items and switches its object.
 * The flags themselves are not copied here, and the entity is given up in OnDestroy.
 */
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>The red dots on the menu buttons: each follows one of the menu's mark flags, shown while it is set.</summary>
public sealed class GUICrossmenuMarkerController : Behaviour,
    IAnyAchievementActiveListener, IAnyAchievementActiveRemovedListener,
    IAnyMainMissionActiveListener, IAnyMainMissionActiveRemovedListener,
    IAnyDailyTournamentListener, IAnyDailyTournamentRemovedListener,
    IAnyEndlessActiveListener, IAnyEndlessActiveRemovedListener,
    IAnyShopFreeRewardAvailableListener, IAnyShopFreeRewardAvailableRemovedListener,
    IAnyArenaActiveListener, IAnyArenaActiveRemovedListener,
    IAnyRankRewardActiveListener, IAnyRankRewardActiveRemovedListener,
    IAnyEventMissionActiveListener, IAnyEventMissionActiveRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// Garage has no flag, listener or callback in this class, so nothing here switches a Garage
    /// entry.
    /// </summary>
    public enum ETypeMarker
    {
        MainMission = 0,
        Arena = 1,
        DailyTournament = 2,
        EndlessBattle = 3,
        Achievement = 4,
        Garage = 5,
        Shop = 6,
        RankReward = 7,
        Events = 8,
    }

    /// <summary>
    /// An entry whose marker is left unset counts as MainMission, the enum's zero value.
    /// </summary>
    public sealed class MarkerItem
    {
        public ETypeMarker marker;
        public SceneObject? go;
    }

    /// <summary>
    /// Searched from the front: when two entries share a type, only the earlier one is switched.
    /// </summary>
    public List<MarkerItem> _items = new();

    /// <summary>
    /// Carries this component's registrations; null until Start has run and again after OnDestroy.
    /// </summary>
    private UiEntity? _listener;

    /// <summary>
    /// Another flag needs its pair of interfaces, two registrations and a first reading here, and
    /// two callbacks below; without the first reading its dot would stay as the scene left it until
    /// the flag next changed.
    /// </summary>
    protected override void Start()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        // Setting and removing are separate events, hence two registrations for a flag: with the
        // first alone a dot would light but not go out.
        _listener.AddAnyAchievementActiveListener(this);
        _listener.AddAnyAchievementActiveRemovedListener(this);
        _listener.AddAnyMainMissionActiveListener(this);
        _listener.AddAnyMainMissionActiveRemovedListener(this);
        _listener.AddAnyDailyTournamentListener(this);
        _listener.AddAnyDailyTournamentRemovedListener(this);
        _listener.AddAnyEndlessActiveListener(this);
        _listener.AddAnyEndlessActiveRemovedListener(this);
        _listener.AddAnyShopFreeRewardAvailableListener(this);
        _listener.AddAnyShopFreeRewardAvailableRemovedListener(this);
        _listener.AddAnyArenaActiveListener(this);
        _listener.AddAnyArenaActiveRemovedListener(this);
        _listener.AddAnyRankRewardActiveListener(this);
        _listener.AddAnyRankRewardActiveRemovedListener(this);
        _listener.AddAnyEventMissionActiveListener(this);
        _listener.AddAnyEventMissionActiveRemovedListener(this);
        // The flags may be set already: the menu back from a race opens on another screen, and the panel with the
        // dots starts only when the player comes to it. The dots show the flags as they stand, then follow them.
        var ui = Game.Contexts.ui;
        // A clear flag is passed on too, so a dot left visible in the scene is hidden here.
        SetMarkerState(ui.isAchievementActive, ETypeMarker.Achievement);
        SetMarkerState(ui.isMainMissionActive, ETypeMarker.MainMission);
        SetMarkerState(ui.isDailyTournament, ETypeMarker.DailyTournament);
        SetMarkerState(ui.isEndlessActive, ETypeMarker.EndlessBattle);
        SetMarkerState(ui.isShopFreeRewardAvailable, ETypeMarker.Shop);
        SetMarkerState(ui.isArenaActive, ETypeMarker.Arena);
        SetMarkerState(ui.isRankRewardActive, ETypeMarker.RankReward);
        SetMarkerState(ui.isEventMissionActive, ETypeMarker.Events);
    }

    /// <summary>
    /// Destroying the entity drops its registrations together, so the context does not call back a
    /// destroyed component. The pattern fails on null, when Start has not run, and on an entity
    /// already destroyed elsewhere.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    /// <summary>Shows or hides the first marker of <paramref name="type"/>; a type without one is ignored.</summary>
    public void SetMarkerState(bool active, ETypeMarker type)
    {
        foreach (var item in _items)
        {
            // With entries Shop and Arena, a call for Arena passes over Shop, switches the second
            // and stops.
            if (item.marker != type)
                continue;
            item.go?.SetActive(active);
            return;
        }
    }

    /// <summary>
    /// The callbacks ignore the entity they receive, since which of the pair is called already
    /// tells the new state.
    /// </summary>
    public void OnAnyAchievementActive(UiEntity entity) => SetMarkerState(true, ETypeMarker.Achievement);
    public void OnAnyAchievementActiveRemoved(UiEntity entity) => SetMarkerState(false, ETypeMarker.Achievement);
    public void OnAnyMainMissionActive(UiEntity entity) => SetMarkerState(true, ETypeMarker.MainMission);
    public void OnAnyMainMissionActiveRemoved(UiEntity entity) => SetMarkerState(false, ETypeMarker.MainMission);
    public void OnAnyDailyTournament(UiEntity entity) => SetMarkerState(true, ETypeMarker.DailyTournament);
    public void OnAnyDailyTournamentRemoved(UiEntity entity) => SetMarkerState(false, ETypeMarker.DailyTournament);
    public void OnAnyEndlessActive(UiEntity entity) => SetMarkerState(true, ETypeMarker.EndlessBattle);
    public void OnAnyEndlessActiveRemoved(UiEntity entity) => SetMarkerState(false, ETypeMarker.EndlessBattle);
    /// <summary>
    /// Flag and dot differ in name here: the free reward drives the Shop dot, as the event mission
    /// flag drives Events below.
    /// </summary>
    public void OnAnyShopFreeRewardAvailable(UiEntity entity) => SetMarkerState(true, ETypeMarker.Shop);
    public void OnAnyShopFreeRewardAvailableRemoved(UiEntity entity) => SetMarkerState(false, ETypeMarker.Shop);
    public void OnAnyArenaActive(UiEntity entity) => SetMarkerState(true, ETypeMarker.Arena);
    public void OnAnyArenaActiveRemoved(UiEntity entity) => SetMarkerState(false, ETypeMarker.Arena);
    public void OnAnyRankRewardActive(UiEntity entity) => SetMarkerState(true, ETypeMarker.RankReward);
    public void OnAnyRankRewardActiveRemoved(UiEntity entity) => SetMarkerState(false, ETypeMarker.RankReward);
    public void OnAnyEventMissionActive(UiEntity entity) => SetMarkerState(true, ETypeMarker.Events);
    public void OnAnyEventMissionActiveRemoved(UiEntity entity) => SetMarkerState(false, ETypeMarker.Events);
}
