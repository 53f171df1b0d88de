using Microsoft.CodeAnalysis;

namespace Quillo.Ecs.Generators
{
    [Generator]
    public sealed class EntityModelGenerator : IIncrementalGenerator
    {
        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
        }
    }
}
