using Quillo.Shared.Config;
namespace Quillo.Shared.Config;

/// <summary>A player avatar icon.</summary>
public class LevelRewardPlayerIcon : LevelRewardBase
{
    public int idIcon;
}
