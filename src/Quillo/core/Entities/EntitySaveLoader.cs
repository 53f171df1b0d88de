/*
 * Carries no data or behaviour; race features receive one through their constructors.
 */
namespace Quillo.Core.Entities;

public sealed class EntitySaveLoader
{
}
