using Quillo.Ecs;
using Quillo.Engine.Input;

namespace Quillo.Features.Driving;

/// <summary>
/// The current gamepad read directly, without the action maps: left stick steers, right trigger or South is nitro,
/// either shoulder or West fires a rocket, East or the left trigger raises the shield, North releases the ultimate.
/// No system list of the game runs it (the race reads the pad through its control layouts); a feature that adds it
/// gets these inputs beside the keyboard's.
/// </summary>
public sealed class GamepadInputSystem : IExecuteSystem
{
    public const float TriggerPress = 0.3f;

    private readonly InputContext _input;
    private float _axis;
    private bool _shiftCheck;
    private bool _checkRocket;
    private bool _checkShield;
    private bool _checkRage;

    public GamepadInputSystem(Contexts contexts) => _input = contexts.input;

    public void Execute()
    {
        var pad = Input.currentGamepad;
        if (pad < 0)
            return;
        var state = Input.GetGamepad(pad);
        if (!state.Connected)
            return;
        bool Pressed(GamepadButton button) => Input.GetGamepadButtonDown(pad, button);

        _axis = state.LeftStick.X != 0f ? state.LeftStick.X : 0f;
        _shiftCheck = state.RightTrigger > TriggerPress || Pressed(GamepadButton.South);
        _checkRocket = Pressed(GamepadButton.LeftShoulder) || Pressed(GamepadButton.RightShoulder) || Pressed(GamepadButton.West);
        _checkShield = Pressed(GamepadButton.East) || state.LeftTrigger > TriggerPress;
        _checkRage = Pressed(GamepadButton.North);

        if (!_input.hasMoveSideInput)
            _input.ReplaceMoveSideInput(_axis);
        _input.isNitroUseInput = _input.isNitroUseInput || _shiftCheck;
        if (_checkRage)
            _input.CreateEntity().AddRageInput(null);
        _input.isShieldInput = _input.isShieldInput || _checkShield;
        if (_checkRocket)
            _input.ReplaceRocketInput(0);
    }
}
