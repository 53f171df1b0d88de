/*
 * Holds a list of gates: ActiveObjects switches on this object and its gates, and
 * ChangeTriggerValue copies times from the task information into the gates whose ids match.
 */
using Quillo.Shared.Config;
using Quillo.Engine;

namespace Quillo.Shared.Track;

/// <summary>The set of checkpoint gates a level loads, and the level's time values for them.</summary>
public sealed class CheckPointTriggerController : Behaviour
{
    public List<TRGCheckPoint> _patternCheckPoints = new();
    public int _startLap;

    public void ActiveObjects()
    {
        gameObject.SetActive(true);
        foreach (var gate in _patternCheckPoints)
            gate.gameObject.SetActive(true);
    }

    public void ChangeTriggerValue(CheckPointTaskAdditionalInformation? info)
    {
        if (info == null)
            return;
        foreach (var item in info.additionalItems)
        {
            var gate = _patternCheckPoints.Find(g => g.Id == item.idTrigger);
            if (gate == null)
                continue;
            gate.Time = item.additionalTime;
            // An empty list falls back to the single minusTImeCheckPoint value, so the gate gets
            // at least one entry.
            var reductions = info.decreaseTimeValues.Count > 0
                ? info.decreaseTimeValues
                : new List<float> { info.minusTImeCheckPoint };
            // The gate gets running totals, not single steps: reductions 2, 3 and 5 are stored as
            // 2, 5 and 10.
            var sums = new List<float>(reductions.Count);
            var running = 0f;
            foreach (var r in reductions)
            {
                running += r;
                sums.Add(running);
            }
            gate.DecreaseTimeValues = sums;
        }
    }
}
