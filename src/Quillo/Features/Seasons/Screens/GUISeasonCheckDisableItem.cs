using Managers;
using Quillo.Features.Seasons.Calendar;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// Shows its object only while a season runs: hidden until the season state is known, then shown exactly when a
/// season is available.
/// </summary>
public sealed class GUISeasonCheckDisableItem : Behaviour
{
    private Action<SeasonsCalculatorResult>? _waiting;

    protected override void Start()
    {
        gameObject.SetActive(false);
        if (SeasonsManager.IsUpToDate)
        {
            gameObject.SetActive(SeasonsManager.IsSeasonAvailable);
            return;
        }
        _waiting = CheckSeasonAvailable;
        SeasonsManager.OnUpToDate += _waiting;
    }

    public void CheckSeasonAvailable(SeasonsCalculatorResult result)
    {
        Unsubscribe();
        if (EngineObject.IsAlive(this))
            gameObject.SetActive(result.IsSeasonAvailable);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_waiting == null)
            return;
        SeasonsManager.OnUpToDate -= _waiting;
        _waiting = null;
    }
}
