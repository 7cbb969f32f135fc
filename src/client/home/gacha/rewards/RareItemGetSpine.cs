using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>
/// The rare prize's moment over the medal and box results: a skeleton of light with the prize's thumbnail riding it, "rare_item_get"
/// for a rare prize and "high_rare_item_get" for a very rare one; anything else only waits a moment. One presenter serves a result
/// screen's visit, and each run ends when its animation completes or is skipped.
/// </summary>
[ShowsPuppet(SPINE_PATH, RAREITEMGET_ANM_NAME, RAREITEMGET_SPANM_NAME)]
public sealed class RareItemGetSpine : ComponentExtend
{
    public enum AnimationType { DEFAULT = 0, RARE = 1, HIGH_RARE = 2 }

    public const string RAREITEMGET_ANM_NAME = "rare_item_get";
    public const string RAREITEMGET_SPANM_NAME = "high_rare_item_get";
    public const string DUMMY_SPRITE_NAME = "img_item_arenamedal";
    public const int SPINE_DEPTH = 60;
    public const string SPINE_PATH = "Prefabs/Spine/rare_item_get";
    public const string PREFAB_PATH = "Prefabs/Gacha/RareItemGetSpine";
    const string IconAnchor = "icon";
    const int IconDepth = 65;
    const float NothingWait = 0.2f;
    const float FadeTime = 0.5f;
    const int HeaderDrop = 60;

    [Filled] public Widget _holder = null!;
    [Filled] public ZunaButtonBase _skipButton = null!;
    Puppet? _rareItemGetAnim;
    Widget? _uiRenderer;
    SceneObject? _iconTarget;
    ZunaThumbnailController? _itemIcon;
    Widget? _itemWidget;
    Tween? _medalFade;

    public bool isCanceled { get; private set; }

    public bool isFinished { get; private set; }

    public Puppet? animation => _rareItemGetAnim;

    public Widget? itemWidget => _itemWidget;

    public ZunaThumbnailController? itemIcon => _itemIcon;

    /// <summary>Makes the presenter under <paramref name="parent"/>, on its layer, with the skip control at its top right.</summary>
    public static RareItemGetSpine Create(SceneObject parent)
    {
        var presenter = Templates.Instantiate<RareItemGetSpine>(PREFAB_PATH, parent.Placement);
        presenter.Owner.SetLayerDeep(parent.Layer);
        presenter.Initialize(parent);
        return presenter;
    }

    void Initialize(SceneObject parent)
    {
        _rareItemGetAnim = BuiltIns.Load<Template>(SPINE_PATH)?.Instantiate<Puppet>(_holder.Placement);
        if (_rareItemGetAnim != null)
        {
            SetLayer(_rareItemGetAnim.Owner, parent.Layer);
            _uiRenderer = _rareItemGetAnim;
            _rareItemGetAnim.Opacity = 0;
            _rareItemGetAnim.Completed += _ => OnCompleteSpineAnim();
            _rareItemGetAnim.EventFired += (_, _) => FadeItem();
            // The skeleton's stand-in picture gives way to the prize's own thumbnail; a name that starts with it is another part.
            foreach (var slot in _rareItemGetAnim.Slots)
            {
                if (slot.Name.LastIndexOf(DUMMY_SPRITE_NAME, StringComparison.Ordinal) >= 1 && slot.Picture is { } picture)
                    picture.Alpha = 0;
            }
            _uiRenderer.Depth = SPINE_DEPTH;
            _iconTarget = _rareItemGetAnim.Owner.Placement.Find(IconAnchor)?.Owner;
        }
        if (_skipButton.widget is { } skip)
        {
            skip.LeftAnchor.Set(parent.Placement, 1, -116);
            skip.RightAnchor.Set(parent.Placement, 1, -2);
            // Below the header, which covers the screen's top edge.
            skip.BottomAnchor.Set(parent.Placement, 1, -105 - HeaderDrop);
            skip.TopAnchor.Set(parent.Placement, 1, -55 - HeaderDrop);
            skip.UpdateAnchors();
        }
        _skipButton.onClick = OnClickSkipButton;
        _skipButton.Owner.Active = false;
        var target = _iconTarget ?? Owner;
        target.Placement.LocalRotation = Quaternion.Identity;
        _itemIcon = ZunaThumbnailController.Create(target, ZunaThumbnailController.ThumbSize.SIZE_L);
        _itemIcon.SetDepth(IconDepth);
        _itemWidget = _itemIcon.Owner.Get<Widget>() ?? _itemIcon.Owner.Attach(new Widget());
        _itemWidget.Alpha = 0;
    }

    /// <summary>Which animation a medal lottery's prize plays: by the item's rarity, or the ability's; none for anything else.</summary>
    public static string GetAnimationName(UserGachaResultOthersInfo item)
    {
        switch (item.rewardItemType)
        {
            case GachaRewardItemType.item:
                int rarity = ZunaDataManager.GetMaster().GetItemInfo(item.itemId)?.rarity ?? 0;
                return rarity >= 3 ? RAREITEMGET_SPANM_NAME : rarity == 2 ? RAREITEMGET_ANM_NAME : "";
            case GachaRewardItemType.ability:
                return item.rarity switch
                {
                    AbilityRarity.SSR => RAREITEMGET_SPANM_NAME,
                    AbilityRarity.SR => RAREITEMGET_ANM_NAME,
                    _ => "",
                };
            default:
                return "";
        }
    }

    /// <summary>Which animation a box prize plays: by its special prize's priority; a prize that is not special plays none.</summary>
    public static string GetPriseAnimationName(RewardInfo boxItem, UserBoxgachaInfo gacha)
    {
        int rarity = gacha.GetRarity(boxItem);
        return rarity >= 3 ? RAREITEMGET_SPANM_NAME : rarity == 2 ? RAREITEMGET_ANM_NAME : "";
    }

    public void SetItemIcon(UserGachaResultOthersInfo item)
    {
        if (_itemIcon == null)
            return;
        if (item.rewardItemType == GachaRewardItemType.ability)
            _itemIcon.UpdateAbility(item.effectType, item.rarity, item.weaponType, AbilityEffectValueType.NONE, 0, false);
        else if (item.rewardItemType == GachaRewardItemType.item)
            _itemIcon.UpdateItemBase(item.itemId);
        _itemIcon.button.enabledCollider = false;
    }

    /// <summary>A medal lottery's prize.</summary>
    public IEnumerator StartAnimation(UserGachaResultOthersInfo item)
    {
        Begin();
        string name = GetAnimationName(item);
        if (name.Length == 0)
        {
            yield return Wait.Seconds(NothingWait);
            yield break;
        }
        SetItemIcon(item);
        yield return Play(name);
    }

    /// <summary>A box prize, whose rarity the box's special prizes tell.</summary>
    public IEnumerator StartAnimation(RewardInfo item, UserBoxgachaInfo gacha)
    {
        Begin();
        string name = GetPriseAnimationName(item, gacha);
        if (name.Length == 0)
        {
            yield return Wait.Seconds(NothingWait);
            yield break;
        }
        if (_itemIcon != null)
        {
            _itemIcon.UpdateReward(item);
            _itemIcon.button.enabledCollider = false;
        }
        yield return Play(name);
    }

    void Begin()
    {
        _skipButton.Owner.Active = false;
        isCanceled = false;
        isFinished = false;
    }

    IEnumerator Play(string name)
    {
        if (_rareItemGetAnim == null)
            yield break;
        _rareItemGetAnim.Opacity = 1;
        if (_itemWidget != null)
            _itemWidget.Alpha = 1;
        _rareItemGetAnim.Play(name, loops: false, track: 0);
        // A draw of ten can bring ten rare prizes: each moment may be cut short.
        _skipButton.Owner.Active = true;
        while (!isFinished && !isCanceled)
            yield return null;
        _rareItemGetAnim.AnimationName = "";
        _rareItemGetAnim.Opacity = 0;
        if (_itemWidget != null)
            _itemWidget.Alpha = 0;
    }

    /// <summary>The skeleton's event: the thumbnail fades out with the light.</summary>
    void FadeItem()
    {
        if (_itemWidget is not { } widget)
            return;
        _medalFade?.Kill();
        _medalFade = Tween.Sequence().Then(widget.TweenAlpha(0, FadeTime).Eased(ZunaCommonAnimation.TRANSPARENT_EASE)).For(this).Play();
    }

    public void OnCompleteSpineAnim()
    {
        isFinished = true;
        _medalFade?.Kill();
        _medalFade = null;
        _skipButton.Owner.Active = false;
    }

    public void OnClickSkipButton()
    {
        isCanceled = true;
        _skipButton.Owner.Active = false;
    }

    protected override void OnDestroyed()
    {
        _medalFade?.Kill();
        _medalFade = null;
        if (_itemIcon != null)
            Life.Destroy(_itemIcon.Owner);
        _itemWidget = null;
        _itemIcon = null;
    }

    /// <summary>The holder of the skeleton over the whole screen, and a small skip control that the presenter anchors itself.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(RareItemGetSpine r)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "RareItemGetSpine");
        r._holder = Box(Places.ScreenWidth, Places.ScreenHeight, "Holder");
        var skip = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("gacha.animation.skip"), width: 114, name: "SkipButton");
        r._skipButton = skip.Owner.Add<ZunaButtonBase>();
        root.Holding(r._holder, skip);
        return root.Owner;
    }
}
