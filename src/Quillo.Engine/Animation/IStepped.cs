namespace Quillo.Engine.Animation;

/// <summary>What the animator module advances each frame: animators and clip players alike.</summary>
internal interface IStepped
{
    AnimatorUpdateMode updateMode { get; }

    void Step(float deltaTime);
}
