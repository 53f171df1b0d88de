using System.Numerics;
using Quillo.Features.Garage;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class GarageTurnGestureTests : NavigationTest
{
    [Fact]
    public void The_garage_car_turns_only_after_enough_drag_in_one_touch_through_the_pointer()
    {
        var backend = new NullUiBackend(1920, 1080);
        var ui = Engine.AddModule(new UiModule(backend));
        var pointer = new ScriptedPointer { present = true };
        ui.eventSystem.pointer = pointer;
        var canvas = UiFactory.CreateCanvas("Garage");
        var area = UiFactory.Panel(canvas, "TurnArea", UiFactory.Raised);
        area.rectTransform.sizeDelta = new Vector2(1200f, 800f);
        var contexts = new Contexts();
        var slider = area.gameObject.AddComponent<CarSliderRotation>();
        slider.garage = contexts.garage;
        Tick(0.02f);

        // The toolkit starts a drag 10 pixels from the press; from then on every move counts. Steps of 2 pixels
        // up to 22 from the press add 7 moves of 2: 14 pixels of drag, one short.
        void Touch(int steps)
        {
            pointer.MoveTo(960f, 540f);
            Tick(0.02f);
            pointer.primaryDown = true;
            Tick(0.02f);
            for (var i = 1; i <= steps; i++)
            {
                pointer.MoveTo(960f + 2f * i, 540f);
                Tick(0.02f);
            }
        }

        Touch(11);
        Assert.Equal(14f, slider.Distance, 3);
        pointer.primaryDown = false;
        Tick(0.02f);
        Assert.Equal(0f, slider.Distance);

        Touch(11);
        Assert.False(contexts.garage.hasGarageState); // the first touch's 14 pixels were forgotten
        pointer.MoveTo(960f + 24f, 540f);
        Tick(0.02f);
        Assert.True(slider.IsActive);
        Assert.Equal(GarageStateComponent.eGarageState.RotateCar, contexts.garage.garageState.state);

        // Once turning, more drag does not ask again.
        contexts.garage.RemoveGarageState();
        pointer.MoveTo(960f + 60f, 540f);
        Tick(0.02f);
        Assert.False(contexts.garage.hasGarageState);
    }
}
