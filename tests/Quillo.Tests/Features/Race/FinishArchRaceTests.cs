using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Scenes;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Race;

/// <summary>The finish arch and platform the level builds, in a two-lap career race on the desert.</summary>
public sealed class FinishArchRaceTests : GameTest
{
    private global::Contexts Contexts => GameController.Contexts;

    private GameEntity Race(string mission)
    {
        StartGame();
        return LoadRace("Config/Levels/" + mission);
    }

    // The player's car on the road's middle <paramref name="at"/> metres along the lap, driving on at a speed.
    private static void Place(GameEntity player, LevelRoute route, float at, float speed) => PlaceOnRoute(player, route, at, 0f, speed);

    private static string Shown(FinishPrefabInfo arch) =>
        string.Join(",", arch._lapNumbers.Where(b => b is { activeSelf: true }).Select(b => b!.name));

    [Fact]
    public void The_arch_comes_out_a_tenth_in_names_the_second_lap_turns_to_the_banner_on_it_and_a_win_stands_the_car_on_the_platform()
    {
        var player = Race("CNFLevel_1_3");
        var data = LevelLoader.Load("Level_Desert");
        var route = LevelRoute.From(data);
        var arch = EngineObject.FindObjectOfType<FinishPrefabInfo>(includeInactive: true)!;
        Assert.Equal(2, arch.MaxLap);

        // Hidden at the start, so the start's camera looks through no arch; the lap count waits under it.
        Assert.False(arch.gameObject.activeSelf);
        Assert.True(arch._messagesParent!.activeSelf && !arch._finishParent!.activeSelf);
        Assert.Equal("Lap_2", Shown(arch));
        var pattern = EngineObject.FindObjectOfType<FinishCameraPattern>()!;
        Assert.False(pattern.platform!.activeSelf);

        // A tenth of the lap in, the arch shows: over the line the second lap starts.
        Place(player, route, data.start + route.Length * 0.12f, 20f);
        Assert.True(RunUntil(() => arch.gameObject.activeSelf, 120), "the arch never came out");
        Assert.Equal("Lap_2", Shown(arch));
        Assert.True(arch._messagesParent.activeInHierarchy);

        // Over the line into the last lap: five seconds later the arch is the finish banner.
        var line = data.FinishAt(route.Length);
        Place(player, route, line - 12f, 25f);
        Assert.True(RunUntil(() => player.lap.value == 2, 200), "the car never started its second lap");
        Frames(64 * 4);
        Assert.False(arch._finishParent.activeSelf, "the banner came before its five seconds");
        Assert.True(RunUntil(() => arch._finishParent.activeSelf, 64 * 2), "the last lap never showed the banner");
        Assert.False(arch._messagesParent.activeSelf);

        // Round the lap again, well ahead of the rivals, over the line: the won race's display car stands on the
        // platform at the line.
        for (var tenth = 1; tenth < 10; tenth++)
        {
            Place(player, route, line + route.Length * tenth / 10f, 25f);
            Frames(8);
        }
        Place(player, route, line - 12f, 25f);
        var shown = Contexts.ui.GetGroup(UiMatcher.ShowFinish);
        Assert.True(RunUntil(() => shown.count > 0, 64 * 10), "the race never showed its finish");
        Assert.True(Contexts.game.completeTask.winStar, "the race was not won");
        Assert.True(RunUntil(() => pattern.platform.activeSelf, 10), "no platform under the display car");
        // The racing car, hidden, is put where the display car stands.
        var offset = player.gameObj.goTransform!.position - pattern.platform.transform.position;
        Assert.True(new Vector2(offset.X, offset.Z).Length() < 1f, "the display car stands " + offset + " off the platform");
    }

    [Fact]
    public void Over_the_arch_the_chequered_flag_floats_up_and_down_between_its_heights_once_the_arch_is_out()
    {
        var player = Race("CNFLevel_1_3");
        var data = LevelLoader.Load("Level_Desert");
        var route = LevelRoute.From(data);
        var arch = EngineObject.FindObjectOfType<FinishPrefabInfo>(includeInactive: true)!;
        var flag = arch.GetComponentInChildren<FinishFlyAnimTween>(true)!;
        Assert.NotNull(flag);
        Assert.False(flag.isActiveAndEnabled);

        Place(player, route, data.start + route.Length * 0.12f, 20f);
        Assert.True(RunUntil(() => arch.gameObject.activeSelf, 120), "the arch never came out");
        var low = flag._startPosition.Y;
        var high = flag._endPosition.Y;
        float lowest = float.MaxValue, highest = float.MinValue;
        var turns = 0;
        var last = flag.transform.localPosition.Y;
        var rising = true;
        // Two full floats and a little.
        for (var f = 0; f < (int)(flag._duration * 4.5f * 64f); f++)
        {
            Frames(1);
            var y = flag.transform.localPosition.Y;
            Assert.Equal(flag._startPosition.X, flag.transform.localPosition.X);
            lowest = MathF.Min(lowest, y);
            highest = MathF.Max(highest, y);
            if (y != last && (y > last) != rising)
            {
                rising = y > last;
                turns++;
            }
            last = y;
        }
        Assert.InRange(lowest, low - 0.001f, low + 0.2f);
        Assert.InRange(highest, high - 0.2f, high + 0.001f);
        Assert.InRange(turns, 3, 5);
    }
}
