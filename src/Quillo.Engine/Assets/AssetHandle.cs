using Quillo.Engine.Routines;

namespace Quillo.Engine.Assets;

/// <summary>A keyed asset operation: done on a later frame, at the frame's end. A routine can yield it to wait.</summary>
public abstract class AssetHandle : IWaitCondition
{
    internal AssetHandle(int createdFrame) => CreatedFrame = createdFrame;

    internal int CreatedFrame { get; }

    public bool IsDone { get; private protected set; }

    public AssetStatus Status { get; private protected set; }

    /// <summary>Why the operation failed, when it did.</summary>
    public Exception? OperationException { get; private protected set; }

    /// <summary>False once released; a released handle must not be used.</summary>
    public bool IsValid { get; private set; } = true;

    public float PercentComplete => IsDone ? 1f : 0f;

    /// <summary>The result as an object (null until done or when failed).</summary>
    public abstract object? ResultObject { get; }

    bool IWaitCondition.keepWaiting => !IsDone;

    /// <summary>Releases the handle; nothing happens when it is no longer valid.</summary>
    public void Release() => IsValid = false;

    internal abstract void Finish(Engine engine);
}
