using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// An item of an information panel: its name, price or reward, progress bar and claim button. A press on the claim
/// button reports the item's id.
/// </summary>
public class InfoPanelItemBase : Behaviour
{
    public int _id;
    public Button? _claim;
    public Image? _sliderProgress;
    public Text? _name;
    public Text? _price;
    public Action<int>? OnClaim;
    public Color _colorMissingValue = Color.white;
    public Color _colorNotMissionValue = Color.white;

    private bool _bound;

    public int Id => _id;

    protected override void Start() => BindClaim();

    /// <summary>Has the claim button call <see cref="ClickClaim"/>, once however often it is asked.</summary>
    protected void BindClaim()
    {
        if (_bound || _claim == null)
            return;
        _bound = true;
        _claim.onClick.AddListener(ClickClaim);
    }

    public virtual void ClickClaim() => OnClaim?.Invoke(_id);

    public virtual void Init(int id) => _id = id;

    /// <summary>How far the item is towards its goal, 0 to 1.</summary>
    public virtual float ItemProgress => 0f;
}
