/*
 * Fills the label on its own object with a random localized hint whenever it is enabled.
 */
using Quillo.Shared.Core;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Game.Scenes;

/// <summary>A random hint on the loading screen, drawn anew each time the label is shown.</summary>
public sealed class PreloaderHint : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _hint;

    protected override void OnEnable()
    {
        _hint ??= GetComponent<Text>();
        var items = SCRHintConfig.Of(Game)?.items;
        // Leaves before the label is touched, so without hints its text stays as it was.
        if (items == null || items.Count == 0)
        {
            Debug.LogError("Can not take random element because list is null or empty!");
            return;
        }
        var item = items[SeededRandom.Shared.Range(0, items.Count)];
        // A hint whose text is not found blanks the label.
        if (_hint != null)
            _hint.text = SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(item.hintId) ?? "";
    }
}
