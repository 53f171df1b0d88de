/*
 * Carries a player level as the data of one open event.
 */
namespace Quillo.Config;

public class OpenAfterPlayerLevel : IOpenEventBase
{
    public int afterLvl;
}
