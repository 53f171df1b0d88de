/*
 * Serves as the configuration type from which player cars are rated.
 */
namespace Quillo.Config;

public class SCRPlayerCarConfig
{
}
