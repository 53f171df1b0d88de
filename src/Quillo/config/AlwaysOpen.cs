/*
 * An open condition without settings, which ConfigTypes lists for "$type" tags.
 */
namespace Quillo.Config;

public class AlwaysOpen : IOpenEventBase
{
}
