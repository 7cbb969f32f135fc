using Halden;
using Home.CardDetail;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// One card full size: its art above, its values and skills below, and for an owned card the lock and the ways to enhancement and
/// limit break. Every screen opens it with a <see cref="ToCardDetailParameter"/>, and the back button returns there with the
/// opener's own parameter.
/// </summary>
[HomeDisplay(State.CARD_DETAIL)]
public sealed partial class CardDetailDisplay : HomeDisplayBase
{
    [Filled] public ZunaButtonBase enhanceButton = null!;
    [Filled] public ZunaButtonBase limitBreakButton = null!;

    CardDetailImageModule? imageModule;
    CardDetailUIModule? uiModule;
    ToCardDetailParameter? targetParam;
    CardDetailModuleParameter? initModuleParam;
    IDisplayChangeParameter? returnParam;
    TweenSequence? slideTween;

    public CardDetailModuleParameter? shown => targetParam?.moduleParameter;

    protected override void OnStart()
    {
        RegisterScene(State.CARD_DETAIL);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        if (Parameter?.parameter is ToCardDetailParameter { moduleParameter: not null } incoming)
        {
            targetParam = incoming;
            initModuleParam = incoming.moduleParameter;
        }
        if (targetParam == null)
            yield break;
        targetParam.fromState ??= manager.currentState;
        var param = targetParam.moduleParameter;
        if (param.type == CardDetailModuleType.USER)
            param.FixUserParam();
        manager.ui?.backButton.SetActive(true);
        SetGrowthButtons(param, true);
        var back = targetParam.fromState.Value;
        returnParam = targetParam.returnParam;
        var handBack = returnParam;
        if (manager.ui is { } ui)
            ui.backButton.ClickOverrideAction = () => manager.SwitchDisplayBlack(back, handBack, null, true);
        uiModule ??= CardDetailUIModule.Create(Owner);
        if (imageModule == null)
        {
            imageModule = CardDetailImageModule.Create(Owner, CardDetailUIModule.BottomMargin + 414);
            imageModule.OnUpdateEvolutionCardAction = UpdateEvolutionCard;
            imageModule.OnTapStoryButtonAction = OnTapStoryButton;
            imageModule.OnTapAttackSpButtonAction = OnTapAttackSpButton;
            imageModule.OnTapViewButtonAction += uiModule.OnImageZoomTransition;
            imageModule.OnTapViewButtonAction += OnTapViewButton;
        }
        uiModule.SetBottomMargin(CardDetailUIModule.BottomMargin);
        uiModule.Placement.LocalPosition = Vector3.Zero;
        slideTween = uiModule.Setup(param);
        bool done = false;
        yield return StartRoutine(imageModule.Setup(param, () => done = true));
        while (!done)
            yield return null;
    }

    protected override void OnHomeEnableComplete() => slideTween?.Play();

    // Enhancement and limit break are offered for owned cards only, limit break not for end-content cards.
    void SetGrowthButtons(CardDetailModuleParameter param, bool shown)
    {
        bool user = param.type == CardDetailModuleType.USER;
        enhanceButton.Owner.Active = shown && user;
        limitBreakButton.Owner.Active = shown && user && !param.card.isEndContentCard;
        enhanceButton.onClick = user ? () => Grow(State.CARD_ENHANCE) : null;
        limitBreakButton.onClick = user && !param.card.isEndContentCard ? () => Grow(State.CARD_LIMITBREAK) : null;
    }

    void Grow(State target)
    {
        if (targetParam?.moduleParameter.userCardId is not { } id || ZunaDataManager.GetUser()?.GetUserCard(id) is not { } card)
            return;
        IDisplayChangeParameter pass = target == State.CARD_ENHANCE
            ? new CardEnhanceParameter(card, 0) { returnParam = targetParam, fromState = State.CARD_DETAIL }
            : new CardLimitBreakParameter(card, 0) { returnParam = targetParam, fromState = State.CARD_DETAIL };
        manager.SwitchDisplayBlack(target, pass);
    }

    public void OnTapViewButton(bool enable)
    {
        manager.ui?.backButton.SetActive(!enable);
        if (targetParam != null)
            SetGrowthButtons(targetParam.moduleParameter, !enable);
    }

    /// <summary>The card's story in the story view, which comes back to this detail whatever became of the story.</summary>
    public void OnTapStoryButton(CardInfo card)
    {
        if (targetParam == null || ZunaDataManager.GetMaster().GetCardStoryInfo(targetParam.moduleParameter.card) is not { } story)
            return;
        var back = targetParam;
        manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = GameEnum.StoryType.CARD, StoryDataId = story.storyId, CharacterId = targetParam.moduleParameter.card.characterId,
            OnScriptEnd = _ => manager.SwitchDisplayBlack(State.CARD_DETAIL, back),
        });
    }

    /// <summary>
    /// The card's special attack in its viewer, which comes back to this detail with the detail's own way back: the card the detail
    /// was opened with and the opener's parameter that the back button hands, also after the art has walked along the chain.
    /// </summary>
    public void OnTapAttackSpButton(CardInfo card)
    {
        if (targetParam == null)
            return;
        manager.SwitchDisplayBlack(State.ATTACK_SP, new AttackSp.AttackSpDisplay.AttackSpDisplayParameter
        {
            cardInfo = card,
            moduleParam = initModuleParam ?? targetParam.moduleParameter,
            returnParam = returnParam,
            fromState = targetParam.fromState ?? manager.prevState,
        });
    }

    /// <summary>The art has walked to another card of the chain: the lower half shows that card.</summary>
    public void UpdateEvolutionCard(CardInfo card)
    {
        if (targetParam?.moduleParameter.type != CardDetailModuleType.ALBUM || uiModule == null)
            return;
        targetParam = new ToCardDetailParameter(CardDetailModuleParameter.CreateAlbumCardParam(card)) { fromState = targetParam.fromState };
        slideTween = uiModule.Setup(targetParam.moduleParameter);
        slideTween.Play();
    }
}
