/*
 * Checks two small reward widgets on bare scene objects, with the child references filled in by
 * hand and no frame run. The engine is created as a field, before a test body makes its objects,
 * and Dispose shuts it down after each test.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

[Collection("Stored progress")]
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

        // Both values are read after hiding, so this also shows that hiding leaves the fill at
        // 0.4.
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

        Assert.Equal("3/10", counter._counter.text);
        Assert.Equal((false, false), (counter.Active, counter._parent.activeSelf));

        // Showing again has to bring the backing back too; a hide that worked one way only would
        // pass the check above.
        counter.Active = true;
        Assert.Equal((true, true), (counter.Active, counter._parent.activeSelf));
    }
}
