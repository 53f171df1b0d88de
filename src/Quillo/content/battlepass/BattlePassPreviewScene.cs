using System.Runtime.CompilerServices;
using Quillo.Engine.Scenes;
using Quillo.Engine.UI;
using Quillo.Gameplay.Rules.PlayerInput;
using Quillo.Ui.Battlepass;
using Quillo.Ui.Shop;

namespace Quillo.Content.Battlepass;

/// <summary>
/// Development scene "BattlePassPreview": the season's pass part-way through, with rewards waiting on the free
/// track, the premium track locked and crystals enough to buy it; "BattlePassPreviewBuy" opens the pass offer over it,
/// "BattlePassPreviewBuyLevel" the question before a level is bought.
/// </summary>
public static class BattlePassPreviewScene
{
    public const string Name = "BattlePassPreview";
    public const string BuyName = "BattlePassPreviewBuy";
    public const string BuyLevelName = "BattlePassPreviewBuyLevel";



    public static GUIBattlePassController Build()
    {
        Controls.SetLayout(InputLayout.Ui);
        ChestRewardController.Instance.Contexts = global::Contexts.sharedInstance;
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        var config = BattlePassSeasons.Current;
        if (season.totalSeasonXp == 0)
            season.totalSeasonXp = config.levelXp * 6 + config.levelXp * 2 / 5;
        if (ProgressCokies.ShopData.PremMoney < BattlePassShop.PassPlusPrice)
            ProgressCokies.ShopData.AddPrem(BattlePassShop.PassPlusPrice, "Preview");
        var canvas = UiFactory.CreateCanvas("Battle pass", 10);
        // Chests taken from the pass open on the chest screen, drawn above the pass.
        Quillo.Content.Shop.ChestScreenBuilder.Build();
        var screen = BattlePassScreenBuilder.Build(canvas, config);
        screen.Init(new BattlePassProgress(season, config));
        return screen;
    }
}
