using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// Shows <see cref="_go"/> exactly while its button can be pressed, and <see cref="_effectAfterClick"/> once it has
/// been pressed.
/// </summary>
public sealed class ButtonEffectActivator : Behaviour
{
    public Button? _btn;
    public SceneObject? _go;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, SceneObject? go)
    {
        _btn = btn;
        _go = go;
    }

    public SceneObject? _effectAfterClick;

    protected override void Start()
    {
        _btn ??= GetComponent<Button>();
        _btn?.onClick.AddListener(ClickToButton);
        Follow();
    }

    protected override void Update() => Follow();

    protected override void OnDisable() => Follow();

    public void ClickToButton() => _effectAfterClick?.SetActive(true);

    private void Follow()
    {
        if (_go == null || _btn == null) return;
        if (_go.activeSelf != _btn.interactable) _go.SetActive(_btn.interactable);
    }
}
