/*
 * Checks the HUD's season tables and its message box against a HUD built afresh by RaceHudBuilder
 * in each test that needs one. The table tests change racer entities or create kill events, then
 * call GameEvents so that the rows take the change before their texts, colours and order are read.
 * The message test advances frames instead, because the box opens, scales and closes over time.
 * The colour test calls the hex conversion directly.
 */
using System.Numerics;
using Quillo.Features.Hud;
using Quillo.Engine.Mathematics;

namespace Quillo.Tests.Features.Hud;

public sealed class SeasonTablesTests : HudTest
{
    /// <summary>
    /// Every racer stands at the origin with the same player data, so only the name and the player
    /// flag tell them apart.
    /// </summary>
    private static GameEntity Racer(string name, bool player = false)
    {
        var car = Car(Vector3.Zero, player);
        car.AddPlayerData(name, 0, 1, default);
        return car;
    }

    [Fact]
    public void The_kill_feed_puts_the_newest_kill_on_top_reuses_its_rows_in_a_ring_and_skips_eliminated_victims()
    {
        var hud = RaceHudBuilder.Build();
        var feed = hud.PlayerStat.tableOfKills!;
        feed.InitializeTable();
        Assert.True(feed.gameObject.activeSelf);
        var me = Racer("Me", player: true);
        var rivals = new[] { Racer("A"), Racer("B"), Racer("C"), Racer("D"), Racer("E") };

        Contexts.game.CreateEntity().AddSeasonKillEvent(me, rivals[0]);
        GameEvents();
        var first = feed._items[0];
        Assert.Equal("<color=#FFEB04>Me</color>", first._killer!.text);
        Assert.Equal("<color=#FF0000>A</color>", first._victim!.text);
        Assert.Equal(0, first.transform.GetSiblingIndex());
        Assert.Equal(HUDTableOfKillsItem.LifeTime, first._entity!.seasonTableOfKillsItemLifetime.needTime);

        // The first kill took row 0, so KillRows - 1 more fill the remaining rows and bring _index
        // back to 0. Each of these cars is its own killer.
        for (var i = 1; i < SeasonTablesBuilder.KillRows; i++)
        {
            Contexts.game.CreateEntity().AddSeasonKillEvent(rivals[i], rivals[i]);
            GameEvents();
        }
        Assert.Equal(string.Empty, feed._items[1]._killer!.text); // a car that wrecked itself has no killer
        Assert.Equal(0, feed._index);

        // An eliminated victim must use up no row: _index stays 0 and row 0 still names A.
        rivals[4].isEliminated = true;
        Contexts.game.CreateEntity().AddSeasonKillEvent(me, rivals[4]);
        GameEvents();
        Assert.Equal(0, feed._index);
        Assert.Equal("<color=#FF0000>A</color>", first._victim.text);

        // The ring is full, so this kill overwrites row 0, the oldest, moves it back to the top
        // and advances _index to 1. The killer's premium pass selects the background colour.
        rivals[0].hasPremiumBattlePass = true;
        Contexts.game.CreateEntity().AddSeasonKillEvent(rivals[0], me);
        GameEvents();
        Assert.Equal("<color=#FFEB04>Me</color>", first._victim.text);
        Assert.Equal(0, first.transform.GetSiblingIndex());
        Assert.Equal(feed._premiumBackGroundColor, first._background!.color);
        Assert.Equal(1, feed._index);
    }

    [Fact]
    public void An_eliminated_racer_keeps_the_place_and_is_struck_through_in_the_eliminated_colour()
    {
        var hud = RaceHudBuilder.Build();
        var table = hud.PlayerStat.TableOfRacers!;
        table.Active = true;
        var cars = new[] { Racer("Ann"), Racer("Bo", player: true), Racer("Cy") };
        var rows = new List<HUDTableOfRacersItem>();
        for (var i = 0; i < cars.Length; i++)
        {
            var row = table.GetNewItem()!;
            // Places count down from the number of cars: Ann gets 3, Bo 2 and Cy 1.
            row.Initialize(cars.Length - i, cars[i].playerData.name, cars[i].isPlayer);
            // The row listens to its car, so the later changes reach it through GameEvents without
            // another RefreshTable.
            cars[i].AddTableMemberListener(row);
            cars[i].AddEliminatedListener(row);
            rows.Add(row);
        }
        table.RefreshTable();
        Assert.Equal(rows[1]._backgroundColorPlayer, rows[1]._background!.color);
        Assert.Equal(rows[0]._backgroundColorDefault, rows[0]._background!.color);

        cars[0].ReplaceTableMember(3);
        cars[0].isEliminated = true;
        GameEvents();
        Assert.Equal("3.", rows[0]._positionText!.text);
        Assert.Equal("<s>Ann</s>", rows[0]._nicknameText!.text);
        Assert.Equal(rows[0]._eliminatedRacerNicknameColor, rows[0]._positionText!.color);
        Assert.Equal(rows[2]._liveRacerNicknameColor, rows[2]._nicknameText!.color);

        table.CLear();
        Assert.Empty(table._items);
    }

    /// <summary>
    /// The second case clamps 2 to FF and -1 to 00; 0.5 gives 127.5, which becomes 7F (127), not
    /// 80.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.92156863f, 0.015686275f, "#FFEB04")]
    [InlineData(2f, -1f, 0.5f, "#FF007F")]
    public void Colour_codes_clamp_each_channel(float r, float g, float b, string hex) =>
        Assert.Equal(hex, HUDTableOfKillsItem.Hex(new Color(r, g, b, 1f)));

    [Fact]
    public void A_message_pops_in_holds_for_its_time_and_a_new_one_hides_the_old_for_a_frame_first()
    {
        var hud = RaceHudBuilder.Build();
        var messages = hud.Canvas.GetComponentInChildren<HUDMessageController>(true)!;
        Frames(1);
        var box = messages._messageObj!;
        Assert.False(box.activeSelf);

        HUD.Message("The drone is not ready! Be patient", 2f);
        Frames(1);
        Assert.True(box.activeSelf);
        Assert.Equal("The drone is not ready! Be patient", messages._text!.text);
        // Nine frames in, the pop-in has scaled the box past its resting size of 1.
        Frames(8);
        Assert.True(box.transform.localScale.X > 1f);

        // The replacement costs one hidden frame before the new text shows. Its negative time does
        // not hold the box open: 84 frames later it is closed and back at scale 1.
        Quillo.Shared.Core.GameController.Contexts.ui.ReplaceHUDMessage("Second", -1f);
        Frames(1);
        Assert.False(box.activeSelf);
        Frames(1);
        Assert.True(box.activeSelf);
        Assert.Equal("Second", messages._text.text);
        Frames(64 + 20);
        Assert.False(box.activeSelf);
        Assert.Equal(1f, box.transform.localScale.X);
    }
}
