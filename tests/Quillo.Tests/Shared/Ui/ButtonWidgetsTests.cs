/*
 * Builds one button with its lock, a mark and an after-effect object, then switches the lock and
 * reads the results. Changes to the lock are checked after a frame has run, while the press takes
 * effect at once.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Tests.Shared.Ui;

/// <summary>A button behind the common control lock, and the marks that follow whether it can be pressed.</summary>
public sealed class ButtonWidgetsTests : GameTest
{
    [Fact]
    public void The_lock_greys_the_button_and_the_mark_follows_it_and_a_press_shows_the_after_effect()
    {
        var o = new SceneObject("Button");
        var button = o.AddComponent<Button>();
        var lockable = o.AddComponent<ButtonInteractable>();
        var mark = new SceneObject("Mark");
        var after = new SceneObject("After");
        // Hidden first, so that its showing later can only come from the press.
        after.SetActive(false);
        var effect = o.AddComponent<ButtonEffectActivator>();
        effect._go = mark;
        effect._effectAfterClick = after;
        Frames(1);
        Assert.True(lockable.InteractableClick);
        Assert.True(mark.activeSelf);

        lockable.InteractableClick = false;
        Frames(1);
        Assert.False(button.interactable);
        Assert.False(mark.activeSelf);

        lockable.InteractableClick = true;
        Frames(1);
        Assert.True(mark.activeSelf);
        // Unlocking brings back the mark but must not set off the after-effect.
        Assert.False(after.activeSelf);
        button.onClick.Invoke();
        Assert.True(after.activeSelf);
    }
}
