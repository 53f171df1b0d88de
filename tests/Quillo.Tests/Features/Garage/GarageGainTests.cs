using Quillo.Features.Garage;

namespace Quillo.Tests.Features.Garage;

/// <summary>The gains beside the statistics of the garage's car panel: what the next level of the car shown adds.</summary>
public sealed class GarageGainTests : GarageTest
{
    private const int Swift = 0;
    private const int Falcon = 9;

    // Each car's next level adds its own hull (the Swift 80, the Falcon 116) and, on every other level, 8 damage.
    [Fact]
    public void The_gains_follow_the_car_chosen_on_the_car_strip()
    {
        OpenGarage(before: () => ProgressCokies.CarsData.GetCar(Swift).CurrentLevel = 1);
        var panel = Find<GUIGarageStatisticsUpgrade>();
        Assert.Equal(GarageMainState.eState.Choose, Half);
        AssertGains(panel, "Swift at level 2", hull: "+80", damage: null);

        Click(ButtonOf(Falcon).button);
        Frames(2);
        AssertGains(panel, "Falcon at level 1", hull: "+116", damage: "+8");

        Click(ButtonOf(Swift).button);
        Frames(2);
        AssertGains(panel, "back on the Swift", hull: "+80", damage: null);
    }

    private static void AssertGains(GUIGarageStatisticsUpgrade panel, string where, string hull, string? damage)
    {
        Assert.True(panel.hullUp.textAdd!.gameObject.activeInHierarchy, "no hull gain: " + where);
        Assert.Equal(hull, panel.hullUp.textAdd.text);
        Assert.Equal(damage != null, panel.dmgUp.textAdd!.gameObject.activeInHierarchy);
        if (damage != null)
            Assert.Equal(damage, panel.dmgUp.textAdd.text);
    }
}
