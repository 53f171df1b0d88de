using Quillo.Engine.Routines;

namespace Quillo.Engine.Scenes;

/// <summary>
/// A scene load or unload in progress. It finishes on a later frame, at the frame's end; a routine can yield it
/// to wait. A load stops at progress 0.9 while <see cref="allowSceneActivation"/> is off.
/// </summary>
public sealed class AsyncOperation : IWaitCondition
{
    private Action<AsyncOperation>? _completed;

    internal AsyncOperation(SceneOperationKind kind, string sceneName, LoadSceneMode mode, int createdFrame)
    {
        Kind = kind;
        SceneName = sceneName;
        Mode = mode;
        CreatedFrame = createdFrame;
    }

    internal SceneOperationKind Kind { get; }
    internal string SceneName { get; }
    internal LoadSceneMode Mode { get; }
    internal int CreatedFrame { get; }
    internal bool Immediate { get; init; }

    /// <summary>The scene being loaded or unloaded, once it exists.</summary>
    public Scene? scene { get; internal set; }

    public bool isDone { get; private set; }

    /// <summary>0 at the start, 0.9 when built and waiting for activation, 1 when done.</summary>
    public float progress { get; internal set; }

    /// <summary>While off, a built scene waits before it goes live (and so do the operations queued after it).</summary>
    public bool allowSceneActivation { get; set; } = true;

    public int priority { get; set; }

    bool IWaitCondition.keepWaiting => !isDone;

    /// <summary>Called when the operation is done; a handler added after that is called at once.</summary>
    public event Action<AsyncOperation>? completed
    {
        add
        {
            if (value == null) return;
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete(Engine engine)
    {
        progress = 1f;
        isDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers != null) engine.Guard(this, handlers);
    }
}
