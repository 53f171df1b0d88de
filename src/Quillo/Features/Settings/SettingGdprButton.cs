using System.Collections;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;

namespace Quillo.Features.Settings;

/// <summary>
/// Opens the advertising-consent question. The first press makes the window (from the "GDPR" template) under the
/// given parent and keeps it; every press shows that same window again, for a new answer.
/// </summary>
public sealed class SettingGdprButton : Behaviour
{
    /// <summary>The template the consent window is made from.</summary>
    public const string WindowKey = "GDPR";

    public Button? _btn;
    public Transform? _parentSpawn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Transform? parentSpawn)
    {
        _btn = btn;
        _parentSpawn = parentSpawn;
    }

    public GDPRWindow? _gdprWindow;
    private bool _bound;
    private bool _loading;

    protected override void Start()
    {
        if (_bound)
            return;
        _bound = true;
        _btn?.onClick.AddListener(ClickToGdpr);
    }

    public void ClickToGdpr()
    {
        if (_gdprWindow is not null && IsAlive(_gdprWindow))
        {
            _gdprWindow.Active = true;
            return;
        }
        if (!_loading)
            StartCoroutine(LoadAndShow());
    }

    private IEnumerator LoadAndShow()
    {
        _loading = true;
        var handle = Quillo.Shared.Core.Addressables.AddressableController.Instance.InstantiateAsync(WindowKey, _parentSpawn ?? transform);
        yield return handle;
        _loading = false;
        var made = handle.ResultObject as SceneObject;
        _gdprWindow = made?.GetComponentInChildren<GDPRWindow>(true);
        if (_gdprWindow is null)
        {
            Debug.LogError("The consent window \"" + WindowKey + "\" could not be made.");
            yield break;
        }
        _gdprWindow.Init();
        _gdprWindow.Active = true;
    }
}
