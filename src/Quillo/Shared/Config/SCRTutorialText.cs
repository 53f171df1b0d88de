using Quillo.Features.Hud;
using Quillo.Features.Menu;

namespace Quillo.Shared.Config;

/// <summary>The texts of each menu tutorial and in-race tutorial, as global text ids.</summary>
public class SCRTutorialText : ConfigAsset
{
    public const string ResourcePath = "Config/CNFTutorialText";

    public List<TutorialItem> items = new();
    public List<TutorialGamePlayItem> gameplayTutorial = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRTutorialText? Instance => ConfigAssets.Load<SCRTutorialText>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRTutorialText? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// The keys of the tutorial's texts in <paramref name="game"/>'s text table, skipping ids without a text; none when
    /// the tutorial has no entry.
    /// </summary>
    public List<string>? GetText(Quillo.Game.QuilloGame game, GUITutorialController.ETypeTutorial type)
    {
        foreach (var item in items)
        {
            if (item.type == type)
            {
                return Texts(game, item.idTexts);
            }
        }
        return null;
    }

    public List<string>? GetText(Quillo.Game.QuilloGame game, HUDGamePlayTutorialController.ETypeHUDTutorial type)
    {
        var texts = new List<string>();
        return GetText(game, type, texts) ? texts : null;
    }

    /// <summary>
    /// As <see cref="GetText(Quillo.Game.QuilloGame, HUDGamePlayTutorialController.ETypeHUDTutorial)"/>, added to
    /// <paramref name="texts"/> (an overlay opening in the middle of a race makes no list); false when the step has none.
    /// </summary>
    public bool GetText(Quillo.Game.QuilloGame game, HUDGamePlayTutorialController.ETypeHUDTutorial type, List<string> texts)
    {
        foreach (var item in gameplayTutorial)
        {
            if (item.type == type)
            {
                AddTexts(game, item.idTexts, texts);
                return true;
            }
        }
        return false;
    }

    private static List<string> Texts(Quillo.Game.QuilloGame game, List<int> ids)
    {
        var texts = new List<string>(ids.Count);
        AddTexts(game, ids, texts);
        return texts;
    }

    private static void AddTexts(Quillo.Game.QuilloGame game, List<int> ids, List<string> texts)
    {
        var table = SCRGlobalTextConfig.Of(game);
        foreach (var id in ids)
        {
            if (table?.GetTextById(id) is { } text)
            {
                texts.Add(text);
            }
        }
    }

    public class TutorialItem
    {
        public GUITutorialController.ETypeTutorial type;
        public List<int> idTexts = new();
    }

    public class TutorialGamePlayItem
    {
        public HUDGamePlayTutorialController.ETypeHUDTutorial type;
        public List<int> idTexts = new();
    }
}
