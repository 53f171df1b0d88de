using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>The data-consent question: yes stores 1, no stores 0, once per opening; back changes nothing.</summary>
public sealed class GDPRWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? btnYes;
    public Button? btnNo;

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
        btnYes?.onClick.AddListener(() => SetGDPR(1));
        btnNo?.onClick.AddListener(() => SetGDPR(0));
    }

    protected override void Awake() => Init();

    public void SetGDPR(int answer)
    {
        if (isUse)
            return;
        isUse = true;
        ActiveWindow = false;
        Game.Progress.NotResetData.GdprShow = answer;
        OnPlayerAgree?.Invoke();
    }

    protected override void OnDisable()
    {
        isUse = false;
        base.OnDisable();
    }

    // While the question is open back does nothing and the question stays.
    public override void OnBackClick() => Quillo.Shared.Ui.Focus.InputBackManager.RegisterBackClickAction(BackHandler);
}
