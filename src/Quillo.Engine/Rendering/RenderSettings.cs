/*
 * Forwards each property to the environment of the current engine's RenderModule and stores
 * nothing itself; RenderModule.Render turns the values into lighting through ToLighting, so a
 * change shows from the next Render.
 */
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>The current engine's scene look (ambient light and fog), as game code reads and sets it.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Looked up anew on each access; without a render module, reads throw just as writes do.
    /// </summary>
    private static RenderEnvironment Environment =>
        (Engine.Current.GetModule<RenderModule>() ?? throw new InvalidOperationException("the engine has no render module")).environment;

    public static Color ambientLight { get => Environment.ambientLight; set => Environment.ambientLight = value; }
    /// <summary>
    /// While false, ToLighting uses FogMode.Off, but fogMode keeps its value.
    /// </summary>
    public static bool fog { get => Environment.fog; set => Environment.fog = value; }
    public static FogMode fogMode { get => Environment.fogMode; set => Environment.fogMode = value; }
    public static Color fogColor { get => Environment.fogColor; set => Environment.fogColor = value; }
    public static float fogStartDistance { get => Environment.fogStartDistance; set => Environment.fogStartDistance = value; }
    public static float fogEndDistance { get => Environment.fogEndDistance; set => Environment.fogEndDistance = value; }
    public static float fogDensity { get => Environment.fogDensity; set => Environment.fogDensity = value; }
}
