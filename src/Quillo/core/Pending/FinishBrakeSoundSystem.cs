/*
 * Defines a sealed ISystem whose constructor plays and schedules no sound.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FinishBrakeSoundSystem : ISystem
{
    public FinishBrakeSoundSystem(Contexts contexts) { }
}
