/*
 * Holds one inner reward widget and passes state and clicks between it and the map folder.
 * Initialization builds the widget from the factory matching the reward's type and hooks its two
 * click callbacks. The state setters for the claim act on that widget, so they have an effect only
 * after Initialization has succeeded. A claim goes out through OnStandartClick, while a press on
 * the lock creates a hint entity in the ui context.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using ETypeMissionReward = Quillo.Shared.Config.LevelReward.ETypeMissionReward;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The place of a reward between a map's points: it makes the widget of the reward's kind (box, basic, cosmetic)
/// under itself, raises <see cref="OnStandartClick"/> with the reward's id when it is claimed, and when it is
/// pressed while locked asks the menu to say why.
/// </summary>
public sealed class GUIMapRewardItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Transform? _parentStandart;

    /// <summary>Make the inner widget of each kind under the given parent (the scene's templates).</summary>
    public Func<Transform, GUIMapRewardBaseItem>? _prototypeBox;
    public Func<Transform, GUIMapRewardBaseItem>? _prototypeBasic;
    public Func<Transform, GUIMapRewardBaseItem>? _prototypeCustomization;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? parentStandart, Func<Transform, GUIMapRewardBaseItem>? prototypeBox,
        Func<Transform, GUIMapRewardBaseItem>? prototypeBasic,
        Func<Transform, GUIMapRewardBaseItem>? prototypeCustomization)
    {
        _parentStandart = parentStandart;
        _prototypeBox = prototypeBox;
        _prototypeBasic = prototypeBasic;
        _prototypeCustomization = prototypeCustomization;
    }

    public Action<int>? OnStandartClick;

    private GUIMapRewardBaseItem? _standartItem;
    private bool _rewardIsTokenStandart;

    public GUIMapRewardBaseItem? Standart => _standartItem;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>
    /// Setting this also switches the inner lock button the opposite way: false disables the claim
    /// button and shows the lock.
    /// </summary>
    public bool InteractebleStandart
    {
        get => _standartItem?.Interacteble ?? false;
        set
        {
            if (_standartItem != null)
                _standartItem.Interacteble = value;
        }
    }

    public bool ActiveStandartClaim
    {
        get => _standartItem?.ClaimBtn ?? false;
        set
        {
            if (_standartItem != null)
                _standartItem.ClaimBtn = value;
        }
    }

    /// <summary>
    /// Kept here and not in the inner widget, so it survives a rebuild; it only chooses which hint
    /// a locked press gives.
    /// </summary>
    public bool RewardIsTokenStandart
    {
        get => _rewardIsTokenStandart;
        set => _rewardIsTokenStandart = value;
    }

    /// <summary>
    /// Gives -1 while there is no inner widget, for instance after a reward type without a factory.
    /// </summary>
    public int ID => _standartItem?.ID ?? -1;

    public void Initialization(LevelReward levelReward, int id)
    {
        // A repeated call replaces the widget. The field is cleared as well, so a failed build
        // below leaves this place empty instead of pointing at a destroyed object.
        if (_standartItem != null)
            EngineObject.Destroy(_standartItem.gameObject);
        _standartItem = null;
        var parent = _parentStandart ?? transform;
        var factory = levelReward.standartReward.type switch
        {
            ETypeMissionReward.box => _prototypeBox,
            ETypeMissionReward.basic => _prototypeBasic,
            ETypeMissionReward.cosmetic => _prototypeCustomization,
            _ => null,
        };
        // Reached for an unlisted reward type and also for a listed one whose factory was not
        // supplied.
        if (factory == null)
        {
            Debug.LogError("reward null " + id + " " + levelReward.standartReward.type);
            return;
        }
        var item = factory(parent);
        item.transform.localPosition = System.Numerics.Vector3.Zero;
        item.Initialization(levelReward.standartReward, id);
        item.OnClick = ClickStandartReward;
        item.Active = true;
        item.OnClickLockedReward = ClickToLockStandartReward;
        _standartItem = item;
    }

    private void ClickStandartReward(int id) => OnStandartClick?.Invoke(id);

    private void ClickToLockStandartReward()
    {
        // The hint appears at the inner widget, or at this object's own place when there is none.
        var position = _standartItem != null ? _standartItem.transform.position : transform.position;
        Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(position,
            _rewardIsTokenStandart ? SCRRaceHelpConfig.ETypeHelp.RewardReceve : SCRRaceHelpConfig.ETypeHelp.RewardIsClose, 0, 0);
    }
}
