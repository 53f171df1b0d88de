using Quillo.Engine;
using Quillo.Progress;

namespace Quillo.Shared.Ui.Rewards;

/// <summary>The picture of a reward on a reward tile; what it shows is the kind's own.</summary>
public class RewardIconBase : Behaviour
{
    protected Action? _actionAfterLoad;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>Shows <paramref name="reward"/>; <paramref name="actionAfterLoad"/> runs once its picture is in.</summary>
    public virtual void Initialization(ETypeRewards reward, Action? actionAfterLoad) => _actionAfterLoad = actionAfterLoad;
}
