/*
 * Carries pool failures as a catchable type; PoolPreloader logs the message and continues with its
 * list.
 */
namespace Quillo.Shared.Core.Pools;

public sealed class PoolException : Exception
{
    public PoolException() : base("A Pool error occurred!") { }

    public PoolException(string message) : base(message) { }

    public PoolException(string message, Exception inner) : base(message, inner) { }
}
