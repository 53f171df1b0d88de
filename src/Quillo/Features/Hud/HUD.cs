using Quillo.Shared.Core;

namespace Quillo.Features.Hud;

/// <summary>Short notices from weapon and vehicle code, shown on the HUD's message line.</summary>
public static class HUD
{
    public static void Message(string message, float displayTime)
    {
        var ui = GameController.Contexts.ui;
        ui.ReplaceHUDMessage(message, displayTime);
    }
}
