/*
 * Carries a chapter id as the data of one open event.
 */
namespace Quillo.Config;

public class OpenAfterChapter : IOpenEventBase
{
    public int idChapter;
}
