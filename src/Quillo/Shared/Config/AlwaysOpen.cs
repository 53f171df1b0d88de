/*
 * Carries no data or code of its own beyond IOpenEventBase.
 */
namespace Quillo.Shared.Config;

public class AlwaysOpen : IOpenEventBase
{
}
