using Quillo.Engine;

namespace Quillo.Shared.Rules.Generation;

/// <summary>A set-up step placed on an object; its owner runs <see cref="Execute"/> when it is ready.</summary>
public abstract class ExecuteItem : Behaviour
{
    public virtual void Execute()
    {
    }
}
