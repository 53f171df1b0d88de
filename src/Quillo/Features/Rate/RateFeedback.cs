using System.Runtime.InteropServices;
using Quillo.Engine;

namespace Quillo.Features.Rate;

/// <summary>
/// The feedback message of a low rating: a mail link to the support address with the device written into its body.
/// The game opens no mail client or browser: the link is written to the log, and the player is thanked on screen.
/// </summary>
public static class RateFeedback
{
    /// <summary>The support address; a setting, empty in this build.</summary>
    public static string SupportAddress
    {
        get => Quillo.Game.QuilloGame.Current.State<Settings>().SupportAddress;
        set => Quillo.Game.QuilloGame.Current.State<Settings>().SupportAddress = value;
    }

    private sealed class Settings
    {
        public string SupportAddress = string.Empty;
    }

    /// <summary>The mail link of the feedback; its text is the fixed form with the device in it (<paramref name="body"/> is not used).</summary>
    public static string EmailUs(string subject, string body)
    {
        var text = "Please Enter your message here" + "\n\n\n\n" + "________" + "\n\n" + "Please Do Not Modify This" + "\n\n"
                   + "Model: " + Environment.MachineName + "\n\n" + "OS: " + RuntimeInformation.OSDescription + "\n\n" + "________";
        var link = "mailto:" + SupportAddress + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(text);
        Debug.Log("Rate us: the feedback would be written in a mail to " + (SupportAddress.Length == 0 ? "(no address set)" : SupportAddress));
        return link;
    }

    /// <summary>Standard URL escaping with spaces as "%20".</summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text).Replace("+", "%20", StringComparison.Ordinal);
}
