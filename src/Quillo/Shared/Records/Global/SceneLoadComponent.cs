using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Core;

namespace Quillo.Shared.Records.Global;

/// <summary>Scene-load request and, once the load is done, the scene loaded.</summary>
[Global]
[Unique]
public sealed class SceneLoadComponent : IComponent
{
    public string? scene;
    public ETypeSceneLoad type;
    public PreloaderGUI.eTypeLoad preloader;
    public bool forceLoad;
    public float delayLoadScene;
}
