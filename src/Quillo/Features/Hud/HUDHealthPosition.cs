using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// A rival's health bar over its car: placed after every camera update, kept a tenth of the width from the side
/// edges, smaller, higher and fainter with distance, hidden off screen, behind the camera and while the car is
/// disabled. While the car is immune its health fill gives way to the immunity timer.
/// </summary>
public class HUDHealthPosition : HUDHealthBase, IHealthBarWidget, IDistanceGamePlayCameraListener, IEnemyIsMaxLevelRangListener,
    IEnemyIsMaxLevelRangRemovedListener, IImmunityListener, IImmunityRemovedListener, IImmunityTimeListener, IFinishedListener
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(HUDEnemyPosition? positionCar)
    {
        this.positionCar = positionCar;
    }

    /// <summary>Sibling index that puts a bar over the others (the end of a shorter list).</summary>
    public const int FrontSiblingIndex = 100;

    public Transform? target;
    public RectTransform? _canvas;
    public Image? _fillImage;
    public Image? _immunityPbr;
    public CanvasGroup? _group;
    public float _coefUpBar = 5f;
    public float _minCoefUpBar = 5f;
    public float _maxCoefUpBar = 10f;
    public float _minDistance = 50f;
    public float _maxDistance = 100f;
    public Vector2 _minScale = new(0.2f, 0.2f);
    public float _minDistanceAlfa = 50f;
    public float _maxDistanceAlfa = 100f;
    public HUDWhiteProgress? _whiteProgress;
    public SceneObject? _maxRang;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? canvas, Image? fillImage, Image? immunityPbr, CanvasGroup? group, float coefUpBar,
        float minCoefUpBar, float maxCoefUpBar, float minDistance, float maxDistance, Vector2 minScale,
        float minDistanceAlfa, float maxDistanceAlfa, HUDWhiteProgress? whiteProgress, SceneObject? maxRang)
    {
        _canvas = canvas;
        _fillImage = fillImage;
        _immunityPbr = immunityPbr;
        _group = group;
        _coefUpBar = coefUpBar;
        _minCoefUpBar = minCoefUpBar;
        _maxCoefUpBar = maxCoefUpBar;
        _minDistance = minDistance;
        _maxDistance = maxDistance;
        _minScale = minScale;
        _minDistanceAlfa = minDistanceAlfa;
        _maxDistanceAlfa = maxDistanceAlfa;
        _whiteProgress = whiteProgress;
        _maxRang = maxRang;
    }

    public HUDEnemyPosition? positionCar;
    public HUDImageSliced? tiledImage;
    public RawImage? separatorRaw;
    public float cellSize = 1f;
    public int maxCountOfSeparators = 1;
    public Camera? _camera;
    public RectTransform? _transform;
    public Vector2 _maxScale = new(0.8f, 0.8f);
    public bool _isEnable = true;

    private HUDCameraUpdates? _updates;
    private Action<CameraView>? _place;

    public IImageSlicedListener? TiledImage => tiledImage;

    /// <summary>The car's distance from the player's at the last notification, in world units.</summary>
    public float Distance { get; private set; }

    public void SetTarget(Transform car) => target = car;

    // Set once the bar has started: before that the camera's updates leave it where it is.
    private bool _placing;

    protected override void Awake()
    {
        _transform = RectTransform.Of(gameObject);
        _maxScale = new Vector2(transform.localScale.X, transform.localScale.Y);
        // Listens from when it is built: a rival's bar made with the race, its car coming in later, makes nothing then.
        AddListener();
    }

    protected override void Start() => Initialize();

    protected override void OnDestroy() => RemoveListener();

    protected virtual void Initialize()
    {
        _camera = Camera.main;
        AddListener();
        _placing = true;
    }

    protected virtual void AddListener()
    {
        if (_updates != null) return;
        _updates = HUDCameraUpdates.For(this);
        _place ??= PlaceStarted;
        _updates.cameraUpdated += _place;
    }

    protected virtual void RemoveListener()
    {
        if (_updates != null && _place != null) _updates.cameraUpdated -= _place;
        _updates = null;
    }

    // The camera's updates place the bar once it has started.
    private void PlaceStarted(CameraView view)
    {
        if (_placing) Place(view);
    }

    /// <summary>Puts the bar over its car as <paramref name="view"/> sees it.</summary>
    public void Place(CameraView view)
    {
        if (target == null || !IsAlive(target)) return;
        var v = view.WorldToViewportPoint(target.position + Vector3.UnitY * _coefUpBar, out var behind);
        var shown = v.X >= 0f && v.X <= 1f && !behind && _isEnable;
        if (gameObject.activeSelf != shown) gameObject.SetActive(shown);
        if (!shown) return;
        var size = CanvasSize;
        _transform ??= RectTransform.Of(gameObject);
        _transform.anchoredPosition = new Vector2(Math.Clamp(v.X, 0.1f, 0.9f) * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f);
    }

    protected Vector2 CanvasSize => _canvas != null ? _canvas.rect.size : RectTransform.Of(gameObject).rootCanvas?.size ?? Vector2.Zero;

    public void OnDistanceGamePlayCamera(GameEntity entity, float distance, int position)
    {
        Distance = distance;
        if (!gameObject.activeInHierarchy) return;
        var t = _minDistance == _maxDistance ? 0f : Math.Clamp((distance - _minDistance) / (_maxDistance - _minDistance), 0f, 1f);
        var ta = _minDistanceAlfa == _maxDistanceAlfa
            ? 0f
            : Math.Clamp((distance - _minDistanceAlfa) / (_maxDistanceAlfa - _minDistanceAlfa), 0f, 1f);
        if (_group != null) _group.alpha = 1f - ta;
        transform.localScale = new Vector3(Mathf.Lerp(_maxScale.X, _minScale.X, t), Mathf.Lerp(_maxScale.Y, _minScale.Y, t), 0f);
        _coefUpBar = Mathf.Lerp(_minCoefUpBar, _maxCoefUpBar, t);
        // Cars ahead of the player draw over the others.
        if (position >= 1) transform.SetSiblingIndex(FrontSiblingIndex);
    }

    public override void OnHealth(GameEntity entity, float maxValue, float value)
    {
        if (_fillImage != null) _fillImage.fillAmount = maxValue > 0f ? value / maxValue : 0f;
        _whiteProgress?.SetNewAmount();
    }

    public override void OnDisabled(GameEntity entity)
    {
        gameObject.SetActive(false);
        _isEnable = false;
    }

    public override void OnDisabledRemoved(GameEntity entity)
    {
        gameObject.SetActive(true);
        _isEnable = true;
    }

    public virtual void OnFinished(GameEntity entity) => gameObject.SetActive(false);

    public void OnEnemyIsMaxLevelRang(GameEntity entity) => _maxRang?.SetActive(true);

    public void OnEnemyIsMaxLevelRangRemoved(GameEntity entity) => _maxRang?.SetActive(false);

    public void OnImmunity(GameEntity entity) => ShowImmunity(true);

    public void OnImmunityRemoved(GameEntity entity) => ShowImmunity(false);

    public void OnImmunityTime(GameEntity entity, float needTime, float timeLeft)
    {
        if (_immunityPbr != null) _immunityPbr.fillAmount = needTime > 0f ? timeLeft / needTime : 0f;
    }

    private void ShowImmunity(bool immune)
    {
        separatorRaw?.gameObject.SetActive(!immune);
        _fillImage?.gameObject.SetActive(!immune);
        _whiteProgress?.gameObject.SetActive(!immune);
        _immunityPbr?.gameObject.SetActive(immune);
    }

    /// <summary>Repeats the separator texture once per <see cref="cellSize"/> of health, between 1 and the limit.</summary>
    public void SetSeparators(float maxHealth)
    {
        if (separatorRaw == null) return;
        var c = cellSize == 0f ? 1f : cellSize;
        var m = maxCountOfSeparators == 0 ? 1 : maxCountOfSeparators;
        var uv = separatorRaw.uvRect;
        separatorRaw.uvRect = new Rect(uv.x, uv.y, Math.Clamp(MathF.Abs(maxHealth / c), 1f, Math.Abs(m)), uv.height);
    }
}
