/*
 * Opens and closes bare GUIModalWindow subclasses through ActiveWindow and checks what each change
 * sets off. Opening puts the window on InputBackManager's stack and runs its activation and focus
 * hooks; closing takes it off, raises OnWindowClose and hands the focus back to an earlier window
 * that is still open.
 */
using Quillo.Engine;
using Quillo.Features.Menu;

using Quillo.Shared.Ui.Focus;

namespace Quillo.Tests.Features.Menu;

/// <summary>The one contract of every menu window: the back stack, the focus and the open and close events.</summary>
public sealed class GUIModalWindowTests : MenuTest
{
    private sealed class CountingWindow : GUIModalWindow
    {
        public int Activated;
        public int Backs;
        public int Focused;

        public override void ActivatedWindow() => Activated++;

        public override void OnBackClick()
        {
            Backs++;
            base.OnBackClick();
            // Closing here takes the window off the back stack, so the next accepted press can
            // reach the one below it.
            ActiveWindow = false;
        }

        public override void OnFocused() => Focused++;
    }

    private static CountingWindow Make(string name)
    {
        var o = new SceneObject(name);
        // Switched off before the component is added, so the window starts closed and the first
        // ActiveWindow = true is a real change.
        o.SetActive(false);
        return o.AddComponent<CountingWindow>();
    }

    [Fact]
    public void Opening_an_open_window_or_closing_a_closed_one_changes_nothing()
    {
        var window = Make("Window");
        var closed = 0;
        window.OnWindowClose += () => closed++;

        window.ActiveWindow = false;
        Assert.Equal(0, closed);

        window.ActiveWindow = true;
        window.ActiveWindow = true;
        Frames(2);
        Assert.Equal(1, InputBackManager.Count);
        Assert.Equal(1, window.Activated);
        Assert.Equal(1, window.Focused);

        window.ActiveWindow = false;
        window.ActiveWindow = false;
        Assert.Equal(1, closed);
        Assert.Equal(0, InputBackManager.Count);
    }

    [Fact]
    public void One_back_press_reaches_only_the_newest_window_and_a_quick_second_press_is_ignored()
    {
        var first = Make("First");
        var second = Make("Second");
        first.ActiveWindow = true;
        second.ActiveWindow = true;
        Frames(30);

        Assert.True(InputBackManager.Invoke());
        // No frame passes between the two calls, so this one is refused and First's count stays 0.
        // Twenty frames later a press gets through again.
        Assert.False(InputBackManager.Invoke());

        Assert.Equal(0, first.Backs);
        Assert.Equal(1, second.Backs);
        Assert.False(second.ActiveWindow);
        Assert.True(first.ActiveWindow);

        Frames(20);
        Assert.True(InputBackManager.Invoke());
        Assert.Equal(1, first.Backs);
    }

    [Fact]
    public void Closing_the_focused_window_gives_the_focus_back_to_the_one_before()
    {
        var under = Make("Under");
        var middle = Make("Middle");
        var top = Make("Top");
        under.ActiveWindow = true;
        middle.ActiveWindow = true;
        // Middle closes before Top opens, so when Top closes the focus must pass over Middle and
        // land on Under.
        middle.ActiveWindow = false;
        top.ActiveWindow = true;
        Assert.True(top.IsFocused);
        Assert.False(under.IsFocused);

        top.ActiveWindow = false;

        Assert.True(under.IsFocused);
        Assert.Same(under, FocusManager.Current);
    }
}
