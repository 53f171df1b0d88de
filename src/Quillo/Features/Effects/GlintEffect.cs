using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;

namespace Quillo.Features.Effects;

/// <summary>
/// A glint sweeping over an image: the archive's sprites shown one after another, <see cref="_speed1"/> frames of the
/// archive per game frame (a second, faster sweep follows with <see cref="_doubleAnim"/>), once or over and over.
/// </summary>
public sealed class GlintEffect : Behaviour
{
    public Image? _image;
    public bool _loop = true;
    public float _speed1 = 0.5f;
    public bool _doubleAnim;
    public float _speed2 = 2f;
    public GlintSpritesArchive? _spritesArchive;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? image, bool loop, float speed1, GlintSpritesArchive? spritesArchive)
    {
        _image = image;
        _loop = loop;
        _speed1 = speed1;
        _spritesArchive = spritesArchive;
    }

    public float _nextIndex;
    public int _currentIndex;
    public int _frames;
    private Routine? _animation;

    protected override void Awake() => _spritesArchive ??= FindObjectOfType<GlintSpritesArchive>(includeInactive: true);

    protected override void OnEnable()
    {
        if (_image == null || _spritesArchive == null || _spritesArchive.IsEmpty)
            return;
        _frames = _spritesArchive.Size;
        if (_animation != null)
            StopCoroutine(_animation);
        _animation = StartCoroutine(_loop ? PlayGlintEffectLoop() : PlayGlintEffect());
    }

    public IEnumerator PlayGlintEffect()
    {
        _currentIndex = -1;
        yield return Phase(_speed1);
        if (_doubleAnim)
            yield return Phase(_speed2);
    }

    public IEnumerator PlayGlintEffectLoop()
    {
        _currentIndex = -1;
        // The sweeps are stepped here rather than through Phase: a loop that runs as long as its screen is shown
        // makes nothing new each time round.
        while (true)
        {
            for (var sweep = 0; sweep < (_doubleAnim ? 2 : 1); sweep++)
            {
                var speed = sweep == 0 ? _speed1 : _speed2;
                var steps = Steps(speed);
                for (var i = 0; i < steps; i++)
                {
                    yield return null;
                    Advance(speed);
                }
                yield return null;
            }
        }
    }

    private IEnumerator Phase(float speed)
    {
        var steps = Steps(speed);
        for (var i = 0; i < steps; i++)
        {
            yield return null;
            Advance(speed);
        }
    }

    // How many frames a sweep at this speed takes (none for a sweep that does not advance: it would never end);
    // the sweep starts from the first picture.
    private int Steps(float speed)
    {
        if (speed <= 0f)
            return 0;
        _nextIndex = 0f;
        return (int)MathF.Ceiling(_frames / speed);
    }

    private void Advance(float speed)
    {
        var k = (int)_nextIndex;
        if (k != _currentIndex && k < _frames)
        {
            _currentIndex = k;
            _image!.sprite = _spritesArchive!.Sprites[k];
        }
        _nextIndex = Math.Clamp(_nextIndex + speed, 0f, _frames);
    }
}
