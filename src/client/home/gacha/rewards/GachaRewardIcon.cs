using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;
using Effects = ZunaResourceDefine.Effect.Home;
using Se = ZunaResourceDefine.SE.Common;

namespace Home.Gacha;

/// <summary>
/// One square icon of what a lottery gave: a card (with its new mark and a tap), an item, a material, an ability, a point amount or any
/// reward, in a 140 cell, with an opening that pops it in with a chime, a glow and a second chime.
/// </summary>
public sealed class GachaRewardIcon : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/GachaRewardIcon";
    public const int CELL_WIDTH = 140;
    public const int CELL_HEIGHT = 140;
    const float PopSeconds = 0.2f, HoldSeconds = 1;

    public enum ViewType { Card = 0, Item = 1, Ability = 2 }

    public Sprite? _isNew;
    Widget? _thumbWidget;
    [Filled] public Widget _widget = null!;
    ZunaThumbnailController? _thumb;
    bool _isNewCard;

    public Action<string, bool>? OnClickAction;
    public string CardId = "";
    public bool isOpenDone;

    public Widget? IconWidget => _thumbWidget;

    public ZunaThumbnailController? thumbnail => _thumb;

    void _InitializeIcon()
    {
        if (_thumb != null)
            return;
        _thumb = ZunaThumbnailController.Create(Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
        _thumb.SetDepthWithRoot(_widget.Depth + 1);
        _thumbWidget = _thumb.Owner.GetOrAdd<Widget>();
        // The tag's word rises with it, or the thumbnail would cover the word and leave a blank tag.
        if (_isNew != null)
        {
            int rise = _widget.Depth + 20 - _isNew.Depth;
            foreach (var part in _isNew.Owner.GetAllInChildren<Widget>(includeInactive: true))
                part.Depth += rise;
        }
    }

    public void SetupCardIcon(string cardId, bool isNew)
    {
        _InitializeIcon();
        CardId = cardId;
        _thumb!.UpdateCard(cardId);
        _thumb.button.onClick = _OnClickAction;
        _thumb.button.enabledCollider = true;
        _isNew?.Owner.Active = isNew;
        _isNewCard = isNew;
    }

    public void SetupItemIcon(string itemId, int value)
    {
        _InitializeIcon();
        _thumb!.UpdateItem(itemId, value >= 1
            ? new ItemExtendThumbController.ExtendItemParam(ItemExtendThumbController.ItemExtendType.QUANTITY, value.ToString(CultureInfo.InvariantCulture), "")
            : null);
        Plain();
    }

    public void SetupExchangeMaterialIcon(string exchangeMaterialId, int value)
    {
        _InitializeIcon();
        _thumb!.UpdateMaterial(exchangeMaterialId, value >= 1 ? value : null);
        Plain();
    }

    public void SetupAbilityIcon(AbilityEffectType effectType, AbilityRarity rarity, WeaponType weaponType, AbilityEffectValueType valueType, int baseValue)
    {
        _InitializeIcon();
        _thumb!.UpdateAbility(effectType, rarity, weaponType, valueType, baseValue, false);
        Plain();
    }

    public void SetupPointIcon(PointType type, int value)
    {
        _InitializeIcon();
        _thumb!.UpdatePoint(type, value);
        Plain();
    }

    public void SetupRewardIcon(RewardDto? reward)
    {
        _InitializeIcon();
        _thumb!.UpdateReward(reward);
        _thumb.UpdateRewardExpand(reward);
        Plain();
    }

    public void SetupRewardIcon(RewardInfo? reward)
    {
        _InitializeIcon();
        _thumb!.UpdateReward(reward);
        _thumb.UpdateRewardExpand(reward);
        Plain();
    }

    // Only a card answers a tap and can be new.
    void Plain()
    {
        _thumb!.button.enabledCollider = false;
        _isNew?.Owner.Active = false;
        _isNewCard = false;
    }

    /// <summary>A 140 square hung from the parent's top left corner, at the position's x and y from it.</summary>
    public void SetAnchor(Placement parent, Vector2 position)
    {
        _widget.LeftAnchor.Set(parent, 0, (int)position.X);
        _widget.RightAnchor.Set(parent, 0, (int)position.X + CELL_WIDTH);
        _widget.TopAnchor.Set(parent, 1, (int)position.Y);
        _widget.BottomAnchor.Set(parent, 1, (int)position.Y - CELL_HEIGHT);
        _widget.UpdateAnchors();
    }

    public void SetSize(int size) => _thumb?.SetSize(size);

    void _OnClickAction() => OnClickAction?.Invoke(CardId, _isNewCard);

    /// <summary>Pops the thumbnail in after a delay with the chime, the glow and the second chime; done a second after.</summary>
    public IEnumerator Open(float delay)
    {
        if (_thumbWidget == null)
        {
            isOpenDone = true;
            yield break;
        }
        _thumbWidget.Alpha = 0;
        _thumbWidget.Placement.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var sequence = Tween.Sequence()
            .FirstWait(delay)
            .ThenCall(() =>
            {
                SoundManager.PlaySE(Se.GROUP_NAME, Se.TREASURE02);
                if (CachingEffector.HasInstance)
                    Glint();
            })
            .Then(_thumbWidget.Placement.TweenScale(new Vector3(1, 1, 1), PopSeconds))
            .With(_thumbWidget.TweenAlpha(1, PopSeconds))
            .ThenCall(() => SoundManager.PlaySE(Se.GROUP_NAME, Se.TREASURE03))
            .ThenWait(HoldSeconds)
            .For(_thumbWidget);
        yield return sequence.Play();
        isOpenDone = true;
    }

    // The glint plays on the icon and takes its layer, but the icon is a widget, drawn on any layer, and the lottery displays leave
    // theirs on the default one, which no camera of the interface draws: the glint is put on its interface's own layer, where the
    // interface's camera draws the particles it holds.
    void Glint()
    {
        var glint = CachingEffector.Instance.Play(Effects.BATTLE_RESULT_REWARD,
            new CachingEffect.PlayArgs(Placement, Vector3.Zero, Vector3.Zero, Vector3.One, EffectDefine.ScaleMode.IGNORE_PARENT_SCALE));
        if (glint != null && _widget.Root is { } screen)
            glint.Owner.SetLayerDeep(screen.Owner.Layer);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GachaRewardIcon c)
    {
        var cell = c._widget = Box(CELL_WIDTH, CELL_HEIGHT, "GachaRewardIcon");
        c._isNew = Tag(ButtonStyle.Primary, Localize.Get("gacha.reward.new"));
        c._isNew.Owner.Active = false;
        return cell.Holding(c._isNew.At(0, CELL_HEIGHT / 2f - 8)).Owner;
    }
}
