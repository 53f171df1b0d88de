/*
 * Defines a stateless ISystem whose constructor polls no input devices.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckInputTutorialSystem : ISystem
{
    public CheckInputTutorialSystem(Contexts contexts) { }
}
