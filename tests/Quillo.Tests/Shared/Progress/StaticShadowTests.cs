/*
 * Builds one car entity with a shadow record and a flat shadow object, runs
 * DisableCarStaticShadowSystem once, and checks what is left. The three cases show that both
 * _disableAfterStart and the player mark are needed: with either one false, the record stays and
 * the flat object remains active.
 */
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

public sealed class StaticShadowTests : IDisposable
{
    private readonly Engine.Engine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
    private readonly Contexts _contexts = new();

    public void Dispose() => _engine.Shutdown();

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Scene_shadows_take_the_players_static_shadow_only_when_it_is_meant_to_go(bool disableAfterStart, bool player, bool keeps)
    {
        var system = new DisableCarStaticShadowSystem(_contexts);
        var carObject = new SceneObject("Car");
        var shadow = carObject.AddComponent<CarShadowPosition>();
        shadow._disableAfterStart = disableAfterStart;
        var flat = new SceneObject("Shadow");
        flat.transform.SetParent(carObject.transform, false);
        shadow.Shadow = flat.transform;
        var car = _contexts.game.CreateEntity();
        car.isPlayer = player;
        car.AddCarShadow(shadow);

        // The request is a flag on the game context, not on the car, so the car's own marks decide
        // whether it is affected.
        _contexts.game.isDisableCarStaticShadow = true;
        system.Execute();

        Assert.Equal(keeps, car.hasCarShadow);
        Assert.Equal(keeps, flat.activeSelf);
        // The car itself always stays.
        Assert.True(carObject.activeSelf);
    }
}
