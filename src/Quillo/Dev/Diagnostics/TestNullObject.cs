using Quillo.Shared.Core;
using System.Collections.Concurrent;
using Quillo.Engine;

namespace Quillo.Dev.Diagnostics;

/// <summary>
/// A developer's script for trying out work started on a worker thread: each press of <see cref="CreateObj"/> runs
/// a short sequence on the task pool that yields a thousand times and then turns the object by a random whole number
/// of degrees about all three axes. The worker touches no engine object: what it says and the turn it picks are handed
/// back and applied by the script on its next frame.
/// </summary>
public sealed class TestNullObject : Behaviour
{
    /// <summary>How long after its start the sequence asks its cancellation source to cancel (nothing watches it).</summary>
    public const int CancelAfterMilliseconds = 1000;

    public const int Yields = 1000;

    private readonly CancellationTokenSource _cancel = new();
    private readonly ConcurrentQueue<string> _said = new();
    private readonly ConcurrentQueue<int> _turns = new();

    /// <summary>The sequence of the last press, if any.</summary>
    public Task? Running { get; private set; }

    /// <summary>The press: says which thread presses, and starts the sequence on the task pool.</summary>
    public void CreateObj()
    {
        Debug.Log(ThreadLine());
        Running = Task.Run(TransformSequence);
    }

    private async Task TransformSequence()
    {
        try
        {
            _cancel.CancelAfter(CancelAfterMilliseconds);
            _said.Enqueue(ThreadLine());
            for (var i = 0; i < Yields; i++)
                await Task.Yield();
            _turns.Enqueue(System.Random.Shared.Next(1, 100));
            _said.Enqueue(ThreadLine());
        }
        catch (Exception e)
        {
            _said.Enqueue(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", e));
        }
        finally
        {
            _said.Enqueue("stop");
        }
    }

    protected override void Update()
    {
        while (_turns.TryDequeue(out var degrees))
            transform.Rotate(degrees, degrees, degrees);
        while (_said.TryDequeue(out var line))
            Debug.Log(line);
    }

    /// <summary>The states of a finished sequence: cancelled, completed, faulted.</summary>
    public static string Report(Task task) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1} {2}",
        task.IsCanceled, task.IsCompleted, task.IsFaulted);

    private static string ThreadLine() => "thread " + Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnDestroy() => _cancel.Dispose();
}
