using Quillo.Shared.Config;
namespace Quillo.Shared.Config;

/// <summary>The payload of a level reward; its class says what is granted.</summary>
public abstract class LevelRewardBase
{
}
