using System.Numerics;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Hud;

/// <summary>
/// The HUD of a full race, drawn in a real window: a season race of six cars from the menu. While it is driven,
/// every rival bar on screen stays readable (no bar lies on another, none hides under the draft and drift clocks or
/// the minimap, none lies on the player's own place), the player's place sits on the player's car's roof, and the player's dot on the progress track moves
/// with the TRACK figure. With QUILLO_RACE_SHOTS set to a folder the picture with the most bars is kept there.
/// </summary>
public sealed class RivalBarJourneys : WindowJourneyTest
{
    private static bool Racing => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race;

    // What a player reads of a bar: its track and its place badge.
    private static Rect Drawn(SceneObject bar)
    {
        var rect = RectTransform.Of(bar.transform.Find("Track")!.gameObject).worldRect;
        if (bar.transform.Find("Place") is { } badge && badge.gameObject.activeInHierarchy)
        {
            var b = RectTransform.Of(badge.gameObject).worldRect;
            rect = Rect.MinMaxRect(MathF.Min(rect.xMin, b.xMin), MathF.Min(rect.yMin, b.yMin), MathF.Max(rect.xMax, b.xMax), MathF.Max(rect.yMax, b.yMax));
        }
        return rect;
    }

    private static List<SceneObject> ShownBars()
    {
        var bars = new List<SceneObject>();
        foreach (var bar in EngineObject.FindObjectsOfType<Quillo.Features.Hud.HUDHealthPosition>())
            if (bar.gameObject.activeInHierarchy && bar._group is { alpha: > 0.3f })
                bars.Add(bar.gameObject);
        return bars;
    }

    private static List<(string Name, Rect Box)> ShownBoxes()
    {
        var boxes = new List<(string, Rect)>();
        var hud = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDBarSpread>()!.transform.parent!;
        foreach (var path in new[] { "Slipstream/Shown", "Drift/Shown", "Minimap/Frame", "Status", "Score" })
            if (hud.Find(path) is { } box && box.gameObject.activeInHierarchy)
                boxes.Add((path, RectTransform.Of(box.gameObject).worldRect));
        return boxes;
    }

    [WindowFact]
    public void Every_rival_bar_of_a_six_car_race_stays_readable_and_the_markers_follow_the_player()
    {
        OpenWindow(1280, 720, "Quillo race");
        ToTheMenuAtSeasonLevel(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc), newSeason: "To the season");
        Frames(30);
        if (Shows("Every season race costs one ticket"))
            Click("Got it");
        var race = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem>()
            .Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2);
        PressAt(race._btn!.gameObject);
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert && PlayerCar() != null, 3000), "the season race did not load: " + LastLog());
        Assert.True(Drive(() => Racing, 60 * 20), "the season race never got under way");

        var marker = EngineObject.FindObjectsOfType<Quillo.Features.Hud.HUDProgressTracker>().Single(m => m.player && m.gameObject.activeInHierarchy);
        WatchTheBars("1280x720-season-hud-bars", 3, holdBack: true);
        // The dot follows the share of the race the TRACK figure counts, on past where the pack was watched.
        Drive(() => Contexts.ui.hUDDistanceProgress.Progress > 10, 60 * 30);
        var track = Contexts.ui.hUDDistanceProgress.Progress;
        Assert.True(track > 5, "the race covered only " + track + "%");
        Assert.InRange(marker.pbr!.value * 100f, track - 3f, track + 3f);
    }

    [WindowFact]
    public void Every_rival_bar_of_a_five_car_endless_race_stays_readable()
    {
        OpenWindow(1280, 720, "Quillo race");
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Endless);
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
        AnswerTheMenu(home: true);
        Click("Endless");
        Frames(10);
        // The endless road's first stage drawn as its Sandstorm row may draw it, with four rivals on the grid (the row
        // draws three or four), none joining later, and the warm-up's goal: a five-car race.
        var recipe = ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(0);
        var row = Quillo.Shared.Config.SCRDidovaConfig.Instance!.items.Single(r => r.name == "Sandstorm");
        Assert.Equal(4, row.countEnemiesStartBeforeStart.finish);
        recipe.scene = row.scene;
        recipe.nameTournament = row.name;
        recipe.enemiesType = row.classEnemiesCar;
        recipe.usePattern = row.pattern;
        recipe.countPlayRaceLap = Math.Max(1, row.countPlayRaceLap.start);
        recipe.enemiesDifficle = 1;
        recipe.task = Quillo.Shared.Config.ETypeTask.FinishPosition;
        recipe.needTaskValue = 3;
        recipe.enemiesBeforeStart.Clear();
        for (var i = 0; i < 4; i++)
            recipe.enemiesBeforeStart.Add(new ProgressCokies.EnemiesStartBeforeStart { idCar = i * 2, diffecle = 1 });
        recipe.enemiesAfterStart.Clear();
        ProgressCokies.Save();
        Click("Play");
        Frames(10);
        Assert.True(Shows("Sandstorm"), "the endless map does not show the Sandstorm: " + string.Join(" | ", VisibleTexts()));
        Click("Start");
        Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race");
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == row.scene && PlayerCar() != null, 3000), "the Sandstorm did not load: " + LastLog());
        Assert.True(Drive(() => Racing, 60 * 20), "the Sandstorm never got under way");
        Assert.Equal(4, Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.GameObj)).count);
        WatchTheBars("1280x720-five-car-hud-bars", 3);
    }

    // Drives on, looking at the HUD every three quarters of a second: no rival bar on another or under a box, the
    // place over the car; the picture with the most bars is kept.
    // Holding back, the driver brakes while fewer than three rivals are ahead within sight, so the pack stays on screen
    // in front of the camera whatever the rivals' pace.
    private void WatchTheBars(string shot, int least, bool holdBack = false)
    {
        var place = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPositionInfo>()!;
        var most = 0;
        var faults = new List<string>();
        var rivals = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Vehicle));
        var braking = false;
        if (holdBack)
            Steering = () =>
            {
                var brake = RivalsAhead(rivals) < 3;
                if (brake && !braking) Input.Press(Quillo.Engine.Input.Key.S);
                else if (!brake && braking) Input.Release(Quillo.Engine.Input.Key.S);
                braking = brake;
                return Driver.SteeringFor(PlayerCar(), Contexts.backEnd);
            };
        try
        {
            Sample();
        }
        finally
        {
            Steering = null;
            Input.Release(Quillo.Engine.Input.Key.S);
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        Assert.True(most >= least, "never more than " + most + " rival bars on screen together");

        void Sample()
        {
            for (var sample = 0; sample < 40; sample++)
            {
                Drive(() => false, 45);
                var bars = ShownBars();
                for (var i = 0; i < bars.Count; i++)
                {
                    var drawn = Drawn(bars[i]);
                    for (var j = i + 1; j < bars.Count; j++)
                        if (drawn.Overlaps(Drawn(bars[j])))
                            faults.Add("two bars on one another at " + drawn + " and " + Drawn(bars[j]));
                    foreach (var (name, box) in ShownBoxes())
                        if (drawn.Overlaps(box))
                            faults.Add("a bar under " + name + " at " + drawn);
                    // The green number over the player's car is never read as the place of the rival just ahead.
                    if (place.gameObject.activeInHierarchy && drawn.Overlaps(RectTransform.Of(place.gameObject).worldRect))
                        faults.Add("a rival's bar on the player's place at " + drawn);
                }
                // The number over the car stands over the car, whichever way the road bends.
                var car = PlayerCar()!.gameObj.goTransform!;
                var view = Quillo.Engine.Rendering.Camera.main!.View;
                var at = view.WorldToViewportPoint(car.position);
                var canvas = RectTransform.Of(place.gameObject).rootCanvas!.GetComponent<RectTransform>()!.rect.size;
                var tag = RectTransform.Of(place.gameObject).worldCenter;
                Assert.True(MathF.Abs(tag.X - at.X * canvas.X) < 40f, "the place stands " + (tag.X - at.X * canvas.X) + " units beside its car");
                // And sits on the roof, as a rival's bar sits on its car, not floating well above it (a car pitching
                // over a bump may raise a corner past the number's foot).
                var roof = view.WorldToViewportPoint(car.position + Vector3.UnitY * Quillo.Features.Hud.HUDPositionInfo.RoofOf(car)!.Value);
                var over = RectTransform.Of(place.gameObject).worldRect.yMin - roof.Y * canvas.Y;
                Assert.True(over is > -40f and < 80f, "the place's foot stands " + over + " units over its car's roof");
                if (bars.Count > most && faults.Count == 0)
                {
                    most = bars.Count;
                    Shoot(shot, "race", "QUILLO_RACE_SHOTS", 200);
                }
            }
        }
    }

    // How many rivals run ahead of the player within 80 m along the road.
    private int RivalsAhead(Quillo.Ecs.IGroup<GameEntity> rivals)
    {
        var mine = PlayerCar()?.gameObj.goTransform;
        if (mine == null)
            return 0;
        var ahead = 0;
        foreach (var rival in rivals.GetEntities(new List<GameEntity>()))
        {
            if (rival.isDead || !rival.hasGameObj || rival.gameObj.goTransform == null) continue;
            if (GapAlongTheRoad(mine.position, rival.gameObj.goTransform.position) is > 0f and < 80f) ahead++;
        }
        return ahead;
    }
}
