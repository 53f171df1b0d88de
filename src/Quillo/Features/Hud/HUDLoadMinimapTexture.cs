using Quillo.Ecs;
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>
/// Shows the minimap camera's picture in the HUD once the race has made that camera; the frame stays hidden in a
/// scene without a minimap, and goes at the finish, when the minimap camera is switched off.
/// </summary>
public sealed class HUDLoadMinimapTexture : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _image;
    public SceneObject? _frame;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? image, SceneObject? frame)
    {
        _image = image;
        _frame = frame;
    }

    private Quillo.Engine.Rendering.Camera? _camera;

    protected override void Update()
    {
        if (_image == null)
            return;
        if (_camera == null || !IsAlive(_camera))
        {
            _camera = null;
            foreach (var entity in Game.Contexts.game.GetGroup(GameMatcher.MinimapCamera).GetEntities(_found))
                if (entity.minimapCamera.cam is { targetTexture: not null } cam)
                    _camera = cam;
            _image.texture = _camera?.targetTexture;
        }
        var shown = _camera != null && _camera.gameObject.activeInHierarchy;
        if (_frame != null && _frame.activeSelf != shown)
            _frame.SetActive(shown);
    }

    private readonly List<GameEntity> _found = new(EntityBuffers.Capacity);
}
