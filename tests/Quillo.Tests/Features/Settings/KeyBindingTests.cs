using Quillo.Features.Settings;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Tests.Features.Settings;

/// <summary>The driving keys a player chooses: shown, chosen by a key press, clashes swapped, stored and put back.</summary>
public sealed class KeyBindingTests : SettingsTest
{
    public KeyBindingTests() => KeyBindings.ResetAll();

    protected override void OnDispose()
    {
        KeyBindings.ResetAll();
        base.OnDispose();
    }

    private static string Key(string action, string part = "")
    {
        var a = Controls.Gameplay.FindAction(action)!;
        return a.bindings[KeyBindings.KeyboardBinding(a, part)].effectivePath;
    }

    [Fact]
    public void A_row_shows_its_key_takes_the_next_key_pressed_and_a_key_that_did_another_job_takes_the_old_one()
    {
        var owner = SettingsWindowBuilder.Build();
        owner.Open();
        owner._window!.OpenTab(SettingsTab.Controls);
        Frames(2);
        var rows = owner._window.GetComponentsInChildren<KeyBindingSettingItem>(true);
        var left = Array.Find(rows, r => r._action == "Turns" && r._part == "negative")!;
        var rocket = Array.Find(rows, r => r._action == "UseRocket")!;
        Assert.Equal("A", left._keyText!.text);
        Assert.Equal("X", rocket._keyText!.text);

        left._button!.onClick.Invoke();
        Assert.True(left.IsWaiting);
        Tap(Quillo.Engine.Input.Key.X);
        Assert.False(left.IsWaiting);
        Assert.Equal("<Keyboard>/x", Key("Turns", "negative"));
        Assert.Equal("<Keyboard>/a", Key("UseRocket"));
        Assert.Equal("X", left._keyText.text);
        Assert.Equal("A", rocket._keyText.text);
        // The swap is said on the row where it happened, naming the job that took the old key.
        Assert.True(left._swapNote!.gameObject.activeSelf, "the swap passed unsaid");
        Assert.Equal("That key was taken: Fire rocket now uses A", left._swapNote.text);
        Assert.False(rocket._swapNote!.gameObject.activeSelf);

        // Escape leaves the key as it was, and does not close the window.
        rocket._button!.onClick.Invoke();
        InputBackManager.ConfigureHotKeys();
        Tap(Quillo.Engine.Input.Key.Escape);
        Assert.False(rocket.IsWaiting);
        Assert.Equal("<Keyboard>/a", Key("UseRocket"));
        Assert.True(owner.IsOpen);
        // A key no other job holds moves nothing and says nothing.
        left._button!.onClick.Invoke();
        Assert.False(left._swapNote.gameObject.activeSelf);
        Tap(Quillo.Engine.Input.Key.K);
        Assert.Equal("<Keyboard>/k", Key("Turns", "negative"));
        Assert.False(left._swapNote.gameObject.activeSelf);
        left._button!.onClick.Invoke();
        Tap(Quillo.Engine.Input.Key.X);

        // Stored: a new run puts the player's keys back; the reset row gives the shipped keys again.
        KeyBindings.Restore();
        Assert.Equal("<Keyboard>/x", Key("Turns", "negative"));
        KeyBindings.ResetAll();
        Assert.Equal("<Keyboard>/a", Key("Turns", "negative"));
        Assert.Equal("A", left._keyText.text);
        owner.Close();
    }

    [Fact]
    public void Unreadable_stored_keys_are_reported_and_the_shipped_keys_used()
    {
        Prefs.SetString(KeyBindings.PrefsKey, "{not json");
        KeyBindings.Restore();
        Assert.Equal("<Keyboard>/a", Key("Turns", "negative"));
        Assert.Contains(Sink.Entries, e => e.Message.Contains("binding overrides are unreadable", StringComparison.Ordinal));
    }
}
