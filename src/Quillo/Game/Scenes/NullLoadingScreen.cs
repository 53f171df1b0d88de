using Quillo.Shared.Core;
namespace Quillo.Game.Scenes;

/// <summary>A loading screen that draws nothing and fades at once.</summary>
[Quillo.Game.Startup.StandIn]
public sealed class NullLoadingScreen : ILoadingScreen
{
    public float FadeMilliseconds => 0f;
    public float Opacity { get; set; }
    public bool IsShown { get; private set; }
    public void Show(bool racePictures) => IsShown = true;
    public void Hide() => IsShown = false;
}
