using System.Numerics;
using Quillo.Features.Hud;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Tests.Features.Hud;

/// <summary>
/// The rivals' bars of the race HUD as the car creation clones them: after each camera update they are moved apart,
/// the nearest rival's bar staying where its car puts it, and out from under the HUD's own boxes.
/// </summary>
public sealed class RivalBarSpreadTests : HudTest
{
    private static (RaceHud Hud, HUDBarSpread Spread) Race()
    {
        var hud = RaceHudBuilder.Build();
        return (hud, hud.Bars.gameObject.GetComponent<HUDBarSpread>()!);
    }

    // A rival's bar shown at a canvas point, as near the player as given.
    private static HUDHealthPosition Bar(RaceHud hud, Vector2 at, float distance)
    {
        var template = hud.EnemyStats.ordinaryEnemyStats.healthStat!;
        var bar = EngineObject.Instantiate(template, hud.Bars.transform);
        bar.gameObject.SetActive(true);
        bar.OnDistanceGamePlayCamera(null!, distance, 1);
        RectTransform.Of(bar.gameObject).anchoredPosition = at - CanvasSize * 0.5f;
        return bar;
    }

    private static Rect Drawn(HUDHealthPosition bar) => RectTransform.Of(bar.transform.Find("Track")!.gameObject).worldRect;

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Bars_of_cars_bunched_on_the_screen_are_stacked_apart_and_the_nearest_keeps_its_place(int rivals)
    {
        var (hud, spread) = Race();
        var bars = new List<HUDHealthPosition>();
        for (var i = 0; i < rivals; i++)
            bars.Add(Bar(hud, new Vector2(960f + i * 20f, 600f), 30f + i * 10f));
        var nearest = RectTransform.Of(bars[0].gameObject).anchoredPosition;

        spread.Spread();

        Assert.Equal(nearest, RectTransform.Of(bars[0].gameObject).anchoredPosition);
        for (var i = 0; i < rivals; i++)
            for (var j = i + 1; j < rivals; j++)
                Assert.False(Drawn(bars[i]).Overlaps(Drawn(bars[j])), "bars " + i + " and " + j + " lie on one another");
        // Farther cars stand higher on the screen: so do their bars.
        for (var i = 1; i < rivals; i++)
            Assert.True(Drawn(bars[i]).yMin > Drawn(bars[i - 1]).yMin);
    }

    [Theory]
    [InlineData("Slipstream/Shown", true)]
    [InlineData("Minimap/Frame", false)]
    public void A_bar_under_a_box_at_the_side_moves_out_beside_it_towards_the_middle(string path, bool left)
    {
        var (hud, spread) = Race();
        var box = hud.Bars.transform.parent!.Find(path)!;
        box.gameObject.SetActive(true);
        var clear = RectTransform.Of(box.gameObject).worldRect;
        var bar = Bar(hud, new Vector2(clear.center.X, clear.yMin + 10f), 40f);
        Assert.True(Drawn(bar).Overlaps(clear));

        spread.Spread();

        var drawn = Drawn(bar);
        Assert.False(drawn.Overlaps(clear), "the bar stayed under " + path);
        Assert.True(left ? drawn.xMin >= clear.xMax : drawn.xMax <= clear.xMin, "the bar went the wrong way: " + drawn);
    }

    [Fact]
    public void A_hidden_box_and_a_bar_faded_by_distance_move_nothing()
    {
        var (hud, spread) = Race();
        var clock = RectTransform.Of(hud.Bars.transform.parent!.Find("Slipstream/Shown")!.gameObject).worldRect;
        var under = Bar(hud, new Vector2(clock.center.X, clock.yMin + 10f), 40f);
        var faded = Bar(hud, new Vector2(960f, 600f), 400f);
        var near = Bar(hud, new Vector2(960f, 600f), 20f);
        var before = (RectTransform.Of(under.gameObject).anchoredPosition, RectTransform.Of(faded.gameObject).anchoredPosition);

        spread.Spread();

        Assert.Equal(before, (RectTransform.Of(under.gameObject).anchoredPosition, RectTransform.Of(faded.gameObject).anchoredPosition));
        Assert.True(near.gameObject.activeSelf);
    }

    [Fact]
    public void Bars_of_the_rivals_just_ahead_are_lifted_off_the_players_own_place_and_stay_off_one_another()
    {
        var (hud, spread) = Race();
        // The player's green place stands over the player's car, where the rival close ahead is drawn.
        var place = hud.PlayerStat.position!;
        place.gameObject.SetActive(true);
        place.SetTarget(new SceneObject("Player car").transform);
        var tag = RectTransform.Of(place.gameObject);
        tag.anchoredPosition = new Vector2(0f, 60f);
        var clear = tag.worldRect;
        var ahead = Bar(hud, new Vector2(clear.center.X + 10f, clear.center.Y), 12f);
        var behindIt = Bar(hud, new Vector2(clear.center.X - 20f, clear.center.Y + 8f), 25f);
        Assert.True(Drawn(ahead).Overlaps(clear));

        spread.Spread();

        Assert.Same(place, spread.playerPlace);
        Assert.True(Drawn(ahead).yMin > clear.yMax, "the nearest bar still lies on the player's place: " + Drawn(ahead) + " over " + clear);
        Assert.True(Drawn(behindIt).yMin > Drawn(ahead).yMax, "the farther bar lies on the nearer one");
        // Only lifted: each bar stays over its own car's side of the screen.
        Assert.Equal(clear.center.X + 10f, Drawn(ahead).center.X, 1f);
    }
}
