/*
 * Serves only as the scope for the loading-style values, whose numbers are fixed explicitly.
 */
namespace Quillo.Core;

public class PreloaderGUI
{
    /// <summary>The preloader styles.</summary>
    public enum eTypeLoad
    {
        Window = 0,
        Race = 1,
    }
}
