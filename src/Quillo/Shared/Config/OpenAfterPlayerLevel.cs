/*
 * Carries a player level as one kind of event-opening condition.
 */
namespace Quillo.Shared.Config;

public class OpenAfterPlayerLevel : IOpenEventBase
{
    public int afterLvl;
}
