/*
 * Checks transform arithmetic: conversion between local and world space, reparenting, sibling
 * order and turning. Pair supplies the moved, turned and scaled parent with one child that the
 * first two tests work from; the others build their own objects. The steps within a test build on
 * each other, since most of them move the same transform again. In the frame used here a yaw of
 * 90° takes forward (+Z) to right (+X), and right to back (-Z).
 */
using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Objects;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Compares by distance because turning through quaternions leaves small rounding errors that
    /// exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Move, turn and scale all differ from the identity, so leaving one out or applying them in
    /// the wrong order changes the child's world position, (12,2,0).
    /// </summary>
    private static (Transform Parent, Transform Child) Pair()
    {
        var parent = new SceneObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = QuaternionExt.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0f, 1f, 1f);
        return (parent, child);
    }

    [Fact]
    public void A_child_under_a_turned_scaled_parent_is_placed_by_scale_then_turn_then_move()
    {
        var (parent, child) = Pair();
        // (0,1,1) scaled to (0,2,2), yawed 90° to (2,2,0), moved to (12,2,0).
        Near(new Vector3(12f, 2f, 0f), child.position);
        Near(new Vector3(12f, 2f, 0f), parent.TransformPoint(new Vector3(0f, 1f, 1f)));
        Near(new Vector3(0f, 1f, 1f), parent.InverseTransformPoint(child.position));
        // A direction is only turned, so its length stays 1. A vector is turned and scaled, giving
        // 2, but neither takes on the parent's position.
        Near(Vector3Ext.Right, parent.TransformDirection(Vector3Ext.Forward));
        Near(new Vector3(2f, 0f, 0f), parent.TransformVector(Vector3Ext.Forward));
        Near(Vector3Ext.Forward, parent.InverseTransformDirection(Vector3Ext.Right));
        Near(Vector3Ext.Right, child.forward);
        Near(Vector3Ext.Back, child.right);
        Near(new Vector3(2f, 2f, 2f), child.lossyScale);

        // The child's own turn comes first, then the parent's: pitched down, then yawed, it still looks down.
        child.localRotation = QuaternionExt.Euler(90f, 0f, 0f);
        Near(Vector3Ext.Down, child.forward);
        Near(Vector3Ext.Back, child.right);
        child.localRotation = System.Numerics.Quaternion.Identity;

        parent.position = Vector3.Zero; // children follow their parent
        // The parent moved by -10 in x, and (12,2,0) becomes (2,2,0) with the child's local
        // position untouched.
        Near(new Vector3(2f, 2f, 0f), child.position);
        // Setting the world position works backwards: undoing the 90° yaw turns (0,0,-4) into
        // (4,0,0), and undoing the scale of 2 gives (2,0,0).
        child.position = new Vector3(0f, 0f, -4f);
        Near(new Vector3(2f, 0f, 0f), child.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_or_local_placement_as_asked()
    {
        var (parent, child) = Pair();
        var world = child.position;
        // World placement is kept by default, so the parent's scale of 2 and yaw of 90° move into
        // the child's own values.
        child.SetParent(null);
        Near(world, child.position);
        Near(new Vector3(2f, 2f, 2f), child.localScale);
        Assert.Equal(0f, Mathf.DeltaAngle(90f, child.eulerAngles.Y), 3);

        child.SetParent(parent, worldPositionStays: true);
        Near(world, child.position);
        Near(new Vector3(0f, 1f, 1f), child.localPosition);

        var other = new SceneObject("other").transform;
        // Its local position is zero and stays so, which puts it right on the parent at (10,0,0).
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(10f, 0f, 0f), other.position);
        // The child already hangs under this parent, so the call would close a loop in the
        // hierarchy and is refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Siblings_keep_their_order_and_can_be_moved()
    {
        var parent = new SceneObject("p").transform;
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        var c = new SceneObject("c").transform;
        foreach (var t in new[] { a, b, c }) t.SetParent(parent);
        Assert.Equal(3, parent.childCount);
        Assert.Equal([0, 1, 2], [a.GetSiblingIndex(), b.GetSiblingIndex(), c.GetSiblingIndex()]);
        // The order goes from a, b, c to c, a, b. Index 100 is past the end and is taken as the
        // last place, giving c, b, a.
        c.SetAsFirstSibling();
        a.SetSiblingIndex(100);
        var names = new List<string>();
        foreach (var child in parent) names.Add(child.name);
        Assert.Equal(["c", "b", "a"], names);
        Assert.Same(b, parent.GetChild(1));
    }

    [Fact]
    public void Look_rotate_and_translate_work_in_the_left_handed_frame()
    {
        var t = new SceneObject("t").transform;
        t.LookAt(new Vector3(5f, 0f, 0f));
        Assert.Equal(90f, t.eulerAngles.Y, 3);
        // Without a space given, the move follows the object's own axes: its forward is +X after
        // LookAt, so it ends at x = 2. The next move names the world and goes along +Z.
        t.Translate(new Vector3(0f, 0f, 2f));
        Near(new Vector3(2f, 0f, 0f), t.position);
        t.Translate(new Vector3(0f, 0f, 1f), Space.World);
        Near(new Vector3(2f, 0f, 1f), t.position);
        // Adds to the yaw of 90° and makes 180°, which faces back.
        t.Rotate(0f, 90f, 0f);
        Near(Vector3Ext.Back, t.forward);
        t.forward = Vector3Ext.Left;
        Assert.Equal(270f, t.eulerAngles.Y, 3);
        t.up = Vector3Ext.Right;
        Near(Vector3Ext.Right, t.up);

        var pivot = new SceneObject("pivot").transform;
        pivot.position = new Vector3(1f, 0f, 0f);
        // Moves the position around the origin as well: (1,0,0) lies to the right, and a quarter
        // turn brings it to the back.
        pivot.RotateAround(Vector3.Zero, Vector3Ext.Up, 90f);
        Near(new Vector3(0f, 0f, -1f), pivot.position);
    }
}
