using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Features.Menu;
using Quillo.Features.Tutorial;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;

namespace Quillo.Features.Career;

/// <summary>The training races at the head of the strip: a tap loads the next lesson to learn, or the first race.</summary>
public sealed class CareerTutorialChapter : CareerItemBase
{
    /// <summary>Hands the training card the press over it and its picture.</summary>
    public void Setup(Button btn, RawImage img) => SetupCard(btn, img, null);

    public override ETypeChapter Type => ETypeChapter.careerChapter;

    public override bool IsOpen() => true;

    protected override void OnInit(int idChapter) { }

    protected override void OnClicked()
    {
        CrossmenuController.ClearGlobalState(Game);
        TutorialProgress.Load(Game, Game.Contexts.global, TutorialProgress.NextToPlay(Game));
    }

    protected override void OnClickedLocked() { }
}
