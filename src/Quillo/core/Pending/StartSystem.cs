/*
 * Declares the pending start system; its constructor neither reads nor changes the task list.
 */
using Quillo.Ecs;
using Quillo.Config;

namespace Quillo.Core.Pending;

[Pending]
public sealed class StartSystem : ISystem
{
    public StartSystem(Contexts contexts, List<SCRBaseLevelConfig.LevelTaskItem> tasks) { }
}
