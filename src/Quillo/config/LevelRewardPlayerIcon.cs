using Quillo.Config;
namespace Quillo.Config;

/// <summary>A player avatar icon.</summary>
public class LevelRewardPlayerIcon : LevelRewardBase
{
    public int idIcon;
}
