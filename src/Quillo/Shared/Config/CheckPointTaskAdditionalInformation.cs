/*
 * Plain data for a checkpoint mission's timing; timeForKill stays at 2 and both lists stay empty,
 * not null, unless something assigns them.
 */
namespace Quillo.Shared.Config;

/// <summary>Time budget of a checkpoint mission, in seconds.</summary>
public class CheckPointTaskAdditionalInformation : ITaskAdditionalValue
{
    public float startTimeValue;
    public float minusTImeCheckPoint;
    public float timeForKill = 2f;
    public List<float> decreaseTimeValues = new();
    public List<TriggerItems> additionalItems = new();

    public class TriggerItems
    {
        public int idTrigger;
        public float additionalTime;
    }
}
