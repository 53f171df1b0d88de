using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The season events button: it opens the events screen once their content is at hand. Everything the events use
/// ships with the game, so there is never anything to fetch first.
/// </summary>
public sealed class CrossmenuSelectAndBlockEvents : GUIButtonSelectedItemWithoutEvent
{
    private QuilloGame Game => QuilloGame.Of(this);

    public CrossmenuSelectAndBlockEvents() => _type = CrossmenuController.ETypeCrossmenu.Events;

    public Button? _button
    {
        get => _btn;
        set => _btn = value;
    }

    public override void ClickToItem() => OnClick();

    /// <summary>Asks whether anything must be fetched and, frame by frame until the answer is there, opens the events.</summary>
    public void OnClick()
    {
        var check = NeedToDownloadContent();
        if (check.IsCompleted)
            Answer(check);
        else
            StartCoroutine(WaitFor(check));
    }

    private System.Collections.IEnumerator WaitFor(Task<bool> check)
    {
        while (!check.IsCompleted)
            yield return null;
        Answer(check);
    }

    // A failed check opens nothing; content to fetch would have to come first, and none ever does.
    private void Answer(Task<bool> check)
    {
        if (check.IsFaulted || check.IsCanceled)
        {
            Quillo.Engine.Debug.LogWarning("The season events could not be opened: " + check.Exception?.GetBaseException().Message);
            return;
        }
        if (!check.Result)
            OpenEvents();
    }

    /// <summary>Whether the events' content must be fetched before they open: never, it is on disk.</summary>
    public Task<bool> NeedToDownloadContent() => Task.FromResult(false);

    public void OpenEvents() => Helper.ChangeCrossmenuState(Game.Contexts.ui, CrossmenuController.ETypeCrossmenu.Events, true);
}
