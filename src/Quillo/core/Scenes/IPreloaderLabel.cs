using Quillo.Engine;

namespace Quillo.Core.Scenes;

/// <summary>A text label of a loading-screen panel.</summary>
public interface IPreloaderLabel
{
    SceneObject gameObject { get; }

    string text { get; set; }
}
