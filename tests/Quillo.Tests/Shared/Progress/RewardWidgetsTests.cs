/*
 * Drives three reward widgets directly and checks what they show: a fill bar, a have/need counter
 * and a blueprint slider. No scene builds them here, so each test creates the objects and assigns
 * the widget's references before calling it. The slider animation is a stepped routine that its
 * test advances by hand, with an engine tick after each further step.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

public sealed class RewardWidgetsTests : IDisposable
{
    private readonly Engine.Engine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });

    public void Dispose() => _engine.Shutdown();

    [Fact]
    public void A_reward_bar_fills_and_hides()
    {
        var bar = new SceneObject("bar").AddComponent<ProgressBarReward>();
        bar._pbr = new SceneObject("fill").AddComponent<Image>();

        bar.Init(0.4f);
        bar.Active = false;

        Assert.Equal((0.4f, false), (bar._pbr.fillAmount, bar.Active));
    }

    [Fact]
    public void A_reward_counter_shows_have_of_need_and_hides_with_its_backing()
    {
        var counter = new SceneObject("counter").AddComponent<TextRewardCounter>();
        counter._counter = new SceneObject("text").AddComponent<Text>();
        counter._parent = new SceneObject("backing");

        counter.Initialization(3, 10);
        counter.Active = false;

        // The backing object has to follow Active in both directions, so it is checked after
        // hiding and again after showing.
        Assert.Equal("3/10", counter._counter.text);
        Assert.Equal((false, false), (counter.Active, counter._parent.activeSelf));

        counter.Active = true;
        Assert.Equal((true, true), (counter.Active, counter._parent.activeSelf));
    }

    /// <summary>
    /// The ends are from/max and to/max, so 3 to 8 of 10 runs from 0.3 to 0.8. A count already at
    /// or above max starts from 0, and 14 of 10 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 8, 10, 0.3f, 0.8f)]
    [InlineData(10, 14, 10, 0f, 1f)] // full before the reward: the bar starts from empty
    [InlineData(12, 14, 10, 0f, 1f)]
    public void A_blueprint_bar_fills_from_before_the_reward_to_after_it_and_its_point_fades_away(int from, int to, int max, float start, float end)
    {
        var bar = new SceneObject("blueprints").AddComponent<Quillo.Shared.Ui.Widgets.GUIBlueprintSliderController>();
        bar._slider = new SceneObject("slider").AddComponent<Slider>();
        bar._alphaPoint = new SceneObject("point").AddComponent<CanvasGroup>();
        bar._counterText = new SceneObject("counter").AddComponent<Text>();
        var steps = bar.WaitTimePlayBlueprint(from, to, max);

        Assert.True(steps.MoveNext());
        Assert.Equal(to + "/" + max, bar._counterText.text); // the count after, at once
        var first = bar._slider.value;
        var frames = 1;
        // The step taken above counts as frame 1. The limit of 1000 keeps a routine that does not
        // finish from hanging the run.
        for (; steps.MoveNext() && frames < 1000; frames++)
            _engine.Tick(1f / 60f);

        // The first step may already move the bar, hence the slack of 0.1 above the start.
        Assert.InRange(first, start, start + 0.1f);
        Assert.Equal(end, bar._slider.value, 3);
        Assert.Equal(0f, bar._alphaPoint.alpha);
        Assert.InRange(frames, (int)((bar._playTime + bar._timeHidePoint) * 60f), (int)((bar._playTime + bar._timeHidePoint) * 60f) + 4);
    }
}
