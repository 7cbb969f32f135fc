using GameEnum;
using Halden;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// One dropped reward of a result: a treasure box of the reward's rarity falls into its slot, later shakes, swells and bursts with
/// a flash and a sound, and gives way to the reward's thumbnail. Either animation can be skipped to its end.
/// </summary>
public sealed class QuestResultDropItem : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/QuestResultDropItem";
    const float ANIMATION_DURATION = 1.0f;
    const float ROTATE_DURATION = 0.05f;
    const float DROP_HEIGHT = 150;
    const int THUMB_DEPTH = 12;

    [Filled] public Sprite itemIcon = null!;
    public readonly Vector3 ANIMATE_ROTATE = new(0, 0, 10);
    TweenSequence? _itemSeq;
    public ZunaThumbnailController? thumb;
    public bool isShowDone;
    public bool isOpenDone;

    /// <summary>Makes the hidden thumbnail, which a long press opens the detail of.</summary>
    public void Setup()
    {
        if (thumb == null)
        {
            thumb = ZunaThumbnailController.Create(Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
            thumb.SetDepthWithRoot(THUMB_DEPTH);
            thumb.ActiveDetailWindow(true);
        }
        ShowThumb(false);
    }

    /// <summary>The box of a reward: by the rarity of its first card, item, ability or key item, in that order; bronze for the rest.</summary>
    public static TreasureBoxType BoxOf(RewardDto reward)
    {
        var normal = reward.normal;
        var master = ZunaDataManager.GetMaster();
        if (normal?.card is [var card, ..])
            return BoxOfRarity(master.GetCardInfo(card.card_id)?.rarity ?? 0, card: true);
        if (normal?.item is [var item, ..])
            return BoxOfRarity(master.GetItemInfo(item.item_id)?.rarity ?? 0, card: false);
        if (normal?.ability is [var ability, ..])
            return BoxOfAbility(ability.rarity.ToString());
        if (normal?.key_item is [var key, ..])
            return BoxOfRarity(master.GetKeyItem(key.key_item_id)?.rarity ?? 0, card: false);
        return TreasureBoxType.BRONZE;
    }

    // Cards count their rarity from one star; items and key items name theirs from common.
    static TreasureBoxType BoxOfRarity(int rarity, bool card) => card
        ? rarity switch { >= 4 => TreasureBoxType.GOLD, 3 => TreasureBoxType.SILVER, _ => TreasureBoxType.BRONZE }
        : rarity switch { 2 => TreasureBoxType.SILVER, 3 => TreasureBoxType.GOLD, >= 4 => TreasureBoxType.RAINBOW, _ => TreasureBoxType.BRONZE };

    static TreasureBoxType BoxOfAbility(string? rarity) => rarity switch
    {
        nameof(AbilityRarity.R) or nameof(AbilityRarity.HR) => TreasureBoxType.SILVER,
        nameof(AbilityRarity.SR) or nameof(AbilityRarity.SSR) => TreasureBoxType.GOLD,
        _ => TreasureBoxType.BRONZE,
    };

    /// <summary>Readies the box and the thumbnail for a reward and lets the box fall in after a delay.</summary>
    public void Show(RewardDto reward, float delay)
    {
        Setup();
        var box = BoxOf(reward);
        itemIcon.Alpha = 0;
        itemIcon.IsEnabled = false;
        thumb!.UpdateReward(reward);
        thumb.UpdateRewardExpand(reward);
        ShowThumb(false);
        itemIcon.SpriteName = SpriteNames.Drop(box);
        itemIcon.IsEnabled = true;
        itemIcon.Placement.LocalPosition = new Vector3(0, DROP_HEIGHT, 0);
        _itemSeq?.Kill();
        _itemSeq = Tween.Sequence()
            .ThenWait(delay)
            .Then(itemIcon.TweenAlpha(1, ANIMATION_DURATION))
            .With(itemIcon.Placement.TweenLocalY(0, ANIMATION_DURATION))
            .WhenCompleted(() => isShowDone = true)
            .For(this);
        _itemSeq.Play();
    }

    public void SkipShowAnimation() => _itemSeq?.Complete();

    public void SkipOpenAnimation() => _itemSeq?.Complete();

    /// <summary>Shakes the box, swells it, bursts it and shows the reward.</summary>
    public void Open(float delay)
    {
        _itemSeq?.Kill();
        var icon = itemIcon.Placement;
        var left = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ANIMATE_ROTATE.Z * MathF.PI / 180);
        var right = Quaternion.Conjugate(left);
        _itemSeq = Tween.Sequence()
            .ThenWait(delay)
            .Then(icon.TweenLocalRotation(left, ROTATE_DURATION))
            .Then(icon.TweenLocalRotation(right, ROTATE_DURATION))
            .Then(icon.TweenLocalRotation(left, ROTATE_DURATION))
            .Then(icon.TweenLocalRotation(right, ROTATE_DURATION))
            .Then(icon.TweenLocalRotation(Quaternion.Identity, ROTATE_DURATION))
            .ThenWait(0.2f)
            .Then(icon.TweenScale(0.8f, 0.3f))
            .ThenWait(0.05f)
            .Then(icon.TweenScale(2f, 0.2f))
            .ThenCall(Burst)
            .Then(itemIcon.TweenAlpha(0, 0.2f))
            .ThenCall(() =>
            {
                SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.TREASURE03);
                ShowThumb(true);
            })
            .ThenWait(1.0f)
            .WhenCompleted(() =>
            {
                isOpenDone = true;
                itemIcon.Alpha = 0;
                ShowThumb(true);
            })
            .For(this);
        _itemSeq.Play();
    }

    // The reward effect bursts where the box stands, at its own size whatever the slot's scale.
    void Burst()
    {
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.TREASURE02);
        CachingEffector.Instance.Play(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_REWARD, new CachingEffect.PlayArgs((Placement?)null,
            Placement.Position, Vector3.Zero, Vector3.One, EffectDefine.ScaleMode.IGNORE_PARENT_SCALE));
    }

    // Hidden by its alpha, not by deactivating it, so that its picture goes on loading meanwhile.
    void ShowThumb(bool shown)
    {
        if (thumb?.Owner.Get<Widget>() is { } widget)
            widget.Alpha = shown ? 1 : 0;
    }

    protected override void OnDestroyed() => _itemSeq?.Kill();

    /// <summary>The box in a slot of the rewards grid.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestResultDropItem c)
    {
        var root = Box((int)ZunaThumbnailController.ThumbSize.SIZE_M, (int)ZunaThumbnailController.ThumbSize.SIZE_M, "QuestResultDropItem");
        c.itemIcon = Image(SpriteNames.Drop(TreasureBoxType.BRONZE), 72, 72, "ItemIcon");
        c.itemIcon.Depth = THUMB_DEPTH + 2;
        return root.Holding(c.itemIcon).Owner;
    }
}
