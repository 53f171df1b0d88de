using Quillo.Shared.Core;
namespace Quillo.Game.Scenes;

/// <summary>One panel of race pictures on the loading screen (career, season, season event), drawn by the UI.</summary>
public interface IPreloaderPanel
{
    void IsActive(bool value);
}
