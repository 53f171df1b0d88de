using Quillo.Engine.Input;
using Quillo.Engine.Input.Actions;

namespace Quillo.Gameplay.Rules.PlayerInput;

/// <summary>
/// The game's two action maps, one enabled at a time: "UI" in the menus, "Gameplay" in a race. Screens register their
/// hot keys on <see cref="Ui"/>; the race reads <see cref="Gameplay"/>.
/// </summary>
public static class Controls
{
    private static InputActionAsset? s_map;
    private static InputActionMap? s_current;

    public static InputActionAsset Map => s_map ??= KeyMap.Create();

    public static InputActionMap Ui => Map.FindActionMap("UI", true)!;

    public static InputActionMap Gameplay => Map.FindActionMap("Gameplay", true)!;

    public static InputLayout CurrentLayout { get; private set; } = InputLayout.Ui;

    public static void SetLayout(InputLayout layout)
    {
        s_current?.Disable();
        s_current = layout switch
        {
            InputLayout.Ui => Ui,
            InputLayout.Gameplay => Gameplay,
            _ => null,
        };
        if (s_current != null)
        {
            // The maps follow the running engine's input, whichever engine made them first.
            InputModule.Find()?.AddActions(s_current);
            s_current.Enable();
        }
        CurrentLayout = layout;
    }

    /// <summary>Switches the current map off; the layout stays as it was.</summary>
    public static void Reset() => s_current?.Disable();
}
