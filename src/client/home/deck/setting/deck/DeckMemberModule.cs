using GameEnum;
using Network;
using ColorType = ZunaLabelColor.ColorType;

namespace Home.BattleSetting;

/// <summary>
/// One member of a party on the battle-setting screens. Its face shows the empty picture for an empty slot; while it stands for
/// the supporter, its button is the choice to go without one.
/// </summary>
public sealed class DeckMemberModule : PartyMemberModuleBase
{
    /// <summary>The slot as a button, while it stands for the supporter; may be absent.</summary>
    public ZunaButtonBase? button;

    BattleSettingDisplayBase? _display;

    public BattleSettingDisplayBase? battleSelectDisplay => _display ??= Owner.GetInParents<BattleSettingDisplayBase>();

    public BattleSettingDisplayBase? rootDisplay => battleSelectDisplay;

    public ZunaButtonBase? cellButton => button;

    protected override SkillPopupBase? skillPopup => battleSelectDisplay?.skillPopup;

    protected override Color speedColor => Parameter.SPEED.GetParameterColor();

    protected override void OnFirstFrame()
    {
        // Hidden whole, its tag too, until the slot stands for the supporter.
        TransformDeck();
        if (button != null)
            button.onClick = _OnClick;
        CreateSkillThumbs((int)ZunaThumbnailController.ThumbSize.SIZE_S);
    }

    protected override void ShowFace(UserCardInfo? card)
    {
        charaTex.LoadAsset(card == null
            ? ZunaResourceDefine.Image.GetEmptyCharacterFace()
            : ZunaResourceDefine.Image.GetCharacterFace(card.masterCard.character?.assetId), null);
        mainCardEmpty.IsEnabled = card == null;
    }

    protected override void ToneLabels(bool added) => SetLabelColor(added ? ColorType.STRONG_BLUE : ColorType.NORMAL_GRAY_NUM);

    public void SetLabelColor(ColorType type)
    {
        foreach (var label in new[] { healthLabel, attackLabel, defenseLabel, speedLabel })
            ZunaLabelColor.UpdateLabelColor(label, type, true);
    }

    public override void TransformDeck()
    {
        if (button == null)
            return;
        if (button.widget is { } face)
        {
            face.IsEnabled = false;
            face.Alpha = 0;
        }
        button.enabledCollider = false;
    }

    /// <summary>The slot stands for going without a supporter.</summary>
    public void TransformSuppoter()
    {
        if (button == null)
            return;
        if (button.widget is { } face)
        {
            face.IsEnabled = true;
            face.Alpha = 1;
        }
        button.enabledCollider = true;
    }

    public override void OnLongPressCard()
    {
        if (mainCard == null || battleSelectDisplay is not { } display)
            return;
        var back = display.currentState switch
        {
            SelectState.CONFIRM => ReturnType.CONFIRM,
            SelectState.SUPPORT => ReturnType.SUPPORTER_CARD_DETAIL,
            _ => ReturnType.DECK,
        };
        display.SelectCardDetail(mainCard, isSupporter, back);
    }
}
