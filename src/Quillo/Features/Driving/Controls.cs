using Quillo.Engine.Input;
using Quillo.Engine.Input.Actions;

namespace Quillo.Features.Driving;

/// <summary>
/// The game's two action maps, one enabled at a time: "UI" in the menus, "Gameplay" in a race. Screens register their
/// hot keys on <see cref="Ui"/>; the race reads <see cref="Gameplay"/>.
/// </summary>
public static class Controls
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public InputActionAsset? Map;
        public InputActionMap? Current;
        public InputLayout CurrentLayout = InputLayout.Ui;
    }

    public static InputActionAsset Map => Held.Map ??= KeyMap.Create();

    public static InputActionMap Ui => Map.FindActionMap("UI", true)!;

    public static InputActionMap Gameplay => Map.FindActionMap("Gameplay", true)!;

    public static InputLayout CurrentLayout
    {
        get => Held.CurrentLayout;
        private set => Held.CurrentLayout = value;
    }

    public static void SetLayout(InputLayout layout)
    {
        Held.Current?.Disable();
        Held.Current = layout switch
        {
            InputLayout.Ui => Ui,
            InputLayout.Gameplay => Gameplay,
            _ => null,
        };
        if (Held.Current != null)
        {
            // The maps follow the running engine's input, whichever engine made them first.
            InputModule.Find()?.AddActions(Held.Current);
            Held.Current.Enable();
        }
        CurrentLayout = layout;
    }

    /// <summary>Switches the current map off; the layout stays as it was.</summary>
    public static void Reset() => Held.Current?.Disable();
}
