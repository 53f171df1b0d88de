using System.Numerics;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>The pool of floating damage numbers, over the rival bars.</summary>
public static class DamageNumbersBuilder
{
    public const int PoolSize = 16;

    /// <summary>Half a rival bar's height and half a number's, so a number placed this far up sits just over the bar.</summary>
    public const float BarClearance = 28f;

    public static HUDDamageData Build(RectTransform hud)
    {
        var root = UiFactory.Create("Damage numbers", hud);
        root.Stretch();
        var pool = root.gameObject.AddComponent<HUDDamageData>();
        for (var i = 0; i < PoolSize; i++)
        {
            var text = UiFactory.Label(root, "Damage", "", 34f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
            text.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 44f));
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
            var number = text.gameObject.AddComponent<HUDDamage>();
            // Over a rival's bar a number starts clear of the bar's top edge and rises from there: started under
            // it, it crossed the bar and could not be read against the fill.
            var verticalDelta = new Vector2(0f, BarClearance);
            number.Setup(text, hud, verticalDelta);
            text.gameObject.SetActive(false);
            pool._damage.Add(number);
        }
        return pool;
    }
}
