/*
 * Measures the laid-out garage in several window sizes and fails where buttons, panels or the car
 * get in each other's way. A test sets the window size first, opens the garage, lets frames pass
 * so that movement settles, forces a layout and only then reads rectangles. The comparisons are
 * made in canvas units, that is pixels divided by the canvas's scale factor, and the car's box is
 * projected through the main camera into those same units. Nothing is drawn, as the backends are
 * the null ones.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using UiRect = Quillo.Engine.UI.Rect;

namespace Quillo.Tests.Features.Garage;

/// <summary>The garage of a car laid out in windows of every usual shape: its buttons and panels apart, the car clear of them.</summary>
public sealed class GarageLayoutTests : GarageTest
{
    /// <summary>
    /// These are object names, not the labels that Click takes. "Race" is hidden when the garage
    /// opens, so a test must activate it before looking up the whole row.
    /// </summary>
    private static readonly string[] BottomRow = { "BackToCars", "PreviousCar", "NextCar", "BodyKit", "Customise", "Race" };

    public GarageLayoutTests()
    {
        // The car is looked at through the garage camera, so this garage draws (headless) what it shows.
        if (Engine.GetModule<RenderModule>() == null)
            Engine.AddModule(new RenderModule(new NullRenderBackend()));
    }

    /// <summary>
    /// The interface and the renderer each keep a screen size, and both must agree: the canvas is
    /// laid out from one, while the car is projected by a camera that draws to the other. Call it
    /// before OpenGarage so the garage is built at that size.
    /// </summary>
    private void WindowOf(int width, int height)
    {
        var ui = (NullUiBackend)UiModule.For(Engine).backend;
        (ui.ScreenWidth, ui.ScreenHeight) = (width, height);
        if (Engine.GetModule<RenderModule>()?.Backend is NullRenderBackend render)
            (render.ScreenWidth, render.ScreenHeight) = (width, height);
    }

    /// <summary>
    /// Returns the first match and throws when there is none, so a missing panel fails by name.
    /// Objects that are inactive, or under an inactive parent, are found only with hidden set.
    /// </summary>
    private static RectTransform Named(string name, bool hidden = false)
    {
        foreach (var rect in EngineObject.FindObjectsOfType<RectTransform>(hidden))
            if (rect.gameObject.name == name && (hidden || rect.gameObject.activeInHierarchy))
                return rect;
        throw new InvalidOperationException("nothing named " + name + " shows");
    }

    // The car's outline on screen, in the interface's units, from the corners of its renderers' bounds.
    private static UiRect CarOnScreen(Camera camera, Canvas canvas, int width, int height)
    {
        var model = Find<GUIGarageInitializationCar>().CarObject!;
        // The extremes start inverted so that the first corner replaces both. If no renderer is
        // found they stay inverted, which the assertion after the loops catches.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            var bounds = renderer.bounds;
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose the minimum or maximum on each axis, giving all
                // eight corners. For i = 5, binary 101, that is the maximum X, the minimum Y and
                // the maximum Z.
                var corner = new Vector3((i & 1) == 0 ? bounds.min.X : bounds.max.X, (i & 2) == 0 ? bounds.min.Y : bounds.max.Y,
                    (i & 4) == 0 ? bounds.min.Z : bounds.max.Z);
                var viewport = camera.WorldToViewportPoint(corner);
                // A viewport position runs from 0 to 1 across the window. At 0.5 in a window 1280
                // wide with a scale factor of 2, the point lies at 640 pixels, or 320 units.
                var point = new Vector2(viewport.X * width, viewport.Y * height) / canvas.scaleFactor;
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }
        Assert.True(min.X < max.X, "the car shows no renderer");
        return UiRect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Gives the share of the car's box that the panel hides, from 0 to 1. A car of 100 by 50
    /// overlapped over 20 by 50 gives 0.2. Both sides of the overlap must be positive, as two
    /// negative ones would multiply into a false area.
    /// </summary>
    private static float Covered(UiRect car, UiRect panel)
    {
        var w = MathF.Min(car.xMax, panel.xMax) - MathF.Max(car.xMin, panel.xMin);
        var h = MathF.Min(car.yMax, panel.yMax) - MathF.Max(car.yMin, panel.yMin);
        return w > 0f && h > 0f ? w * h / (car.width * car.height) : 0f;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(1280, 1024)]
    public void The_bottom_row_and_the_panels_stay_apart_and_leave_the_car_in_view(int width, int height)
    {
        WindowOf(width, height);
        OpenGarage();
        Click("Take this car");
        Named("Race", hidden: true).gameObject.SetActive(true); // a mission's garage shows it
        Frames(130); // the car settles on its platform
        UiModule.For(Engine).LayoutNow();

        var canvas = Named("CarPanel").rootCanvas!;
        var screen = UiRect.MinMaxRect(0f, 0f, width / canvas.scaleFactor, height / canvas.scaleFactor);
        // ToList measures the row once, here. The check of the upgrade detail further down
        // compares against these same rectangles.
        var row = BottomRow.Select(n => (Name: n, Rect: Named(n).worldRect)).ToList();
        foreach (var (name, rect) in row)
            Assert.True(rect.xMin >= 0f && rect.xMax <= screen.xMax, name + " leaves the window at " + width + "x" + height);
        // Starting j after i compares each pair once and no button with itself: 15 pairs for the
        // six.
        for (var i = 0; i < row.Count; i++)
            for (var j = i + 1; j < row.Count; j++)
                Assert.False(row[i].Rect.Overlaps(row[j].Rect), row[i].Name + " covers " + row[j].Name + " at " + width + "x" + height);

        var camera = Camera.main!;
        var statistics = Named("CarPanel").worldRect;
        var car = CarOnScreen(camera, canvas, width, height);
        Assert.True(Covered(car, statistics) < 0.05f, "the statistics cover the car at " + width + "x" + height);

        // The detail of the upgrades is the widest panel: it stays apart from the statistics and leaves most of the car.
        Click("Upgrades");
        Frames(40);
        var detail = Named("UpgradeDetail").worldRect;
        Assert.False(detail.Overlaps(statistics), "the upgrade detail covers the statistics at " + width + "x" + height);
        foreach (var (name, rect) in row)
            Assert.False(detail.Overlaps(rect), "the upgrade detail covers " + name + " at " + width + "x" + height);
        // The car is projected afresh because the first box describes the view before the upgrades
        // were opened.
        car = CarOnScreen(camera, canvas, width, height);
        // The two shares can be added without counting any area twice, since the detail and the
        // statistics were just asserted not to overlap.
        Assert.True(Covered(car, detail) + Covered(car, statistics) < 0.25f,
            "the panels cover " + (Covered(car, detail) + Covered(car, statistics)).ToString("P0") + " of the car at " + width + "x" + height);
    }

    // The car set's summary: the fitted count ("0/6") at the right of its row of part pictures, read clear of the last one.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_car_sets_fitted_count_stands_clear_of_its_part_pictures(int width, int height)
    {
        WindowOf(width, height);
        OpenGarage();
        Click("Take this car");
        Frames(30);
        UiModule.For(Engine).LayoutNow();

        var summary = Named("CarSetSummary");
        var count = summary.gameObject.transform.Find("Count")!.GetComponent<Text>()!;
        Assert.Matches(@"^\d+/\d+$", count.text);
        var box = count.rectTransform.worldRect;
        // The text's own box may be wider than its digits, so only the drawn part is tested: it
        // ends at the box's right edge and is preferredWidth long. The ratio turns local width
        // into canvas units; a box 120 wide locally and 60 on the canvas makes a preferred width
        // of 40 into 20.
        var drawn = UiRect.MinMaxRect(box.xMax - count.preferredWidth * box.width / count.rectTransform.rect.width, box.yMin, box.xMax, box.yMax);
        for (var i = 0; i < 6; i++)
        {
            var part = summary.gameObject.transform.Find("Part" + i)!.gameObject;
            Assert.False(RectTransform.Of(part).worldRect.Overlaps(drawn), "part " + i + "'s picture lies under \"" + count.text + "\" at " + width + "x" + height);
        }
    }

    // The panel of the car shown holds its name, its blueprints and its actions with no empty stretch between or
    // under them, whichever car it shows: an open car's one action, or a locked car's several.
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(800, 600, 0)]
    [InlineData(800, 600, 1)]
    public void The_selected_cars_panel_is_as_tall_as_what_it_shows(int width, int height, int idCar)
    {
        WindowOf(width, height);
        OpenGarage();
        Garage.ReplaceChangeGarageCar(idCar);
        Frames(20);
        UiModule.For(Engine).LayoutNow();

        var panel = Named("SelectedCar");
        var shown = new List<(string Name, UiRect Rect)>();
        foreach (var child in panel.gameObject.GetComponentsInChildren<RectTransform>())
        {
            var parent = child.transform.parent;
            // Gathers the panel's direct children and the single actions. The "Actions" container
            // itself is left out, as its rectangle would hide an empty stretch between the buttons
            // inside it.
            var inPanel = parent == panel.transform;
            var action = parent != null && parent.gameObject.name == "Actions";
            if (child.gameObject.activeInHierarchy && (inPanel && child.gameObject.name != "Actions" || action))
                shown.Add((child.gameObject.name, child.worldRect));
        }
        // Confirms that the intended case is on show: car 0 is open and offers "Take", car 1 is
        // locked and lists what it needs.
        Assert.Contains(shown, s => s.Name == (idCar == 0 ? "Take" : "WhatItNeeds"));
        var box = panel.worldRect;
        // Holds the lower edge of what has been passed so far, beginning with the panel's top. Y
        // grows upwards, so the walk goes from the highest top edge down.
        var edges = new List<float> { box.yMax };
        foreach (var (name, rect) in shown.OrderByDescending(s => s.Rect.yMax))
        {
            Assert.True(rect.yMin >= box.yMin - 0.5f && rect.yMax <= box.yMax + 0.5f, name + " leaves the panel at " + width + "x" + height);
            // The gap is the last lower edge minus this one's top: 300 and 270 leave 30, which
            // passes, and 250 would leave 50, which fails. Items that stand side by side give a
            // negative gap and pass.
            Assert.True(edges[^1] - rect.yMax <= 40f, "an empty stretch of " + (edges[^1] - rect.yMax) + " above " + name + " at " + width + "x" + height);
            edges.Add(rect.yMin);
        }
        Assert.True(edges[^1] - box.yMin <= 40f, "an empty stretch of " + (edges[^1] - box.yMin) + " under the actions at " + width + "x" + height);
    }
}
