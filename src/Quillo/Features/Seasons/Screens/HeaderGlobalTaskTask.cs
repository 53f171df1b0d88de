using Quillo.Engine;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Screens;

/// <summary>A screen object that stands for one kind of season day task: its header, icon or words.</summary>
[Serializable]
public sealed class HeaderGlobalTaskTask
{
    public SceneObject? go;
    public ETypeGlobalTask task;

    public bool Active
    {
        get => go is { activeSelf: true };
        set => go?.SetActive(value);
    }
}
