using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Shared.Rules.Generation;

/// <summary>Puts the decoration of one level layout ("pattern") under its own object when the scene starts.</summary>
public class PatternSceneLoader : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public string _scene = "";
    public int _pattern;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(string scene, int pattern)
    {
        _scene = scene;
        _pattern = pattern;
    }

    public string Scene => _scene;

    public int Pattern => _pattern;

    public SceneObject? PatternInitialization()
    {
        var template = SCRPatternIconsConfig.Of(Game)?.GetPattern(_scene, _pattern);
        if (template == null)
        {
            Debug.Log("pattern null");
            return null;
        }
        var copy = Instantiate(template, transform);
        copy.SetActive(true);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        copy.transform.localRotation = Quaternion.Identity;
        return copy;
    }
}
