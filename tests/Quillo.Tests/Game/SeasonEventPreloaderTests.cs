/*
 * Checks how the season event's loading panel builds a header and one tile per stage, and how it
 * animates the passage from one stage to the next. The constructor registers templates under the
 * panel's two keys and adds the panel to an inactive object. Each test then sets the stage and
 * timings through Day, shows the panel with IsActive(true), advances frames and reads the tiles
 * back through Tile. The templates carry recording components, so the tests see what the panel
 * handed to them.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Size = Quillo.Game.Scenes.SeasonEvent_Preloader.Size;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Game;

public sealed class SeasonEventPreloaderTests : GameTest
{
    public sealed class Stage : Behaviour, ISeasonEventDayStage
    {
        public int Index = -1;
        public bool Completed;
        public void Init(int index, SCRLevelConfig? level, bool completed, bool open) => (Index, Completed) = (index, completed);
        public bool IsCompleted { set => Completed = value; }
    }

    public sealed class Header : Behaviour, ISeasonEventDayHeader
    {
        /// <summary>
        /// Stays -1 until Init runs, so a header that was never initialised cannot pass for the
        /// expected index 2.
        /// </summary>
        public int Day = -1;
        public void Init(int dayIndex, SCRSeasonEvent? configEvent, bool preloader) => Day = dayIndex;
    }

    private readonly SeasonEvent_Preloader _panel;

    public SeasonEventPreloaderTests()
    {
        StartGame();
        TemplateRegistry.Register(SeasonEvent_Preloader.HeaderKey, static o => { RectTransform.Of(o); o.AddComponent<Header>(); });
        TemplateRegistry.Register(SeasonEvent_Preloader.StageKey, static o =>
        {
            // This size differs from both the normal 200 x 100 and the enlarged 260 x 140, so the
            // sizes asserted later must come from the panel.
            RectTransform.Of(o).sizeDelta = new Vector2(300f, 50f);
            o.AddComponent<Stage>();
        });
        var canvas = UiFactory.CreateCanvas("Loading");
        var panel = UiFactory.Create("Season event", canvas).gameObject;
        panel.SetActive(false);
        _panel = panel.AddComponent<SeasonEvent_Preloader>()!;
        _panel._spawnParent = UiFactory.Create("Day", canvas).transform;
        (_panel._headerSize, _panel._stageSize, _panel._scaledStageSize) = (new Size(900f, 120f), new Size(200f, 100f), new Size(260f, 140f));
    }

    /// <summary>
    /// Sets up a day of three stages with the given stage index as the current one. The linear
    /// curves from 0 to 1 make a tile's size follow the elapsed share of the duration. Call it
    /// before showing the panel.
    /// </summary>
    private void Day(int stage, float duration, float minimizeDelay = 0f, float maximizeDelay = 0f)
    {
        var day = new SCRSuperLevel { day = 3 };
        for (var i = 0; i < 3; i++) day._subLevels.Add(new SCRLevelConfig());
        GameController.Contexts.global.ReplaceSuperLevel(day, stage, false, false, false, null);
        _panel._scaleSettings = new SeasonEvent_Preloader.ScaleSettings
        {
            _duration = duration, _minimizationDelay = minimizeDelay, _maximizationDelay = maximizeDelay,
            _minimizeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f), _maximizeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>
    /// Height comes from the rectangle and width from the layout element. The tuple is therefore
    /// height first, while Size takes width first: Size(260, 140) reads back as (140, 260).
    /// </summary>
    private (float Height, float Width, bool Completed) Tile(int i)
    {
        var tile = _panel.Stages[i];
        return (RectTransform.Of(tile).sizeDelta.Y, tile.GetComponent<LayoutElement>()!.preferredWidth, tile.GetComponent<Stage>()!.Completed);
    }

    [Fact]
    public void On_the_first_stage_the_current_tile_is_enlarged_at_once_and_none_is_done()
    {
        Day(0, 0.5f, 0.2f, 0.3f);
        _panel.IsActive(true);
        // The configured day 3 reaches the header as the zero-based index 2.
        Assert.Equal(2, _panel.Header!.GetComponent<Header>()!.Day);
        Assert.Equal(120f, RectTransform.Of(_panel.Header).sizeDelta.Y);
        Assert.Equal(3, _panel.Stages.Count);
        Frames(1);
        Assert.Equal((140f, 260f, false), Tile(0));
        Assert.Equal((100f, 200f, false), Tile(1));
        Assert.Equal((100f, 200f, false), Tile(2));
    }

    [Fact]
    public void The_stage_just_raced_shrinks_and_is_marked_done_then_the_next_grows()
    {
        Day(2, 0.5f, 0.2f, 0.3f);
        _panel.IsActive(true);
        // With stage 2 current, tile 1 is the one just raced: it still opens enlarged and not
        // done, while tile 0 is done from the start.
        Assert.True(Tile(0).Completed);
        Assert.Equal((140f, 260f, false), Tile(1));
        // The ranges below leave out both end sizes, so these frames must end after the 0.2 delay
        // and before the 0.5 shrink is over. Changing either timing means choosing this count
        // anew.
        Frames(20); // within the shrink
        var (height, width, completed) = Tile(1);
        Assert.InRange(height, 100.5f, 139.5f);
        Assert.InRange(width, 200.5f, 259.5f);
        Assert.False(completed);
        Assert.Equal(100f, Tile(2).Height);

        Assert.True(RunUntil(() => Tile(2).Height == 140f));
        Assert.Equal((100f, 200f, true), Tile(1));
        Assert.Equal(260f, Tile(2).Width);
    }

    [Fact]
    public void Without_duration_the_tiles_jump_and_a_new_showing_rebuilds_them()
    {
        Day(1, 0f);
        _panel.IsActive(true);
        Frames(4);
        Assert.Equal((100f, 200f, true), Tile(0));
        Assert.Equal((140f, 260f, false), Tile(1));

        var first = _panel.Stages[0];
        _panel.IsActive(false);
        // The tiles and header are checked one frame after hiding, when the old objects must be
        // gone and not merely hidden.
        Frames(1);
        Assert.Empty(_panel.Stages);
        Assert.Null(_panel.Header);
        Assert.False(EngineObject.IsAlive(first));
        _panel.IsActive(true);
        Frames(4);
        Assert.Equal(3, _panel.Stages.Count);
        Assert.Equal((140f, 260f, false), Tile(1));
    }
}
