/*
 * Declares the pending task tracking system; its constructor does not run the pause feature.
 */
using Quillo.Ecs;
using Quillo.Core.Features;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TaskTrackSystem : ISystem
{
    public TaskTrackSystem(Contexts contexts, FeatureBase pauseSystem) { }
}
