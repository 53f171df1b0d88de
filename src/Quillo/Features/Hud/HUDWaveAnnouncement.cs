using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// The banner across the middle of an arena fight's screen as each wave rolls in: "WAVE 2/3", or "FINAL WAVE" for
/// the last, shown for a few seconds once the fight is on (the first wave waits for the countdown to end).
/// </summary>
public sealed class HUDWaveAnnouncement : Behaviour, IAnyTimeToNextWaveListener
{
    public const string WaveKey = "WAVE *";
    public const string FinalWaveKey = "FINAL WAVE";
    public const float ShowSeconds = 2.5f;

    public Text? _text;
    public SceneObject? _banner;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text, SceneObject? banner)
    {
        _text = text;
        _banner = banner;
    }

    private int _shownWave = -1;
    private float _timeLeft;
    private bool _pending;

    /// <summary>The wave the banner last announced; −1 before the first.</summary>
    public int ShownWave => _shownWave;

    public bool Showing => _banner != null && _banner.activeSelf;

    private static bool Fighting()
    {
        var global = GameController.Contexts.global;
        return !global.hasGameState || global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race;
    }

    protected override void Awake()
    {
        _banner?.SetActive(false);
        GameController.Contexts.game.CreateEntity().AddAnyTimeToNextWaveListener(this);
    }

    public void OnAnyTimeToNextWave(GameEntity entity, float currentTime, int wave, List<float>? timeWaves)
    {
        var count = timeWaves?.Count ?? 0;
        if (wave == _shownWave || wave < 0 || wave >= count)
            return;
        _shownWave = wave;
        if (_text != null)
            _text.text = count > 1 && wave == count - 1
                ? Convertors.Localize(FinalWaveKey)
                : Convertors.Localize(WaveKey).Replace("*", HudText.Fraction(wave + 1, count));
        _pending = true;
    }

    protected override void Update()
    {
        if (_pending && Fighting())
        {
            _pending = false;
            _banner?.SetActive(true);
            _timeLeft = ShowSeconds;
        }
        if (_timeLeft <= 0f)
            return;
        _timeLeft -= Time.unscaledDeltaTime;
        if (_timeLeft <= 0f)
            _banner?.SetActive(false);
    }
}
