using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;

namespace Quillo.Features.Hud;

/// <summary>
/// Loads the on-screen control layout of the player's control type (the tutorial layout in a tutorial race)
/// and swaps it when the player picks another type in the settings.
/// </summary>
public sealed class HUDTypeButtons : Behaviour, IAnyChangeControlsListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string Folder = "Controls/";

    public sealed class Controls
    {
        public ControlsType Type;
        public string Name = string.Empty;
    }

    public List<Controls> _controls = new();
    public SceneObject? _currentControlLayout;

    protected override void Awake()
    {
        Game.Contexts.ui.CreateEntity().AddAnyChangeControlsListener(this);
        ChangeTypeButton();
    }

    public void ChangeTypeButton() => TryLoadControls(Game.Contexts.global.hasTutorial
        ? ControlsType.Tutorial
        : (ControlsType)Game.Progress.ProgressData.typeButtons);

    /// <summary>Loads the first layout listed for the type; a layout that does not load keeps the current one.</summary>
    public bool TryLoadControls(ControlsType controlsType)
    {
        foreach (var entry in _controls)
        {
            if (entry.Type != controlsType) continue;
            var key = Folder + entry.Name;
            if (!Engine.Engine.Current.Templates.Contains(key)) return false;
            var layout = Engine.Engine.Current.Templates.Instantiate(key, transform);
            if (layout == null) return false;
            if (_currentControlLayout != null) Destroy(_currentControlLayout);
            _currentControlLayout = layout;
            RectTransform.Of(layout).Stretch();
            layout.SetActive(true);
            return true;
        }
        return false;
    }

    public void OnAnyChangeControls(UiEntity entity, ControlsType controlsType)
    {
        if (TryLoadControls(controlsType))
            Game.Contexts.backEnd.CreateEntity().isPlayerChangeControlls = true;
    }
}
