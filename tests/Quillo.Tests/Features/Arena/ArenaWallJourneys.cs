using System.Numerics;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Features.Hud;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Arena;

/// <summary>
/// The arena's first fight by a player who never steers: the car runs across the floor into the far wall and sticks
/// there, backing off and nosing in again. It is put back at a start by itself a few seconds later, the button that
/// puts it back offered meanwhile.
/// </summary>
public sealed class ArenaWallJourneys : JourneyTest
{
    private static readonly DateTime Day = new(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);


    [Fact]
    public void A_car_stuck_on_the_arena_wall_is_put_back_at_a_start_by_itself_a_few_seconds_later() => StuckOnTheWall(60);

    // At five frames a second (a busy machine drawing without a graphics card) each physics step is long and each
    // back-off carries the car farther off the wall than at sixty; it is still put back as soon.
    [Fact]
    public void On_a_slow_machine_a_car_stuck_on_the_arena_wall_is_put_back_too() => StuckOnTheWall(5);

    private void StuckOnTheWall(int framesASecond)
    {
        StartTheMenusFirstArenaFight(Day);

        var car = PlayerCar()!;
        var transform = car.gameObj.goTransform!;
        var button = EngineObject.FindObjectOfType<HUDRestoreButton>(true)!;
        var frame = 1f / framesASecond;
        var half = Quillo.Features.Arena.ArenaScene.FloorSize / 2f;
        bool AtTheWall() => MathF.Max(MathF.Abs(transform.position.X), MathF.Abs(transform.position.Z)) > half - 6f;
        void Second()
        {
            for (var i = 0; i < framesASecond; i++)
            {
                if (Time.timeScale == 0f && RaceOverlay() != null)
                    AnswerTheRaceOverlay();
                Engine.Tick(frame);
            }
        }

        // Straight on, hands off: across the floor to the wall.
        var seconds = 0;
        while (!AtTheWall() && seconds++ < 30)
            Second();
        Assert.True(AtTheWall(), "the car never reached the wall: " + transform.position);
        var wall = transform.position;

        // Stuck there a few seconds at most, the put-back button offered meanwhile.
        var shown = false;
        for (seconds = 0; seconds < 12 && Vector3.Distance(transform.position, wall) < 20f; seconds++)
        {
            Second();
            if (Vector3.Distance(transform.position, wall) < 20f)
                shown |= button.gameObject.activeInHierarchy;
        }
        Assert.True(shown, "the put-back button never showed at the wall");
        Assert.True(Vector3.Distance(transform.position, wall) >= 20f, "the car was not put back after " + seconds + " s at the wall: " + CarState());
    }
}
