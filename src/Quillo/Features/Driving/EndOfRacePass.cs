using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Driving;

/// <summary>
/// Works through a list of scene objects one per frame, so a finish that changes many objects keeps the frame time
/// even. A pass stops at its next step once cancelled; an exception ends only that pass.
/// </summary>
public sealed class EndOfRacePass
{
    private readonly List<Routine> _running = new();
    private CancellationTokenSource _cancel = new();

    public void Start(List<SceneObject> objects, Action<SceneObject> step, Action? done = null) =>
        _running.Add(GameEngine.Current.StartCoroutine(Run(new List<SceneObject>(objects), step, done, _cancel.Token)));

    /// <summary>Stops every pass still running; later passes start afresh.</summary>
    public void Cancel()
    {
        _cancel.Cancel();
        _cancel.Dispose();
        _cancel = new CancellationTokenSource();
        _running.Clear();
    }

    private static IEnumerator Run(List<SceneObject> objects, Action<SceneObject> step, Action? done, CancellationToken token)
    {
        foreach (var item in objects)
        {
            if (token.IsCancellationRequested)
                yield break;
            if (EngineObject.IsAlive(item))
            {
                try
                {
                    step(item);
                }
                catch (Exception error)
                {
                    Debug.LogException(error);
                    yield break;
                }
            }
            yield return null;
        }
        if (!token.IsCancellationRequested)
            done?.Invoke();
    }
}
