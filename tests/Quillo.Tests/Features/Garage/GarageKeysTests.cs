using System.Numerics;
using Quillo.Features.Garage;
using Quillo.Engine.Input;

namespace Quillo.Tests.Features.Garage;

/// <summary>The garage from the keyboard and from a gamepad, through the menus' keys.</summary>
public sealed class GarageKeysTests : GarageTest
{
    [Fact]
    public void The_arrows_walk_the_cars_the_tab_keys_jump_classes_enter_takes_and_escape_goes_back()
    {
        OpenGarage(before: () => ProgressCokies.CarsData.GetCar(1).IsOpen = true);

        Tap(Key.RightArrow);
        Assert.Equal(1, Garage.changeGarageCar.idCar);
        Tap(Key.RightArrow);
        Assert.Equal(6, Garage.changeGarageCar.idCar);
        Tap(Key.LeftArrow);
        Assert.Equal(1, Garage.changeGarageCar.idCar);
        Tap(Key.RightBracket);
        Assert.Equal(2, Garage.changeGarageCar.idCar); // the first car of class B
        Tap(Key.LeftBracket);
        Assert.Equal(0, Garage.changeGarageCar.idCar);
        Tap(Key.RightArrow);

        Tap(Key.Enter);
        Assert.Equal(GarageMainState.eState.Garage, Half);
        Assert.Equal(1, ProgressCokies.ProgressData.chosenCar);
        Tap(Key.Escape);
        Assert.Equal(GarageMainState.eState.Choose, Half);
    }

    [Fact]
    public void A_gamepad_walks_the_cars_takes_one_goes_back_and_turns_the_view()
    {
        OpenGarage();
        // A first gamepad brings up its layout window, which would take the pad; this player has seen it before.
        Quillo.Engine.Prefs.SetInt(Quillo.Features.Settings.GUIGamepadLayoutWindow.KEY, 0);
        Keys.ConnectGamepad(0, "Xbox Controller");
        Frames(2);
        Keys.SetLeftStick(0, new Vector2(1f, 0f));
        Frames(1);
        Keys.SetLeftStick(0, Vector2.Zero);
        Frames(3);
        Assert.Equal(1, Garage.changeGarageCar.idCar);
        Keys.SetLeftStick(0, new Vector2(-1f, 0f));
        Frames(1);
        Keys.SetLeftStick(0, Vector2.Zero);
        Frames(3);
        Assert.Equal(0, Garage.changeGarageCar.idCar);

        Keys.Press(0, GamepadButton.West);
        Frames(1);
        Keys.Release(0, GamepadButton.West);
        Frames(3);
        Assert.Equal(GarageMainState.eState.Garage, Half);
        Frames(20);
        Keys.Press(0, GamepadButton.East);
        Frames(1);
        Keys.Release(0, GamepadButton.East);
        Frames(3);
        Assert.Equal(GarageMainState.eState.Choose, Half);

        var rotate = Find<GUIRotateCar>();
        var yaw = rotate.Rotation.Y;
        Keys.SetRightStick(0, new Vector2(1f, 0f));
        Frames(10);
        Keys.SetRightStick(0, Vector2.Zero);
        Assert.NotEqual(yaw, rotate.Rotation.Y);
    }

    // The garage's panels stand around the car: each arrow goes to the panel that lies its way, not the next in
    // drawing order (Left from Ultimate used to land back on Upgrades, above it).
    [Theory]
    [InlineData("Ultimate", Key.LeftArrow, "Rockets")]
    [InlineData("Upgrades", Key.DownArrow, "Ultimate")]
    [InlineData("Customise", Key.RightArrow, "Car set")]
    [InlineData("Rockets", Key.UpArrow, "Home")]
    [InlineData("Rockets", Key.DownArrow, "<")]
    [InlineData("Car set", Key.UpArrow, "Ultimate")]
    public void In_the_garage_the_arrows_go_the_way_they_point(string from, Key arrow, string to)
    {
        OpenGarage();
        Tap(Key.Enter);
        Assert.Equal(GarageMainState.eState.Garage, Half);
        var events = Quillo.Engine.UI.EventSystem.current!;
        events.SetSelectedGameObject(ButtonLabelled(from).gameObject, true);

        Tap(arrow);

        Assert.Same(ButtonLabelled(to).gameObject, events.currentSelectedGameObject);
    }
}
