using Quillo.Shared.Core;
using Quillo.Features.Effects;

using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Game.Startup;

/// <summary>
/// The settings, input and sound layer's part of start-up: the interface's click and window sounds on every
/// screen, the player's own keys on the action maps, and nothing of an earlier run left in the gamepad cursor, the
/// input source, the gamepad layout window, the screen looks or the testers' panel.
/// </summary>
public static class PlatformStartup
{
    public static void Install(GameEngine engine)
    {
        Quillo.Shared.Platform.Sounds.UiSoundDecorator.Install(engine);
        Quillo.Shared.Ui.Focus.VirtualCursor.ResetState();
        Quillo.Shared.Ui.Focus.InputSourceManager.ResetState();
        Quillo.Features.Settings.GUIGamepadLayoutWindow.ResetRun();
        Quillo.Features.Effects.ScreenEffectVolume.AberrationOn = false;
        Vantrel.DebugModule.DebugFacade.ResetRun();
        Quillo.Features.Settings.KeyBindings.Restore();
    }
}
