using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using static Quillo.Features.Garage.GarageWidgets;

namespace Quillo.Features.Garage;

/// <summary>
/// The panel of the car shown, at the garage's top left in both halves: its name, class, level and rating, and its
/// hull, damage and speed bars with the preview of the next level.
/// </summary>
public static class GarageStatistics
{
    public const float Height = 448f;

    public static GUIGarageStatisticsUpgrade Build(RectTransform root)
    {
        var panel = SidePanel(root, "CarPanel", right: false, Height);

        var name = UiFactory.Label(panel, "CarName", "", 40f);
        name.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -20f), new Vector2(SideWidth - 64f, 56f));
        name.gameObject.AddComponent<GarageCarNameLabel>().Setup(name);

        var badges = new SceneObject?[3];
        var badgeColours = new[] { Palette.ClassA, Palette.ClassB, Palette.ClassC };
        for (var i = 0; i < badges.Length; i++)
        {
            var badge = UiFactory.Panel(panel, "Class" + (char)('A' + i), badgeColours[i], 8f);
            badge.raycastTarget = false;
            badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -84f), new Vector2(136f, 40f));
            var label = UiFactory.Label(badge, "Label", T("Class") + " " + (char)('A' + i), 24f, TextAnchor.MiddleCenter,
                new Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f));
            label.rectTransform.Stretch();
            badges[i] = badge.gameObject;
            badge.gameObject.SetActive(false);
        }
        panel.gameObject.AddComponent<GUIGarageClass>().Setup(badges);

        var level = UiFactory.Label(panel, "Level", "", 30f);
        level.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(188f, -80f), new Vector2(220f, 48f));
        var levelView = panel.gameObject.AddComponent<GUIGarageLevelCar>();
        levelView.Setup(level, T("Level") + " ");

        // The rating has a row of its own, wide enough for both numbers.
        var ratingCaption = Label(panel, "RatingCaption", T("Rating"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(32f, -140f), new Vector2(160f, 40f));
        ratingCaption.rectTransform.pivot = new Vector2(0f, 1f);
        var ratingBadge = UiFactory.Panel(panel, "RatingBadge", UiFactory.TextPrimary, 8f);
        ratingBadge.raycastTarget = false;
        ratingBadge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(196f, -152f), new Vector2(16f, 16f));
        var rating = UiFactory.Label(panel, "Rating", "", 30f);
        rating.supportRichText = true;
        rating.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(224f, -136f), new Vector2(SideWidth - 256f, 48f));
        var ratingView = panel.gameObject.AddComponent<GUIPlayerCarRating>();
        ratingView.Setup(rating, ratingBadge);

        var stats = panel.gameObject.AddComponent<GUIGarageStatisticsUpgrade>();
        // A rocket's damage a shot: the launcher's and the points the car and its upgrades add (the best car fully
        // upgraded, 244); the bar ends a little above it.
        var hull = StatRow(panel, "Hull", -200f, Palette.Positive, stats.Hull, stats.hullUp);
        var damage = StatRow(panel, "Damage", -280f, Palette.Negative, stats.Damage, stats.dmgUp);
        var speed = StatRow(panel, "Speed", -360f, Palette.Crystal, stats.Speed, stats.spdUp);
        stats.Setup(minHp: 500f, minDamage: 40f, minSpeed: 600f, minNitro: 600f, maxDamage: 280f, hullMaxSlider: hull,
            damageMaxSlider: damage, speedMaxSlider: speed);
        return stats;
    }

    // One statistic's row; answers the bar of how far the car goes fully upgraded.
    private static Slider StatRow(Image panel, string caption, float y, Color colour, ProgressBarItems item, GUIGarageStatisticsUpgrade.ObjectUp up)
    {
        var label = Label(panel, caption, T(caption), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(32f, y), new Vector2(200f, 36f));
        label.rectTransform.pivot = new Vector2(0f, 1f);
        var gain = UiFactory.Label(panel, caption + "Gain", "", 24f, TextAnchor.MiddleRight, Palette.Positive);
        gain.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(196f, y), new Vector2(100f, 36f));
        var value = UiFactory.Label(panel, caption + "Value", "", 30f, TextAnchor.MiddleRight);
        value.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(SideWidth - 176f, y), new Vector2(144f, 36f));
        var width = SideWidth - 64f;
        var track = UiFactory.Bar(panel, caption + "Bar", colour, 0f, width, 20f);
        var trackRect = track.transform.parent!.gameObject.GetComponent<RectTransform>()!;
        trackRect.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, y - 44f), new Vector2(width, 20f));
        // The next level's bar runs under the current one, lighter.
        var next = UiFactory.Panel(trackRect, "Next", new Color(colour.r, colour.g, colour.b, 0.35f), 10f);
        next.raycastTarget = false;
        next.rectTransform.Stretch();
        next.type = ImageType.Filled;
        next.fillMethod = FillMethod.Horizontal;
        next.fillAmount = 0f;
        next.transform.SetSiblingIndex(0);
        // Under both, the outline of where the bar ends once every level of the car is bought: shown, never pressed.
        var full = UiFactory.Create("Fully upgraded", trackRect);
        full.Stretch();
        full.transform.SetSiblingIndex(0);
        var reach = UiFactory.Panel(full, "Reach", new Color(colour.r, colour.g, colour.b, 0.12f), 10f);
        reach.raycastTarget = false;
        reach.rectTransform.Stretch();
        var edge = UiFactory.Panel(reach, "Edge", new Color(colour.r, colour.g, colour.b, 0.7f), 10f);
        edge.outlineWidth = 2f;
        edge.raycastTarget = false;
        edge.rectTransform.Stretch();
        var slider = full.gameObject.AddComponent<Slider>();
        slider.fillRect = reach.rectTransform;
        slider.interactable = false;
        slider.navigation = NavigationMode.None;
        slider.SetValueWithoutNotify(0f);
        item.pbr = track;
        item.value = value;
        up.progressUp = next;
        up.textAdd = gain;
        return slider;
    }
}
