using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using InputSource = Quillo.Shared.Config.InputSource;

namespace Quillo.Features.Hud;

/// <summary>
/// The keys of a lesson prompt's button. While the prompt shows, the button holds the focus and the menu keys
/// (Enter, Space, Escape, the pad's face buttons) press it, as a click at the centre of the button would; a badge
/// beside it names the key on the device in use. The race's keys come back when the prompt goes.
/// </summary>
public sealed class SkipGameplayTutorialHotKey : Behaviour, IFocusable
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The menu actions that press the button.</summary>
    public static readonly string[] Actions = { "Accept", "Click", "Close", "OpenShop" };

    public bool _isFocused;

    /// <summary>The badge that names the key.</summary>
    public Text? _keyText;

    private readonly List<InputAction> _bound = new();
    private Action<InputAction.CallbackContext>? _skip;
    private bool _tookKeys;

    public bool IsFocused => _isFocused;

    protected override void OnEnable()
    {
        InputSourceManager.InputSourceChanged += ShowKey;
        ShowKey(InputSourceManager.InputSourceOf(Game));
        FocusManager.Register(this);
    }

    protected override void OnDisable()
    {
        InputSourceManager.InputSourceChanged -= ShowKey;
        FocusManager.Unregister(this);
    }

    public void Focus()
    {
        if (_isFocused)
            return;
        _isFocused = true;
        _skip ??= Skip;
        var map = Controls.Ui;
        foreach (var name in Actions)
            if (map.FindAction(name) is { } action)
            {
                action.performed += _skip;
                _bound.Add(action);
            }
        if (Controls.CurrentLayout != InputLayout.Ui)
        {
            Controls.SetLayout(InputLayout.Ui);
            _tookKeys = true;
        }
    }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        foreach (var action in _bound)
            action.performed -= _skip;
        _bound.Clear();
        // The race's keys come back unless a pause screen is up: it keeps the menu keys it drives.
        if (_tookKeys && Controls.CurrentLayout == InputLayout.Ui && RaceRunning())
            Controls.SetLayout(InputLayout.Gameplay);
        _tookKeys = false;
    }

    // Any moment of the race but its pause screens (a lesson may come before the countdown is over).
    private static bool RaceRunning()
    {
        var global = GameController.Contexts.global;
        return !global.hasGameState
            || global.gameState.state is not (GameStateComponent.eGameState.Pause or GameStateComponent.eGameState.SeasonPause);
    }

    // A window over the race (the pause screen) answers its own keys; a key pressed there never reaches the prompt.
    private void Skip(InputAction.CallbackContext context)
    {
        if (!_isFocused || !RaceRunning() || GetComponent<RectTransform>() is not { } rect)
            return;
        Helper.SimulateClick(rect);
    }

    private void ShowKey(InputSource source)
    {
        if (_keyText == null || !IsAlive(_keyText))
            return;
        // The keyboard's Enter, the pad's confirm.
        var key = HUDControlHints.Label(source is InputSource.TouchScreen or InputSource.None ? "Accept" : "Click", source, Controls.Ui);
        _keyText.text = key;
        _keyText.gameObject.SetActive(key.Length > 0);
    }
}
