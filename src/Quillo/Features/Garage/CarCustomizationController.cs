using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Progress;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Dresses one car model in a texture skin and a flag. The skin is laid over every body material through the
/// customise-texture inputs (and, for our renderer, as the material's main texture with the car's tiling, offset
/// and turn); the flag is mounted at one of three anchors. Id 0 takes the skin or the flag off.
/// </summary>
public sealed class CarCustomizationController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string Keyword = "ENABLE_CUSTOMIZE_TEXTURE_ON";
    public const string TextureProperty = "Customize_Texture";
    public const string TilingProperty = "Customize_Texture_Tiling";
    public const string OffsetProperty = "Customize_Texture_Offset";
    // The shader spells it this way.
    public const string RotationProperty = "Cusomize_Texture_Rotation";

    public List<MeshRenderer?> _bodyMeshs = new();
    public List<MeshRenderer?> _skinedMeshRendererBody = new();
    public Transform? _flagParentObject;
    public Transform? _flagHalloweenParentObject;
    public Transform? _dragonFlagParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? flagParentObject, Transform? flagHalloweenParentObject, Transform? dragonFlagParent)
    {
        _flagParentObject = flagParentObject;
        _flagHalloweenParentObject = flagHalloweenParentObject;
        _dragonFlagParent = dragonFlagParent;
    }

    private SceneObject? _flagObject;
    private bool _isHalloween;

    public SceneObject? FlagObject => _flagObject != null && IsAlive(_flagObject) ? _flagObject : null;

    public bool IsHalloween => _isHalloween;

    /// <summary>The texture record of a skin id in the lists a car can wear; none for an unknown id.</summary>
    public static CarCustomizationTexture? FindSkin(QuilloGame game, int idSkin) =>
        SCRCustomizationConfig.Of(game)?.FindSkin(idSkin) as CarCustomizationTexture;

    public void CustomizationCarSkin(int idSkin, int idCar)
    {
        var record = idSkin == 0 ? null : FindSkin(Game, idSkin);
        if (idSkin != 0 && record == null)
        {
            Debug.LogError("texture skin " + idSkin + " not found");
            return;
        }
        var texture = record?.GetResourceSkin;
        foreach (var material in BodyMaterials())
        {
            if (record == null)
            {
                material.DisableKeyword(Keyword);
                material.mainTexture = null;
                continue;
            }
            var tiling = record.GetTilling(idCar);
            var offset = record.GetOffset(idCar);
            material.EnableKeyword(Keyword);
            material.SetTexture(TextureProperty, texture);
            material.SetFloat(TilingProperty, tiling);
            material.SetVector(OffsetProperty, new Vector4(offset.X, offset.Y, 0f, 0f));
            material.SetFloat(RotationProperty, record.GetRotation(idCar));
            // Our lit shader draws the main texture over the paint; a car without a placement keeps one tile.
            material.mainTexture = texture;
            var scale = tiling > 0f ? tiling : 1f;
            material.mainTextureScale = new Vector2(scale, scale);
            material.mainTextureOffset = offset;
        }
    }

    private IEnumerable<Material> BodyMaterials()
    {
        foreach (var renderer in _bodyMeshs)
            if (renderer != null && IsAlive(renderer))
                foreach (var material in renderer.materials)
                    yield return material;
        foreach (var renderer in _skinedMeshRendererBody)
            if (renderer != null && IsAlive(renderer))
                foreach (var material in renderer.materials)
                    yield return material;
    }

    public void CustomizationCarFlag(int idFlag)
    {
        if (_flagObject != null && IsAlive(_flagObject))
            DestroyImmediate(_flagObject);
        _flagObject = null;
        _isHalloween = false;
        var config = SCRCustomizationConfig.Of(Game);
        if (idFlag == 0 || config == null)
            return;
        var item = config.GetItem(ETypeCustomizationConfig.Flags, idFlag);
        if (item == null && config.GetItem(ETypeCustomizationConfig.HalloweenFlags, idFlag) is { } halloween)
        {
            item = halloween;
            _isHalloween = true;
        }
        item ??= config.GetItem(ETypeCustomizationConfig.SeasonFlags, idFlag);
        if (item is not CarCustomizationFlag flag)
            return;
        var anchor = flag.typeReward == ETypeRewards.flag_18 ? _dragonFlagParent
            : _isHalloween ? _flagHalloweenParentObject : _flagParentObject;
        anchor ??= _flagParentObject ?? transform;
        var model = AddressableController.Instance.Instantiate(flag.resourceName, anchor);
        if (model == null)
            return;
        model.transform.localPosition = Vector3.Zero;
        _flagObject = model;
    }

    /// <summary>Adds body-kit pieces' renderers, so they wear the skin from the next request on.</summary>
    public void AddAdditionalMeshRenderer(IEnumerable<MeshRenderer?> meshRenderers, IEnumerable<MeshRenderer?> skinnedMeshes)
    {
        foreach (var renderer in meshRenderers)
            if (renderer != null)
                _bodyMeshs.Add(renderer);
        foreach (var renderer in skinnedMeshes)
            if (renderer != null)
                _skinedMeshRendererBody.Add(renderer);
    }
}
