/*
 * Checks two kinds of pointer: arrow groups switched on from a text list of ids, and minimap
 * markers that follow cars. The arrow test wires a controller, its groups and their arrows by
 * hand. The marker test runs the init and follow systems over one car entity and looks at the
 * marker again after each Execute.
 */
using Quillo.Features.Levels;
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared.Rules.Markers;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Effects;

namespace Quillo.Tests.Features.Driving;

/// <summary>The track's arrow groups and the cars' minimap markers.</summary>
public sealed class MarkersTests : GameTest
{
    [Fact]
    public void Arrow_groups_follow_the_listed_numbers_and_ignore_what_is_not_a_number()
    {
        Engine.MakeCurrent();
        // The space before the 2 is tolerated, while the letter and the empty entry are dropped
        // without an error.
        Assert.Equal(new[] { 1, 2, 3 }, WayArrowGroupsController.ParseGroupsID("1, 2,x,,3"));
        var controller = new SceneObject("Arrows").AddComponent<WayArrowGroupsController>();
        var arrows = new List<SceneObject>();
        for (var id = 1; id <= 4; id++)
        {
            var group = new SceneObject("Group" + id).AddComponent<WayArrowGroup>();
            group._groupID = id;
            var arrow = new SceneObject("Arrow" + id);
            group._wayArrows.Add(new WayArrowGroup.WayArrow { gameObject = arrow });
            controller._wayArrowsGroups.Add(group);
            arrows.Add(arrow);
        }
        // The 3 is listed twice and its arrow must still end up on, so a repeated id may not
        // toggle the group. Group 4 isn't listed and must be off.
        controller.ActivateGroups("1, 2,x,,3,3", TimePattern.Day);
        Assert.Equal(new[] { true, true, true, false }, arrows.ConvertAll(a => a.activeSelf));
    }

    [Fact]
    public void A_marker_rides_above_its_car_turned_with_it_and_hides_while_the_car_is_hidden()
    {
        Engine.MakeCurrent();
        MinimapMarkerTemplates.Register();
        var contexts = new Contexts();
        // The init system goes in before the follow system, since a single Execute is expected
        // both to create the marker and to put it in place.
        var systems = new Systems().Add(new ArrowMinimapInitSystem(contexts, Quillo.Game.QuilloGame.Current)).Add(new ArrowMinimapFollow(contexts));
        var carObject = new SceneObject("Car");
        carObject.transform.position = new Vector3(5f, 1f, 7f);
        carObject.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        var car = contexts.game.CreateEntity();
        car.AddVehicle(null, 0f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        car.AddGameObj(carObject, carObject.transform);
        car.isInited = true;
        systems.Execute();

        var marker = contexts.game.GetGroup(GameMatcher.ArrowMap).GetSingleEntity()!.gameObj.go!;
        // The marker keeps the car's x and z and rides 100 units higher: 1 + 100 = 101.
        Assert.Equal(new Vector3(5f, 101f, 7f), marker.transform.position);
        Assert.Equal(90f, marker.transform.eulerAngles.Y, 2);
        Assert.NotNull(marker.GetComponent<MinimapEnemyIconController>());
        carObject.SetActive(false);
        // The marker takes over the car's visibility when the systems run, so each SetActive needs
        // an Execute before the check.
        systems.Execute();
        Assert.False(marker.activeSelf);
        carObject.SetActive(true);
        systems.Execute();
        Assert.True(marker.activeSelf);
    }
}
