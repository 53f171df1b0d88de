/*
 * An empty class that can be inherited; it loads nothing itself.
 */
namespace Quillo.Core;

public class ObjectsLoader
{
}
