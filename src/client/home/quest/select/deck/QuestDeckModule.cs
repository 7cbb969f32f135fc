using Halden;
using Network;
using Theme;

namespace Home.Quest;

/// <summary>
/// The party of a quest in four slots, with the leader's skill. The fourth slot, the support container, can be lifted out to float
/// over the supporter list; every set-up puts it back first.
/// </summary>
public sealed partial class QuestDeckModule : PartyModuleBase<QuestDeckMemberModule>
{
    public enum ContentType { DECK = 0, CONFIRM = 1 }

    [Filled] public ContentType contentType;

    QuestSelectDisplay? _display;

    public QuestSelectDisplay? questSelectDisplay => _display ??= Owner.GetInParents<QuestSelectDisplay>();

    protected override bool showsSupporter => contentType == ContentType.CONFIRM && questSelectDisplay?.selectedData.suppoter != null;

    protected override int leaderIconDepth => 5;

    protected override void OnFirstFrame()
    {
        var size = ScreenManager.ScreenSize;
        container.Height = (int)size.Y;
        container.Width = (int)size.X;
        _display = Owner.GetInParents<QuestSelectDisplay>();
    }
}

/// <summary>
/// One slot of a quest's party. An empty slot hides the face; while the slot floats over the supporter list, its button is the
/// choice to go without a supporter.
/// </summary>
public sealed class QuestDeckMemberModule : PartyMemberModuleBase
{
    /// <summary>How large a skill icon stands in a slot or a supporter row: a small thumbnail on a parent scaled down to this.</summary>
    internal const int SkillIconSize = 34;

    /// <summary>Scales a skill icon's parent so that a small thumbnail under it stands <see cref="SkillIconSize"/> across.</summary>
    internal static void FitSkillParent(SceneObject parent) =>
        parent.Placement.LocalScale = new Vector3(SkillIconSize / (float)ZunaThumbnailController.ThumbSize.SIZE_S, SkillIconSize / (float)ZunaThumbnailController.ThumbSize.SIZE_S, 1);

    [Filled] public ZunaButtonBase button = null!;

    QuestSelectDisplay? _display;

    QuestSelectDisplay? questSelectDisplay => _display ??= Owner.GetInParents<QuestSelectDisplay>();

    public ZunaButtonBase cellButton => button;

    protected override SkillPopupBase? skillPopup => questSelectDisplay?.skillPopup;

    protected override Color speedColor => GameEnum.Parameter.SPEED.GetParameterColor();

    protected override bool cardTouchEverySetup => true;

    protected override void OnCreated()
    {
        button.Owner.Active = false;
        button.enabledCollider = false;
        button.onClick = _OnClick;
        foreach (var parent in skillParents)
            FitSkillParent(parent);
        CreateSkillThumbs((int)ZunaThumbnailController.ThumbSize.SIZE_S);
    }

    protected override void ShowFace(UserCardInfo? card)
    {
        charaTex.LoadAsset(card == null
            ? ZunaResourceDefine.Image.GetEmptyCharacterFace()
            : ZunaResourceDefine.Image.GetCharacterFace(card.masterCard.character?.assetId), null);
        mainCardEmpty.Owner.Active = card == null;
    }

    // The slots are paper: the totals in the grey of numbers, the additions in blue.
    protected override void ToneLabels(bool added) =>
        SetLabelColor(added ? ZunaLabelColor.ColorType.STRONG_BLUE : ZunaLabelColor.ColorType.NORMAL_GRAY_NUM);

    public void SetLabelColor(ZunaLabelColor.ColorType type)
    {
        foreach (var label in new[] { healthLabel, attackLabel, defenseLabel, speedLabel })
            ZunaLabelColor.UpdateLabelColor(label, type, true);
    }

    public override void TransformDeck()
    {
        button.Owner.Active = false;
        button.enabledCollider = false;
    }

    /// <summary>The slot floats over the supporter list, as the choice to go without a supporter.</summary>
    public void TransformSuppoter(float duration)
    {
        _ = duration;
        button.Owner.Active = true;
        button.widget!.Alpha = 1;
        Owner.Placement.LocalScale = Vector3.One;
    }

    /// <summary>Opens the slot's card, coming back to the panel that shows it; a supporter's card opens as another player's.</summary>
    public override void OnLongPressCard()
    {
        if (mainCard == null || questSelectDisplay is not { } display)
            return;
        var back = display.currentState switch
        {
            SelectState.SUPPORT => ReturnQuestType.SUPPORTER_CARD_DETAIL,
            SelectState.CONFIRM => ReturnQuestType.CONFIRM,
            _ => ReturnQuestType.DECK,
        };
        display.SelectCardDetail(mainCard, isSupporter, back);
    }
}
