/*
 * Carries a chapter id as one kind of event-opening condition.
 */
namespace Quillo.Shared.Config;

public class OpenAfterChapter : IOpenEventBase
{
    public int idChapter;
}
