/*
 * Declares the pending booster use sound system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SoundPlayerUseBoosterSystem : ISystem
{
    public SoundPlayerUseBoosterSystem(Contexts contexts) { }
}
