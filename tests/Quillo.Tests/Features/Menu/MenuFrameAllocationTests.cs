using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Tests.Journeys;
namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The main menu, reached as a new player reaches it and then left alone, makes no garbage frame after frame: its
/// markers look at the day's tasks, the achievements and the shop every few frames, its offers count down, it looks
/// every second for a fully upgraded car owed a refund, and its tiles glint in a loop.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class MenuFrameAllocationTests : JourneyTest
{
    [Fact]
    public void The_main_menu_left_alone_allocates_nothing_in_almost_every_frame()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        Frames(600);
        const int measured = 900;
        var (allocating, shown) = AllocatingFrames(measured);
        // The markers' checks, the offers' countdowns and the nerf offer's look come round every eight frames to every
        // second: one of them allocating would show in a tenth to a sixtieth of the frames. What still may is what
        // changes on the screen: the offers' carousel turning, a countdown's text (once a second).
        Assert.True(allocating.Count <= measured / 60, shown);
        Assert.True(allocating.Count == 0 || allocating.Max(a => a.Bytes) < 4 * 1024, shown);
    }

    [Fact]
    public void A_steady_main_menu_reached_from_the_splash_allocates_nothing_in_any_frame()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        // What the menu's own opening fills in and the services' start-up steps are over by then.
        Frames(600);
        // Twenty seconds: four auto-saves with nothing to write, the offers' and the tasks' countdowns ticking.
        var (allocating, shown) = AllocatingFrames(1200);
        Assert.True(allocating.Count == 0, shown);
    }

    [Fact]
    public void The_menus_car_settled_on_its_platform_becomes_a_still_model_in_a_frame_that_allocates_nothing()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        // The car drops onto its platform and, two seconds on, loses its body: its wheels, left on, then stand in the
        // fixed world on bodies made with the model.
        var car = EngineObject.FindObjectOfType<DisableCarPhysics>();
        Assert.True(car?.GetComponent<Rigidbody>() != null, "the menu's car had no body left when the menu showed");
        var bytes = -1L;
        for (var f = 0; f < 600 && bytes < 0; f++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(1);
            if (car.GetComponent<Rigidbody>() == null)
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(bytes >= 0, "the menu's car kept its body");
        Assert.Equal(0, bytes);
        var standing = car.GetComponentsInChildren<Collider>().Where(c => c.isActiveAndEnabled).ToList();
        Assert.NotEmpty(standing);
        Assert.All(standing, c => Assert.True(c.attachedRigidbody == null && c.physicsCollider?.Body?.IsStatic == true,
            c.name + " does not stand in the fixed world"));
        var at = car.transform.position;
        Frames(60);
        Assert.Equal(at, car.transform.position);
    }

    [Theory]
    [InlineData("Garage")]
    [InlineData("Shop")]
    public void The_garage_and_the_shop_opened_from_the_menu_and_left_alone_allocate_nothing_in_any_frame(string button)
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Click(button);
        if (button == "Garage")
            AnswerTheGarage();
        Frames(300);
        // Ten seconds: the customise button's look four times a second, the shop's clock every second, two auto-saves.
        var (allocating, shown) = AllocatingFrames(600);
        Assert.True(allocating.Count == 0, shown);
    }
}
