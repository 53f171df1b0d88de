using Quillo.Shared.Core;
namespace Quillo.Game.Startup;

/// <summary>
/// Marks a class or method that only stands in for a real piece (a null object, a do-nothing default). The start-up
/// check refuses a hook left at such a value unless <see cref="GameHooks"/> declares it a desktop stand-in.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = false)]
public sealed class StandInAttribute : Attribute
{
}
