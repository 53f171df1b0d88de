/*
 * Lays children out along one main axis and aligns them on the other. CalculateLayoutInput
 * measures each child, stores the results in arrays and passes the group's totals to
 * SetLayoutInputForAxis. SetLayout then reads those totals and the arrays to place the children,
 * so it has to follow the calculation for the same axis. Both methods handle either axis, and
 * isVertical, supplied by the subclass, decides which one is the main axis.
 */
namespace Quillo.Engine.UI;

/// <summary>
/// A row or a column: children one after another with <see cref="spacing"/> between them. With child control a
/// child is sized from its layout sizes (min to preferred as room allows, then the rest shared by flexible size);
/// without it the child keeps its own size and is only placed. Force-expand counts each child as flexible.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    public bool childForceExpandWidth { get; set; }
    public bool childForceExpandHeight { get; set; }
    public bool reverseArrangement { get; set; }

    protected abstract bool isVertical { get; }

    // Each child's sizes per axis, worked out when the group's own sizes are and used again to place the children.
    private float[] _min = new float[8];
    /// <summary>
    /// The three arrays interleave the axes: child i has its width at i * 2 and its height at i * 2
    /// + 1, so 8 slots serve four children.
    /// </summary>
    private float[] _preferred = new float[8];
    private float[] _flexible = new float[8];

    internal override void CalculateLayoutInput(int axis)
    {
        CollectChildren();
        var combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True on the cross axis: the width of a column or the height of a row. There children
        // overlap in extent instead of adding up.
        var alongOther = isVertical ^ (axis == 1);
        var groupRect = rectTransform.rect;
        var count = rectChildren.Count;
        if (_min.Length < count * 2)
        {
            _min = new float[count * 2];
            _preferred = new float[count * 2];
            _flexible = new float[count * 2];
        }
        for (var i = 0; i < count; i++)
        {
            ChildSizes(rectChildren[i], groupRect, axis, control, expand, out var min, out var preferred, out var flexible);
            _min[i * 2 + axis] = min;
            _preferred[i * 2 + axis] = preferred;
            _flexible[i * 2 + axis] = flexible;
            if (alongOther)
            {
                // The largest child decides the cross size: minimums of 30 and 50 with 10 of
                // padding give 60.
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOther && rectChildren.Count > 0)
        {
            // The loop added a spacing after every child, so the one after the last is taken off.
            // An empty group has none to remove.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    internal override void SetLayout(int axis)
    {
        CollectChildren();
        var groupRect = rectTransform.rect;
        var size = axis == 0 ? groupRect.width : groupRect.height;
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var alongOther = isVertical ^ (axis == 1);
        var count = rectChildren.Count;
        // Sizes from the calculation pass, unless the children changed since (then they are asked again).
        var cached = _min.Length >= count * 2;
        if (alongOther)
        {
            var inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < count; i++)
            {
                var child = rectChildren[i];
                Sizes(child, i, cached, groupRect, axis, control, expand, out var min, out var preferred, out var flexible);
                // The child fills the inner size within its limits: with inner 200, minimum 50 and
                // preferred 120 it gets 120, or 200 if flexible. With inner 30 it keeps 50 and
                // overflows. The inner MathF.Max matters because Math.Clamp throws when the upper
                // bound is below the lower.
                var required = Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? size : preferred));
                var start = GetStartOffset(axis, required, size);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    // An uncontrolled child keeps its own size and is shifted by the alignment
                    // inside its slot, which force-expand can make larger than the child.
                    var own = SizeIn(child, groupRect, axis);
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment, own);
                }
            }
            return;
        }
        var pos = (float)(axis == 0 ? padding.left : padding.top);
        var flexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            // With no flexible child to take the surplus, the whole run is aligned as a block.
            // Otherwise each unit of flexible size receives an equal share of it.
            if (GetTotalFlexibleSize(axis) == 0f)
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical), size);
            else flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        var lerp = 0f;
        var totalMin = GetTotalMinSize(axis);
        var totalPreferred = GetTotalPreferredSize(axis);
        // Shows how far the children can grow from minimum to preferred: totals of 100 and 300 in
        // a size of 200 give 0.5, so each gets half its own range. Equal totals skip the division
        // by zero and leave 0, which is harmless for children whose two sizes match.
        if (totalMin != totalPreferred) lerp = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        for (var n = 0; n < count; n++)
        {
            // Reversing changes the visiting order alone; index still refers to the child's own
            // slot in the arrays.
            var index = reverseArrangement ? count - 1 - n : n;
            var child = rectChildren[index];
            Sizes(child, index, cached, groupRect, axis, control, expand, out var min, out var preferred, out var flexible);
            // With minimum 20, preferred 60, lerp 1, flexible 1 and a multiplier of 50, the child
            // gets 20 + 40 + 50 = 110.
            var childSize = min + (preferred - min) * lerp + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - min) * alignment, min);
            // Advances by the slot, not by the child's own size, so an uncontrolled child leaves
            // its spare room empty.
            pos += childSize + spacing;
        }
    }

    private void Sizes(RectTransform child, int index, bool cached, Rect groupRect, int axis, bool control, bool expand,
        out float min, out float preferred, out float flexible)
    {
        // Stored sizes serve controlled children; uncontrolled ones are measured again, so their
        // current size is used.
        if (cached && control)
        {
            min = _min[index * 2 + axis];
            preferred = _preferred[index * 2 + axis];
            flexible = _flexible[index * 2 + axis];
            return;
        }
        ChildSizes(child, groupRect, axis, control, expand, out min, out preferred, out flexible);
    }

    private static void ChildSizes(RectTransform child, Rect groupRect, int axis, bool control, bool expand,
        out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = SizeIn(child, groupRect, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            LayoutUtility.GetSizes(child, axis, out min, out preferred, out flexible);
        }
        // Raises flexible size to at least 1 without lowering a larger one: 0 becomes 1 and 3
        // stays 3.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }
}
