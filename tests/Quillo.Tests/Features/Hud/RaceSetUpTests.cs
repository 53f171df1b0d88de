/*
 * Runs VehicleRaceSetSystem once over a player, a rival with a health bar and a rival without one,
 * then checks which widgets it attached to each. The widgets and the cars' vehicle components are
 * all in place before Execute, which does the linking.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Track;
using Quillo.Features.Hud;

namespace Quillo.Tests.Features.Hud;

public sealed class RaceSetUpTests : HudTest
{
    [Fact]
    public void Cars_joining_the_race_point_the_huds_position_widgets_at_themselves()
    {
        var screen = Screen();
        var position = Widget<HUDPositionInfo>(w => w._canvas = screen);
        Widget<HUDPlayerStat>(w => w.position = position);
        var badge = Widget<HUDEnemyPosition>();
        var bar = Widget<HUDHealthPosition>(w => w.positionCar = badge);
        var system = new VehicleRaceSetSystem(Contexts);

        var player = Car(new Vector3(0f, 0f, 10f), player: true);
        var rival = Car(new Vector3(0f, 0f, 20f));
        rival.isEnemyVehicle = true;
        rival.SetHpBar(bar, 1000f);
        // An enemy without a health bar has no badge to follow it, so it must end up with no
        // position listener.
        var plain = Car(new Vector3(0f, 0f, 30f));
        plain.isEnemyVehicle = true;
        foreach (var car in new[] { player, rival, plain })
            car.AddVehicle(null, 0f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        system.Execute();

        Assert.Same(player.gameObj.goTransform, position.target);
        Assert.Contains(position, player.anyPlayerPositionListener.value);
        Assert.True(player.hasGameDisabledListener && player.hasGameDisabledRemovedListener);
        Assert.Contains(badge, rival.positionListener.value);
        Assert.Contains(badge, rival.positionDeltaListener.value);
        Assert.False(plain.hasPositionListener);
        // The player starts on lap 1, not 0.
        Assert.Equal(1, player.lap.value);
    }
}
