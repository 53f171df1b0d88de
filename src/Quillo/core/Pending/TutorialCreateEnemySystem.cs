/*
 * Declares the pending tutorial enemy creation system; its constructor accepts a null level
 * config.
 */
using Quillo.Ecs;
using Quillo.Config;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TutorialCreateEnemySystem : ISystem
{
    public TutorialCreateEnemySystem(Contexts contexts, SCRLevelConfig? levelConfig) { }
}
