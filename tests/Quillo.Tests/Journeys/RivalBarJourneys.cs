using System.Numerics;
using Quillo.Core.Scenes;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The HUD of a full race, drawn in a real window: a season race of six cars from the menu. While it is driven,
/// every rival bar on screen stays readable (no bar lies on another, none hides under the draft and drift clocks or
/// the minimap), the player's place stands over the player's car, and the player's dot on the progress track moves
/// with the TRACK figure. With QUILLO_RACE_SHOTS set to a folder the picture with the most bars is kept there.
/// </summary>
public sealed class RivalBarJourneys : WindowJourneyTest
{
    private static bool Racing => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Ecs.Global.GameStateComponent.eGameState.Race;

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
        var race = EngineObject.FindObjectsOfType<Quillo.Seasons.Screens.GUISeasonMissionPrototypeItem>()
            .Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2);
        PressAt(race._btn!.gameObject);
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert && PlayerCar() != null, 3000), "the season race did not load: " + LastLog());
        Assert.True(Drive(() => Racing, 60 * 20), "the season race never got under way");

        var marker = EngineObject.FindObjectsOfType<Quillo.Features.Hud.HUDProgressTracker>().Single(m => m.player && m.gameObject.activeInHierarchy);
        var place = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPositionInfo>()!;
        var most = 0;
        var faults = new List<string>();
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
            }
            // The number over the car stands over the car, whichever way the road bends.
            var car = PlayerCar()!.gameObj.goTransform!;
            var view = Quillo.Engine.Rendering.Camera.main!.View;
            var at = view.WorldToViewportPoint(car.position);
            var canvas = RectTransform.Of(place.gameObject).rootCanvas!.GetComponent<RectTransform>()!.rect.size;
            var tag = RectTransform.Of(place.gameObject).worldCenter;
            Assert.True(MathF.Abs(tag.X - at.X * canvas.X) < 40f, "the place stands " + (tag.X - at.X * canvas.X) + " units beside its car");
            if (bars.Count > most && faults.Count == 0)
            {
                most = bars.Count;
                Shoot("1280x720-season-hud-bars", "race", "QUILLO_RACE_SHOTS", 200);
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        Assert.True(most >= 3, "never more than " + most + " rival bars on screen together");
        // The dot follows the share of the race the TRACK figure counts.
        var track = Contexts.ui.hUDDistanceProgress.Progress;
        Assert.True(track > 5, "the race covered only " + track + "%");
        Assert.InRange(marker.pbr!.value * 100f, track - 3f, track + 3f);
    }
}
