using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.Pipelines;

namespace Quillo.Shared.Core.Rendering;

/// <summary>The matcap renderer's drawing settings: which shader passes each kind of draw takes, by slot.</summary>
public sealed class MatcapRenderingConf
{
    /// <summary>Whether the lowest tier is the current one (the one drawn for checking).</summary>
    public bool SETTINGSDEBUG;

    public Material? Mat;

    /// <summary>The main and shadow cameras' passes: slot 1 stays empty.</summary>
    public static readonly string[] PassTags =
        ["ForwardBase", "", "Default", "#0", "SRPDEFAULTUNLIT", "Always", "Vertex", "Transparent", "Skybox"];

    /// <summary>The other cameras' passes: slot 4 stays empty.</summary>
    public static readonly string[] OtherTags =
        ["ForwardBase", "Default", "SRPDEFAULTUNLIT", "Always", "", "Vertex", "Transparent", "Skybox"];

    public static DrawingSettings GetPassSettings(Camera camera, SortingSettings sorting) => Settings(PassTags, sorting);

    public static DrawingSettings GetOtherSettings(Camera camera, SortingSettings sorting) => Settings(OtherTags, sorting);

    public static DrawingSettings GetDebugSettings(Camera camera, SortingSettings sorting) => Settings(["Debug"], sorting);

    public static DrawingSettings GetBloomSettings(Camera camera, SortingSettings sorting) => Settings(["BloomObj"], sorting);

    public static DrawingSettings GetSkyPassSettings(Camera camera, SortingSettings sorting) => Settings(["Skybox"], sorting);

    /// <summary>Does nothing.</summary>
    public void Find() { }

    private static DrawingSettings Settings(string[] tags, SortingSettings sorting)
    {
        var settings = new DrawingSettings(new ShaderTagId(tags[0]), sorting);
        for (var i = 1; i < tags.Length; i++)
            if (tags[i].Length > 0) settings.SetShaderPassName(i, new ShaderTagId(tags[i]));
        return settings;
    }
}
