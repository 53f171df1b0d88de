using System.Collections;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Routines;

namespace Quillo.Shared.Core;

/// <summary>The loading screen's fade, over whichever screen is plugged in as <see cref="Screen"/>.</summary>
public class PreloaderGUI
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public ILoadingScreen Screen = new LoadingScreen();
    }

    // The running game's loading-screen fade.
    private static FadeState Fading => Quillo.Game.QuilloGame.Current.State<FadeState>();

    private sealed class FadeState
    {
        public Routine? Fade;
        public eTypeLoad LoadType;
    }

    /// <summary>The preloader styles.</summary>
    public enum eTypeLoad
    {
        Window = 0,
        Race = 1,
    }

    public static ILoadingScreen Screen
    {
        get => Held.Screen;
        set => Held.Screen = value;
    }

    /// <summary>Whether the screen is up. Showing is at once; hiding fades out.</summary>
    public static bool Active
    {
        get => Screen.IsShown;
        set
        {
            Debug.Log("[PreloaderGUI]: Active " + (value ? "True" : "False"));
            if (value)
            {
                Screen.Show(Fading.LoadType == eTypeLoad.Race);
                Screen.Opacity = 1f;
            }
            else
            {
                Activate(false, Fading.LoadType != eTypeLoad.Window);
            }
        }
    }

    /// <summary>Stops a fade under way and starts a new one.</summary>
    public static void Activate(bool isActive, bool withPreloader)
    {
        StopSequences();
        Fading.LoadType = withPreloader ? eTypeLoad.Race : eTypeLoad.Window;
        Fading.Fade = GameController.Instance.StartCoroutine(SetActive(isActive, withPreloader));
    }

    internal static void Forget()
    {
        Fading.Fade = null;
        Fading.LoadType = eTypeLoad.Window;
    }

    /// <summary>Stops a fade started through <see cref="Activate"/>.</summary>
    public static void StopSequences()
    {
        Fading.Fade?.Stop();
        Fading.Fade = null;
    }

    /// <summary>
    /// Fades the screen in (from its current opacity) or out over its fade time in real milliseconds, then one
    /// more frame. Hiding deactivates the screen at the end.
    /// </summary>
    public static IEnumerator SetActive(bool value, bool isRacePreloader)
    {
        var screen = Screen;
        screen.Show(isRacePreloader);
        var start = screen.Opacity;
        var length = screen.FadeMilliseconds;
        var t = 0f;
        while (t < length)
        {
            var p = Math.Clamp(t / length, 0f, 1f);
            screen.Opacity = value ? start + p * (1f - start) : 1f - p;
            yield return Yields.EndOfFrame;
            t += Time.unscaledDeltaTime * 1000f;
        }
        screen.Opacity = value ? 1f : 0f;
        if (!value)
            screen.Hide();
        yield return null;
    }
}
