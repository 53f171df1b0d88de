using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>A chest on a map: its picture and, when the widget has a caption, the chest's name.</summary>
public sealed class GUIMapRewardItemBox : GUIMapRewardBaseItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _img;
    public Text? _boxText;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? img, Text? boxText)
    {
        _img = img;
        _boxText = boxText;
    }

    public override bool Initialization(LevelReward.LevelRewardType item, int id)
    {
        base.Initialization(item, id);
        if (item.reward is not LevelBoxReward box)
            return WrongKind(item, id);
        if (_boxText != null)
        {
            var name = SCRBoxTypesConfig.Of(Game)?.GetBox(box.typeBox)?.rewardName;
            _boxText.text = string.IsNullOrEmpty(name) ? Convertors.Localize("Chest") : Convertors.Localize(name);
        }
        if (_img != null)
            _img.texture = Quillo.Features.Tournaments.TournamentArt.Box(box.typeBox);
        return true;
    }
}
