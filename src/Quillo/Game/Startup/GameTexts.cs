using Quillo.Shared.Core;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.Localization;
using EngineResources = Quillo.Engine.Resources;

namespace Quillo.Game.Startup;

/// <summary>
/// The game's words: the localiser with the English table from Resources/Localization, behind the text lookups the
/// screens and configs call. Other languages' tables ship beside it and are read when the player chooses one; a key a
/// table lacks shows its English text, a key without any text shows itself and is logged once.
/// </summary>
public static class GameTexts
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Localizer Localizer = new();
    }

    public static Localizer Localizer
    {
        get => Held.Localizer;
        private set => Held.Localizer = value;
    }

    /// <summary>Loads the tables and points the game's text lookups at them; once per run.</summary>
    public static void Open()
    {
        var localizer = new Localizer(Localizer.English, static line => Quillo.Engine.Engine.CurrentOrNull?.Log.Warning(line));
        localizer.LoadFromResources(static path => EngineResources.LoadText(path)?.text, [Localizer.English]);
        localizer.SetLanguage(Localizer.English);
        // Windows made from templates (the settings, dialogs) take their words when the template is built.
        localizer.LanguageChanged += static _ => Quillo.Engine.Engine.CurrentOrNull?.Templates.RebuildAll();
        Localizer = localizer;
        Convertors.Localize = static key => Localizer.GetString(key);
        SCRGlobalTextConfig.Localize = static key => key == null ? null : Localizer.GetString(key);
        // The player's chosen language, when it is another table we ship.
        Quillo.Features.Settings.LanguageService.ApplySavedLanguage();
    }
}
