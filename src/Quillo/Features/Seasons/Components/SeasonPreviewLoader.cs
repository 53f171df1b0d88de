using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Components;

/// <summary>Shows one preview of the current season, made from its keyed template, and releases it when destroyed.</summary>
public sealed class SeasonPreviewLoader : Behaviour
{
    public SeasonPreviewType _type;
    public Transform? _parent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SeasonPreviewType type, Transform? parent)
    {
        _type = type;
        _parent = parent;
    }

    private SceneObject? _asset;

    public SceneObject? Asset => _asset;

    protected override void Start() => LoadPreview();

    public void LoadPreview()
    {
        var key = Helper.GetCurrentSeason()?.preview?.GetPreviewKey(_type);
        if (string.IsNullOrEmpty(key))
            return;
        _asset = AddressableController.Instance.Instantiate(key, _parent != null ? _parent : transform, false);
        _asset?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_asset != null)
            AddressableController.Instance.ReleaseInstance(_asset);
        _asset = null;
    }
}
