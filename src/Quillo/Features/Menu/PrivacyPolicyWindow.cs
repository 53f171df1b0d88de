using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>The privacy notice of the first start: agreeing is stored once and closes it; back does not dismiss it.</summary>
public sealed class PrivacyPolicyWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? btn;

    public Action? OnPlayerAgree;

    private bool isUse;
    private bool _bound;

    public override bool IsDialog => true;

    public bool Active
    {
        get => ActiveWindow;
        set => ActiveWindow = value;
    }

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        btn?.onClick.AddListener(ClickAgree);
    }

    protected override void Awake() => Init();

    public void ClickAgree()
    {
        if (isUse)
            return;
        isUse = true;
        ActiveWindow = false;
        Game.Progress.NotResetData.showPolicy = true;
        OnPlayerAgree?.Invoke();
    }

    // The notice asks for an answer: back leaves it where it is, and is asked again next time.
    public override void OnBackClick() => Quillo.Shared.Ui.Focus.InputBackManager.RegisterBackClickAction(BackHandler);
}
