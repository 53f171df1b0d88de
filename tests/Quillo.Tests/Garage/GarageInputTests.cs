/*
 * Drives the garage with scripted key presses, buttons and stick positions, and checks the garage
 * contexts and the stored progress for the outcome. The constructor installs the input backend
 * before the game starts, opens cars 0 and 1 and loads the garage with car 0 chosen. The tests act
 * through Tap or the sticks, and frames must pass after each input before its effect is read.
 */
using System.Numerics;
using Quillo.Core;
using Quillo.Ecs.Garage;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Scenes;
using Quillo.Gameplay.Rules.PlayerInput;
using Quillo.Tests.Core;
using Quillo.Ui.Garage;

namespace Quillo.Tests.Garage;

/// <summary>The garage from the keyboard and from a gamepad, through the menus' action map.</summary>
public sealed class GarageInputTests : GameTest
{
    private readonly ScriptedInputBackend _input = new();

    public GarageInputTests()
    {
        Engine.MakeCurrent();
        InputModule.Install(Engine, _input);
        StartGame();
        ProgressCokies.ResetProgress();
        // Car 1 has to be open as well, because both tests step to it and take it.
        ProgressCokies.CarsData.GetCar(0).IsOpen = true;
        ProgressCokies.CarsData.GetCar(1).IsOpen = true;
        ProgressCokies.ProgressData.chosenCar = 0;
        SceneManager.LoadScene(Quillo.Content.Garage.GarageScene.Name);
        Frames(5);
    }

    /// <summary>
    /// The input layout is static state that would carry over into later tests, so it is put back
    /// to the menus' layout.
    /// </summary>
    protected override void OnDispose() => Controls.SetLayout(InputLayout.Ui);

    private static GarageContext Garage => GameController.Contexts.garage;

    private static GarageMainState.eState Half => Garage.garageMainState.state;

    /// <summary>
    /// Holds the key for a single frame, so it counts as one press, then gives the garage three
    /// frames to react.
    /// </summary>
    private void Tap(Key key)
    {
        _input.Press(key);
        Frames(1);
        _input.Release(key);
        Frames(3);
    }

    private void Tap(GamepadButton button)
    {
        _input.Press(0, button);
        Frames(1);
        _input.Release(0, button);
        Frames(3);
    }

    [Fact]
    public void The_keyboard_steps_through_the_cars_takes_one_and_goes_back()
    {
        Tap(Key.RightArrow);
        Assert.Equal(1, Garage.changeGarageCar.idCar);
        // From car 1 the first step returns to car 0, and the second passes the start of the
        // strip.
        Tap(Key.LeftArrow);
        Tap(Key.LeftArrow);
        Assert.Equal(17, Garage.changeGarageCar.idCar); // wraps round to the last car of the strip
        Tap(Key.RightBracket);
        Assert.Equal(0, Garage.changeGarageCar.idCar); // the first car of the next class, class A after class C
        Tap(Key.RightArrow);

        // What Enter does depends on the state: in the car choice it takes the car, in the garage
        // it opens the upgrades. Escape undoes these one step at a time.
        Tap(Key.Enter);
        Assert.Equal(GarageMainState.eState.Garage, Half);
        Assert.Equal(1, ProgressCokies.ProgressData.chosenCar);

        Tap(Key.Enter);
        Assert.Equal(GarageStateComponent.eGarageState.Upgrade, Garage.garageState.state);
        Tap(Key.Escape);
        Assert.Equal(GarageStateComponent.eGarageState.Garage, Garage.garageState.state);
        Tap(Key.Escape);
        Assert.Equal(GarageMainState.eState.Choose, Half);
    }

    [Fact]
    public void A_gamepad_steps_through_the_cars_takes_one_goes_back_and_turns_the_view()
    {
        _input.ConnectGamepad(0, "Xbox Controller");
        Frames(2);
        // One frame of full deflection followed by the centre position must count as one step, so
        // the choice moves from car 0 to car 1 only.
        _input.SetLeftStick(0, new Vector2(1f, 0f));
        Frames(1);
        _input.SetLeftStick(0, Vector2.Zero);
        Frames(3);
        Assert.Equal(1, Garage.changeGarageCar.idCar);

        Tap(GamepadButton.South);
        Assert.Equal(GarageMainState.eState.Garage, Half);
        Tap(GamepadButton.East);
        Assert.Equal(GarageMainState.eState.Choose, Half);

        var rotate = EngineObject.FindObjectOfType<GUIRotateCar>()!;
        var yaw = rotate.Rotation.Y;
        _input.SetRightStick(0, new Vector2(1f, 0f));
        // The stick is held for ten frames to let the turn build up. Only a change of yaw is
        // checked, not its direction.
        Frames(10);
        _input.SetRightStick(0, Vector2.Zero);
        Assert.NotEqual(yaw, rotate.Rotation.Y);
    }
}
