/*
 * Declares a sealed system with no stored direction and empty construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnemiesToPlayerDirectionSystem : ISystem
{
    public EnemiesToPlayerDirectionSystem(Contexts contexts) { }
}
