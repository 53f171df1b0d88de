/*
 * Sets up an arena scene around one fight configuration. Setup stores the scene's own fight and
 * must run before OnCreate, because it overwrites whatever fight is there. OnCreate may then swap
 * in the mission's fight, and GenerationSystem builds the arena's two features from the result and
 * hangs them on the game feature.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Features;
using Quillo.Features.Arena;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Features.Race;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>The controller of an arena scene: the base tree plus the arena's set-up and play features.</summary>
public class ArenaController : BaseController
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SCRArenaConfig? arena, ArenaStarts[] arenaStarts, LevelFinishPattern levelFinishPattern)
    {
        this.arena = arena;
        this.arenaStarts = arenaStarts;
        this.levelFinishPattern = levelFinishPattern;
    }

    public SCRArenaConfig? arena;
    public ArenaStarts[] arenaStarts = Array.Empty<ArenaStarts>();

    protected override void OnCreate()
    {
        var global = GlobalContexts().global;
        // A mission record of another kind (a race's) leaves the scene's own fight in place rather than none.
        if (global.hasMissionAndSave)
        {
            if (global.missionAndSave.config is SCRArenaConfig mission)
                arena = mission;
            else
                Quillo.Engine.Debug.LogWarning("[ArenaController]: the mission is no arena fight; the scene's own fight is used");
        }
        // Called after the fight is chosen, so a GetPattern or GetTasks call made from the base
        // sees the mission's values.
        base.OnCreate();
    }

    protected override string HudSceneName => Quillo.Game.Scenes.GameScenes.ArenaHud;

    protected override int GetPattern() => arena?.needPattern ?? 0;

    protected override List<SCRBaseLevelConfig.LevelTaskItem> GetTasks() =>
        arena?.TaskValues ?? new List<SCRBaseLevelConfig.LevelTaskItem>();

    public override void GenerationSystem()
    {
        base.GenerationSystem();
        var contexts = Contexts!;
        var index = GetPattern();
        // A pattern outside the array gives no starts instead of throwing: with three entries,
        // patterns 0 to 2 are found and 3 yields an empty array.
        var starts = index >= 0 && index < arenaStarts.Length ? arenaStarts[index].starts : Array.Empty<Quillo.Engine.Transform>();
        var play = new ArenaPlayFeature(contexts, QuilloGame.Of(this), SaveLoader, arena, starts);
        var setUp = new ArenaFeature(contexts, QuilloGame.Of(this), SaveLoader, arena, starts);
        // Needs gameSystems to hold a GameFeature by now, hence the base call first.
        var game = (GameFeature)gameSystems!;
        game.AddFeature(setUp);
        game.AddFeature(play);
        game.AddPauseFeature(play);
    }
}
