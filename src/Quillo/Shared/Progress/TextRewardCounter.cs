using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Progress;

/// <summary>The "have/need" count of a reward tile, shown and hidden together with its backing object.</summary>
public class TextRewardCounter : Behaviour
{
    public Text? _counter;
    public SceneObject? _parent;

    public void Initialization(int count, int need)
    {
        if (_counter is not null)
        {
            _counter.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, need);
        }
    }

    /// <summary>Whether the counter shows; setting it shows or hides the backing object with it.</summary>
    public bool Active
    {
        get => _counter is not null && _counter.gameObject.activeSelf;
        set
        {
            _parent?.SetActive(value);
            _counter?.gameObject.SetActive(value);
        }
    }
}
