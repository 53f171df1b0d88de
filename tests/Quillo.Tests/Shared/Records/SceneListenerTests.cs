/*
 * Checks when CarUpgradeEffectListener switches its effect object on, and that its registration
 * ends with it. Two calls drive each test: _engine.Tick starts and destroys scene components, and
 * _events.Execute delivers garage changes; their order decides the outcome. The listener reaches
 * the contexts through the static Contexts.sharedInstance, so the constructor swaps in a fresh set
 * and Dispose puts the previous one back.
 */
using Quillo.Features.Garage;
using Quillo.Shared.Records.Events;
using Quillo.Engine;

namespace Quillo.Tests.Shared.Records;

public sealed class SceneListenerTests : IDisposable
{
    private const float Frame = 1f / 64f;

    private readonly Engine.Engine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
    /// <summary>
    /// Field initialisers run before the constructor body, so this still captures the old instance.
    /// </summary>
    private readonly Contexts _previous = Contexts.sharedInstance;
    private readonly Contexts _contexts = new();
    private readonly GarageEventSystems _events;
    private readonly SceneObject _effect = new("upgrade effect");

    public SceneListenerTests()
    {
        Contexts.sharedInstance = _contexts;
        _events = new GarageEventSystems(_contexts);
        // Starts off, so an active effect can only come from the listener.
        _effect.SetActive(false);
    }

    public void Dispose()
    {
        Contexts.sharedInstance = _previous;
        _engine.Shutdown();
    }

    /// <summary>
    /// Adding the component does not register it yet; that happens in the first Tick.
    /// </summary>
    private CarUpgradeEffectListener Listener()
    {
        var listener = new SceneObject("garage").AddComponent<CarUpgradeEffectListener>();
        listener._effect = _effect;
        return listener;
    }

    /// <summary>
    /// Leaves the flag on after several changes. The off and on in the middle make a fresh change
    /// even if the flag was already set.
    /// </summary>
    private void Upgrade()
    {
        _contexts.garage.isUpgradeCar = true;
        _contexts.garage.isUpgradeCar = false;
        _contexts.garage.isUpgradeCar = true;
    }

    [Fact]
    public void An_upgrade_delivered_before_the_listener_starts_is_not_shown()
    {
        Listener();
        Upgrade();
        // Uses up the change while nobody is registered, so the run after the Tick has nothing
        // left to deliver.
        _events.Execute();
        _engine.Tick(Frame);
        _events.Execute();

        Assert.False(_effect.activeSelf);
    }

    [Fact]
    public void An_upgrade_raised_before_the_start_but_delivered_after_it_is_shown_and_every_later_one_again()
    {
        Listener();
        Upgrade();
        _engine.Tick(Frame);
        _events.Execute();
        Assert.True(_effect.activeSelf);

        // Switched off by hand, so finding it active again proves a second delivery.
        _effect.SetActive(false);
        _contexts.garage.isUpgradeCar = false;
        Upgrade();
        _events.Execute();
        Assert.True(_effect.activeSelf);
    }

    [Fact]
    public void A_destroyed_listener_takes_its_registration_with_it()
    {
        var listener = Listener();
        _engine.Tick(Frame);
        // The one entity is the listener's registration; the Tick after Destroy must remove it.
        Assert.Equal(1, _contexts.garage.count);

        EngineObject.Destroy(listener.gameObject);
        _engine.Tick(Frame);
        Assert.Equal(0, _contexts.garage.count);

        Upgrade();
        _events.Execute();
        Assert.False(_effect.activeSelf);
    }

    [Fact]
    public void After_the_garage_reset_a_later_destroy_leaves_new_garage_entities_alone()
    {
        var listener = Listener();
        _engine.Tick(Frame);

        // The garage tear-down empties the context; the next garage reuses entity objects.
        _contexts.garage.Reset();
        // May be the very object the listener had registered on, so a late clean-up by the
        // listener could destroy it.
        var next = _contexts.garage.CreateEntity();
        EngineObject.Destroy(listener.gameObject);
        _engine.Tick(Frame);

        Assert.True(next.isEnabled);
        Assert.Equal(1, _contexts.garage.count);
    }
}
