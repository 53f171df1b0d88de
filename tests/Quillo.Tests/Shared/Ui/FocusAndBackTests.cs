/*
 * Tests who receives input when several windows are open. FocusManager keeps a stack whose top
 * item holds the focus, and InputBackManager keeps a separate stack of actions for the back key.
 * Both are reached through static members, so tests register their own items and read the state
 * back. Time matters for back presses, which is why frames are run between them.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Tests.Features.Settings;

namespace Quillo.Tests.Shared.Ui;

/// <summary>The focus stack, the back stack with its quarter-second guard, and hot keys that answer only with the focus.</summary>
public sealed class FocusAndBackTests : SettingsTest
{
    private sealed class Item : IFocusable
    {
        private readonly string _name;
        private readonly List<string> _log;

        public Item(string name, List<string> log)
        {
            _name = name;
            _log = log;
        }

        public bool IsFocused { get; private set; }

        public void Focus()
        {
            IsFocused = true;
            _log.Add("+" + _name);
        }

        public void UnFocus()
        {
            IsFocused = false;
            _log.Add("-" + _name);
        }
    }

    [Fact]
    public void Only_the_top_item_holds_the_focus_and_it_returns_to_the_one_below()
    {
        var log = new List<string>();
        var a = new Item("A", log);
        var b = new Item("B", log);
        var manager = FocusManager.Instance;

        manager.RegisterItem(a);
        manager.RegisterItem(b);
        manager.RegisterItem(b);
        // Registering B a second time adds no log entry, because it is already on top.
        Assert.Equal(new[] { "+A", "-A", "+B" }, log);

        manager.RegisterItem(a);
        // Registering an item that is lower in the stack moves it to the top instead of adding it
        // twice; Items runs from bottom to top.
        Assert.Equal(new IFocusable[] { b, a }, manager.Items);
        Assert.True(a.IsFocused);
        Assert.False(b.IsFocused);

        log.Clear();
        manager.UnregisterItem(b);
        // Removing an item below the top disturbs nobody: A keeps the focus without being told
        // again.
        Assert.Empty(log);
        Assert.Same(a, manager.ActiveItem);

        manager.RegisterItem(b);
        log.Clear();
        manager.UnregisterItem(b);
        // The leaving item loses the focus before the one below gains it, so the two never hold it
        // together.
        Assert.Equal(new[] { "-B", "+A" }, log);

        manager.UnregisterItem(a);
        Assert.Null(manager.ActiveItem);
        Assert.Empty(manager.Items);
    }

    [Fact]
    public void Leaving_the_scene_unfocuses_what_held_the_focus()
    {
        var log = new List<string>();
        var a = new Item("A", log);
        FocusManager.Register(a);
        EngineObject.DestroyImmediate(FocusManager.Instance.gameObject);
        Assert.False(a.IsFocused);
        // Instance still answers after its object is destroyed, and starts with an empty stack.
        Assert.Empty(FocusManager.Instance.Items);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.3f, 2)]
    public void Back_runs_the_top_action_only_and_drops_a_second_press_inside_a_quarter_second(float gap, int closed)
    {
        var order = new List<string>();
        InputBackManager.RegisterBackClickAction(() => order.Add("bottom"));
        InputBackManager.RegisterBackClickAction(() => order.Add("middle"));
        InputBackManager.RegisterBackClickAction(() => order.Add("top"));
        Frames(1);

        InputBackManager.Invoke();
        // One frame of the given length: 0.1 s is inside the guard, so the second press is
        // dropped; 0.3 s is past it, so "middle" runs too.
        Frames(1, gap);
        InputBackManager.Invoke();

        Assert.Equal(new[] { "top", "middle" }[..closed], order);
        // An action leaves the stack when it runs, while a dropped press removes nothing.
        Assert.Equal(3 - closed, InputBackManager.Count);
    }

    [Fact]
    public void An_action_pushed_twice_goes_with_one_removal_and_a_reset_empties_the_stack()
    {
        var runs = 0;
        Action close = () => runs++;
        InputBackManager.RegisterBackClickAction(close);
        InputBackManager.RegisterBackClickAction(() => runs += 10);
        InputBackManager.RegisterBackClickAction(close);
        InputBackManager.RemoveBackClickAction(close);
        // One removal takes out both copies of close, the one below the other action included.
        Assert.Equal(1, InputBackManager.Count);

        InputBackManager.Reset();
        Frames(1);
        InputBackManager.Invoke();
        // Had the reset left the remaining action in place, runs would be 10.
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Escape_closes_only_the_window_on_top()
    {
        InputBackManager.ConfigureHotKeys();
        var closed = new List<string>();
        InputBackManager.RegisterBackClickAction(() => closed.Add("settings"));
        InputBackManager.RegisterBackClickAction(() => closed.Add("confirmation"));

        Tap(Key.Escape);
        Assert.Equal(new[] { "confirmation" }, closed);

        // Lets the guard time pass; otherwise the second Escape would be dropped as a repeat.
        Frames(20);
        Tap(Key.Escape);
        Assert.Equal(new[] { "confirmation", "settings" }, closed);
    }

    [Fact]
    public void A_hot_key_presses_its_button_only_while_it_holds_the_focus()
    {
        var screen = Screen();
        var button = UiFactory.Button(screen, "Buy", "BUY");
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320f, 88f));
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var hotKey = button.gameObject.AddComponent<HotKey_X>();
        Frames(1);
        // The hot key registers itself for the focus; the test makes no call to do so.
        Assert.True(hotKey.IsFocused);

        Tap(Key.Enter);
        Assert.Equal(1, clicks);

        var window = new Item("window", new List<string>());
        FocusManager.Register(window);
        Assert.False(hotKey.IsFocused);
        Tap(Key.Enter);
        // The window above holds the focus, so Enter does not reach the button and the count stays
        // at 1.
        Assert.Equal(1, clicks);

        FocusManager.Unregister(window);
        Tap(Key.Enter);
        Assert.Equal(2, clicks);

        button.gameObject.SetActive(false);
        // Hiding the button also takes its hot key off the focus stack, so nothing is left to
        // answer the key.
        Assert.Null(FocusManager.Instance.ActiveItem);
    }
}
