using System.Globalization;
using Quillo.Engine;
using Quillo.Shared.Platform;
using Quillo.Features.Settings;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// A choice of the driving control type, one toggle per type and a picture of each layout: showing it marks the
/// stored type, a press stores the new one and hands it to the race's controls at once, and leaving it with a new
/// type reports the change. A choice made elsewhere while it is shown (the settings opened over its screen) is
/// marked at once and counts as the new starting point, so only its own changes are reported.
/// </summary>
public sealed class GUITypeButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public ToggleButton?[] _groupButton { get; private set; } = Array.Empty<ToggleButton?>();
    public SceneObject?[] _controllGroup = Array.Empty<SceneObject?>();
    public int _indexControl;
    private int _marked = -1;

    private ProgressCokies.Progress? Progress => Game.Progress.IsOpen ? Game.Progress.ProgressData : null;

    /// <summary>Hands the choice its toggles, one per control type by the type's number (a missing type's slot is empty).</summary>
    public void Setup(ToggleButton?[] groupButton) =>
        _groupButton = groupButton ?? throw new ArgumentNullException(nameof(groupButton));

    protected override void Awake()
    {
        for (var i = 0; i < _groupButton.Length; i++)
        {
            var index = i;
            if (_groupButton[i] is { } toggle)
                toggle.OnClick = () => SetActiveType(index);
        }
    }

    protected override void OnEnable() => SetDefaultType();

    protected override void Update()
    {
        if (Progress is not { } progress || progress.typeButtons == _marked)
            return;
        _indexControl = progress.typeButtons;
        Show(_indexControl);
    }

    protected override void OnDisable()
    {
        if (Progress is not { } progress || progress.typeButtons == _indexControl)
            return;
        Game.Progress.Services.LogEvent("Settings", "Controls",
            string.Format(CultureInfo.InvariantCulture, "Button_{0}", progress.typeButtons + 1));
    }

    /// <summary>Marks the stored type and remembers it, to tell later whether it changed.</summary>
    public void SetDefaultType()
    {
        _indexControl = Progress?.typeButtons ?? 0;
        Show(_indexControl);
    }

    /// <summary>The player's choice: stored, handed to the race's controls and marked.</summary>
    public void SetActiveType(int index)
    {
        if (Progress is { } progress)
            progress.typeButtons = index;
        Game.Contexts.ui.ReplaceChangeControls((ControlsType)index);
        Show(index);
    }

    /// <summary>Stores the type without telling anyone.</summary>
    public void ChangeTypeButton(int type)
    {
        if (Progress is { } progress)
            progress.typeButtons = type;
    }

    private void Show(int index)
    {
        _marked = index;
        for (var i = 0; i < _groupButton.Length; i++)
            if (_groupButton[i] is { } toggle)
                toggle.IsOn = i == index;
        for (var i = 0; i < _controllGroup.Length; i++)
            _controllGroup[i]?.SetActive(i == index);
    }
}
