/*
 * Declares a class type with no members in its body.
 */
namespace Quillo.Config;

public class SCRSuperLevel
{
}
