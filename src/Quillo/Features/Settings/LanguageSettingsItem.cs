/*
 * Fills a dropdown from the shipped language list and puts a confirmation window between a new
 * choice and its effect. InitializeDropdown loads the list, selects the stored language and
 * remembers that index. A change by the player opens the window through OnLanguageChanged; its
 * accept event leads to Accept, which stores the language and loads the menu scene, and its cancel
 * event leads to Restore.
 */
using System.Text.Json;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// The interface language, a dropdown of the languages the game lists. A new choice asks first, since the menu
/// restarts in the new language; cancelling, or the back button, puts the previous entry back.
/// </summary>
public sealed class LanguageSettingsItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string LanguagesPath = "Json/Languages";
    public const string WindowKey = "Requires_game_restart";
    public const string MenuScene = Quillo.Game.Scenes.GameScenes.Crossmenu;

    public Dropdown? _dropdown;
    public Transform? _spawnParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Dropdown? dropdown, Transform? spawnParent)
    {
        _dropdown = dropdown;
        _spawnParent = spawnParent;
    }

    public int _previousIndex;
    private List<LanguageData> _languages = new();

    /// <summary>The confirmation window shown now, if any.</summary>
    public LanguageConfirmationWindow? Window { get; private set; }

    public override void Initialize() => InitializeDropdown();

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void InitializeDropdown()
    {
        if (_dropdown == null) return;
        _dropdown.ClearOptions();
        _languages = LoadLanguages();
        var names = new List<string>(_languages.Count);
        foreach (var language in _languages) names.Add(language.Name);
        _dropdown.AddOptions(names);
        var saved = LanguageService.SavedLanguageCode;
        for (var i = 0; i < _languages.Count; i++)
        {
            // Codes are compared exactly, case included. With no match the dropdown keeps the
            // value it has after being filled.
            if (!string.Equals(_languages[i].Code, saved, StringComparison.Ordinal)) continue;
            _dropdown.SetValueWithoutNotify(i);
            break;
        }
        // Added only after the stored entry is selected, so filling the dropdown cannot open the
        // confirmation window.
        _dropdown.onValueChanged.AddListener(OnLanguageChanged);
        _previousIndex = _dropdown.value;
    }

    /// <summary>
    /// Never returns null: a missing text, broken JSON or a JSON null is answered with an empty
    /// list, and each of them logs an error.
    /// </summary>
    public static List<LanguageData> LoadLanguages()
    {
        var text = Resources.LoadText(LanguagesPath)?.text;
        if (text == null)
        {
            Debug.LogError("json with a list of languages is missing!");
            return new List<LanguageData>();
        }
        List<LanguageData>? list;
        try
        {
            list = JsonSerializer.Deserialize<List<LanguageData>>(text);
        }
        catch (JsonException e)
        {
            Debug.LogError("Resources/" + LanguagesPath + ".json is not a list of languages: " + e.Message);
            list = null;
        }
        list ??= new List<LanguageData>();
        if (list.Count == 0) Debug.LogError("List of languages is empty!");
        return list;
    }

    private void OnLanguageChanged(int index)
    {
        var instance = AddressableController.Instance.Instantiate(WindowKey, _spawnParent);
        var window = instance?.GetComponent<LanguageConfirmationWindow>();
        if (instance == null || window == null)
        {
            Debug.LogError("LanguageSettingsItem: no confirmation window \"" + WindowKey + "\"");
            // With no window to ask the question, the choice counts as cancelled.
            Restore();
            return;
        }
        instance.transform.SetAsLastSibling();
        window.Initialize();
        window.OnAccept += () => Accept(index);
        window.OnCancel += Restore;
        // The window raises this after either accept or cancel, so the instance is released and
        // destroyed in one place, whichever way it closes.
        window.OnClose += () =>
        {
            Window = null;
            AddressableController.Instance.ReleaseInstance(instance);
            Destroy(instance);
        };
        Window = window;
        // Shown last, once its buttons are wired and the handlers are attached, so no answer can
        // be missed.
        window.Active = true;
    }

    private void Accept(int index)
    {
        // The cast turns a negative index into a very large number, so one comparison rejects both
        // ends: -1 becomes 4294967295.
        if ((uint)index >= (uint)_languages.Count) return;
        var code = _languages[index].Code;
        LanguageService.SaveNextAvailableLanguage(code);
        Game.Progress.Services.LogEvent("Settings", "Language", code);
        GameController.SceneLoader(MenuScene, PreloaderGUI.eTypeLoad.Window, 0f);
    }

    private void Restore()
    {
        if (_dropdown == null) return;
        // The listener is off while the value goes back, or the change would open the window
        // again.
        _dropdown.onValueChanged.RemoveListener(OnLanguageChanged);
        _dropdown.value = _previousIndex;
        _dropdown.onValueChanged.AddListener(OnLanguageChanged);
    }
}
