using Quillo.Ecs;
namespace Quillo.Shared.Records.Game;

/// <summary>An object that a timer makes available again.</summary>
public interface IEnableObject
{
    void EnableObject();
}
