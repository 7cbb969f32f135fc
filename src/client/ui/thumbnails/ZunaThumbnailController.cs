using Halden;

/// <summary>
/// The square picture of anything a player can own or receive, with the overlay of its kind over it and a button under it. It can
/// be filled again at any time; overlays are made once per kind and then reused, so that list cells refill without making objects.
/// </summary>
public sealed partial class ZunaThumbnailController : ComponentExtend
{
    public const int DEFAULT_SIZE = 130;
    public const string THUMB_PREFIX = "img_";
    public const string THUMB_ITEM_PREFIX = "img_item_";
    public const string PREFAB_PATH = "Prefabs/ThumbnailBase/ThumbnailBase";

    [Filled] public TextureAssetLoader baseTex = null!;
    [Filled] public Sprite background = null!;
    [Filled] public Material skillMaskMat = null!;
    [Filled] public Material abilityMaskMat = null!;

    Widget? _widget;
    ZunaButtonBase? _button;
    readonly Dictionary<ThumbType, IThumbnailController> thumbTypes = [];
    Action<bool>? onThumbComplete;
    bool _isShowDetailWindow;

    public ThumbType thumbType { get; set; }

    public bool isShowDetailWindow => _isShowDetailWindow;

    public IReadOnlyDictionary<ThumbType, IThumbnailController> overlays => thumbTypes;

    /// <summary>The thumbnail's button; made on first use, without a sound of its own.</summary>
    public ZunaButtonBase button
    {
        get
        {
            if (_button == null)
            {
                _button = Owner.Add<ZunaButtonBase>();
                _button.playSEType = ZunaButtonBase.ButtonSEType.NONE;
            }
            return _button;
        }
    }

    public bool texChangeAlphaTweenEnable { get => baseTex.tweenEnable; set => baseTex.tweenEnable = value; }

    public static ZunaThumbnailController Create(SceneObject parent, ThumbSize thumbSize)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var thumbnail = go.Get<ZunaThumbnailController>()!;
        go.Wake(parent.Placement);
        thumbnail.SetSize(thumbSize);
        thumbnail._widget = go.Get<Widget>();
        return thumbnail;
    }

    public static ZunaThumbnailController Create(SceneObject parent, int thumbSize)
    {
        var thumbnail = Create(parent, ThumbSize.SIZE_L);
        thumbnail.SetSize(thumbSize);
        return thumbnail;
    }

    protected override void OnCreated() => background.Owner.Active = false;

    public void SetSize(ThumbSize size) => SetSize((int)size);

    /// <summary>Scales the whole thumbnail from its 130 units; a size of 0 or less keeps it whole.</summary>
    public void SetSize(int thumbSize)
    {
        float scale = thumbSize / (float)DEFAULT_SIZE;
        localScale = new Vector3(scale > 0 ? scale : 1);
    }

    /// <summary>The picture one below the depth, the plate two below the picture, and the overlays above it.</summary>
    public void SetDepth(int depth)
    {
        baseTex.texture.Depth = depth - 1;
        background.Depth = depth - 3;
        foreach (var overlay in thumbTypes.Values)
            overlay.SetDepth(depth);
    }

    public void SetDepthWithRoot(int depth)
    {
        if (_widget != null)
            _widget.Depth = depth;
        SetDepth(depth);
    }

    public void ActiveBackground(bool active) => background.Owner.Active = active;

    public void ActiveThumbType(ThumbType type)
    {
        foreach (var (kind, overlay) in thumbTypes)
            overlay.gameObject.Active = kind == type;
        thumbType = type;
    }

    public Picture GetTexture() => baseTex.texture;

    /// <summary>Lets a long press open the detail popup, after half a second.</summary>
    public void ActiveDetailWindow(bool active)
    {
        _isShowDetailWindow = active;
        button.longPressThresholdTime = GameDefine.POPUP_LONG_PRESS_TIME;
    }

    public void RegisterOnThumbComplete(Action<bool>? onComplete) => onThumbComplete = onComplete;

    public static int GetTexSize(ThumbType type) => type switch
    {
        ThumbType.ITEM or ThumbType.EXCHANGE_MATERIAL => 94,
        ThumbType.CARD or ThumbType.DRESS_REWARD => 105,
        ThumbType.ABILITY => 118,
        _ => 130,
    };

    public void SetTexSize(ThumbType type)
    {
        int side = GetTexSize(type);
        baseTex.texture.SetSize(side, side);
    }

    public void SetTexMaterial(ThumbType t) => baseTex.texture.Material = t switch
    {
        ThumbType.ABILITY => abilityMaskMat,
        ThumbType.SKILL => skillMaskMat,
        _ => null,
    };

    public void SetTex(ThumbType t)
    {
        SetTexSize(t);
        SetTexMaterial(t);
    }

    /// <summary>The overlay of a kind, made on first use above the picture; it is reset every time it is fetched.</summary>
    T CreateOrGetSubController<T>(ThumbType type, Func<SceneObject, T> createFunc) where T : IThumbnailController
    {
        if (!thumbTypes.TryGetValue(type, out var overlay))
        {
            overlay = createFunc(Owner);
            overlay.SetDepth(baseTex.texture.Depth + 1);
            thumbTypes[type] = overlay;
            button.UpdateUIWidgetList();
        }
        overlay.Initialize();
        return (T)overlay;
    }

    void LoadAssetTex(string? assetName, Action? callback)
    {
        if (assetName == null)
            return;
        baseTex.LoadAsset(assetName, success =>
        {
            if (success)
                callback?.Invoke();
            onThumbComplete?.Invoke(success);
        });
    }

    /// <summary>
    /// The fill shared by every kind: the overlay is fetched, shown and filled; with detail popups on, it gets the popup's data and a
    /// long press shows them; then the picture loads and is sized for the kind.
    /// </summary>
    T Fill<T>(ThumbType kind, Func<SceneObject, T> create, Action<T> fill, Func<T, Action?>? window = null,
        ThumbType? post = null, bool activateFirst = true) where T : IThumbnailController
    {
        var overlay = CreateOrGetSubController(kind, create);
        if (activateFirst)
            ActiveThumbType(kind);
        fill(overlay);
        if (!activateFirst)
            ActiveThumbType(kind);
        // A fill without data for the popup leaves the long press as it was.
        if (_isShowDetailWindow && window?.Invoke(overlay) is { } showDetail)
            button.onLongPress = showDetail;
        LoadAssetTex(overlay.assetName, post is { } size ? () => SetTex(size) : null);
        return overlay;
    }
}
