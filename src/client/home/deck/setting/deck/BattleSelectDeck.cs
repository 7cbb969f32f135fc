using GameEnum;
using Halden;
using Network;
using Attribute = GameEnum.Attribute;

namespace Home.BattleSetting;

/// <summary>
/// The deck panel: one of the player's decks at a time for the chosen stage, flicked through in a carousel of two party views,
/// with the stage's name and attributes, a balloon of the attribute and weapons that suit it, and whether a supporter may join.
/// The execute button hands the shown deck to the display; the deck button opens the deck editor.
/// </summary>
public partial class BattleSelectDeck : BattleSettingContentBase
{
    [Filled] public List<DeckModule> deckModules = null!;
    [Filled] public Label teamNumLabel = null!;
    [Filled] public Label executeButtonLabel = null!;
    [Filled] public Sprite stageBase = null!;
    [Filled] public Label recommendWeaponLabel = null!;
    [Filled] public Label stageName = null!;
    [Filled] public Sprite stageAttribute = null!;
    [Filled] public Widget fixUI = null!;
    [Filled] public List<Widget> baseSprites = null!;
    [Filled] public Widget recommendBalloon = null!;
    [Filled] public Widget recommendAttrContainer = null!;
    [Filled] public Widget recommendWeaponContainer = null!;
    [Filled] public Sprite recommendAttrIcon = null!;
    [Filled] public Label recommendAttrLabel = null!;
    [Filled] public List<Sprite> recommendWeaponIcon = null!;
    [Filled] public ZunaUICarousel caroucel = null!;

    // Each may be absent.
    public ZunaButtonBase? deckButton;
    public ZunaButtonBase? executeButton;
    public ZunaButtonBase? rightFlickButton;
    public ZunaButtonBase? leftFlickButton;
    public Sprite? supporterIcon;
    public Sprite? supporterNoti;

    UserAllDecksInfo? userDecks;
    Routine? changeDeckCoroutine;
    TweenSequence? attrSeq;
    TweenSequence? recommendSeq;
    DeckModule currentModule = null!;
    DeckModule subModule = null!;
    bool flickRegistered;

    public DeckType currentDeckType { get; private set; }

    public bool isNoSupport { get; private set; }

    /// <summary>Set when the panel goes on to the supporters, to which it lends its fourth member as it hides.</summary>
    public bool isChangeSupport { get; private set; }

    public override SelectState selectState => SelectState.DECK;

    public override bool enableCommonMenu => false;

    public override string commonTitle => Localize.Get("ui.header_title.tower_deck");

    public override void OnAwake()
    {
        currentModule = deckModules[0];
        subModule = deckModules[1];
    }

    public override void OnStart()
    {
        var screen = ScreenManager.ScreenSize;
        float scale = screen.Y / BattleSettingLayout.BASE_UI_HEIGHT;
        foreach (var scaled in new[] { fixUI, deckModules[0].container, deckModules[1].container })
            scaled.Placement.LocalScale = new Vector3(scale, scale, 1);
        int width = (int)MathF.Floor(screen.X / scale);
        foreach (var sprite in baseSprites)
            sprite.Width = width;
        if (rightFlickButton != null)
            rightFlickButton.onClick = () => OnFlick(InputManager.Direction.LEFT);
        if (leftFlickButton != null)
            leftFlickButton.onClick = () => OnFlick(InputManager.Direction.RIGHT);
        if (executeButton != null)
            executeButton.onClick = OnClickExecuteButton;
        if (deckButton != null)
            deckButton.onClick = OnClickDeckEditButton;
    }

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        changeDeckCoroutine = null;
        ResetSuppoterPosition();
        isChangeSupport = false;
        var user = ZunaDataManager.GetUser();
        caroucel.Init(user.GetUserDecks()?.userDecks.Count ?? 0, 0);
        userDecks = user.GetUserDecks();
        currentDeckType = battleSettingDisplay.selectedUserDeck ?? DeckType.DECK1;
        if (userDecks?.userDecks.GetValueOrDefault(currentDeckType) is { } deck)
            SetupDeck(deck, currentModule);
        if (ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId) is not { } stage)
            yield break;
        SetupStage(stage);
        stageName.Text = stage.name;
        currentModule.container.Placement.LocalPosition = Vector3.Zero;
        subModule.container.Placement.LocalPosition = new Vector3(ScreenManager.ScreenSize.X, 0, 0);
    }

    public void SetupDeck(UserDeckInfo deck, DeckModule target)
    {
        teamNumLabel.Text = Localize.Get("home.quest_deck.team_num", (int)currentDeckType + 1);
        caroucel.MoveIndex((int)currentDeckType);
        target.Setup(deck.GetCardParameters());
        SetExecutable(HasMember(deck));
    }

    /// <summary>Whether a party can set out: the server refuses a deck without a card, so its start rests, dimmed, until one is set.</summary>
    public static bool HasMember(UserDeckInfo? deck) => deck?.cards.Any(member => member.main != null) == true;

    void SetExecutable(bool executable)
    {
        if (executeButton == null)
            return;
        if (executeButton.widget is { } face)
            face.Alpha = executable ? 1 : 0.3f;
        executeButton.enabledCollider = executable;
    }

    /// <summary>The stage's name and attributes, the balloon of what suits it, and whether a supporter may come.</summary>
    public virtual void SetupStage(StageInfo stage)
    {
        // A stage that lists no attribute shows no icon, neither the template's nor the one of the stage shown before.
        attrSeq?.Kill();
        attrSeq = BattleConfirm.ShowStage(stageName, stageAttribute, stage);
        var recommended = DeckPanelParts.RecommendedAttribute(stage);
        bool balloon = recommended != null || stage.weaponTypes.Count > 0;
        recommendSeq = balloon ? CreateRecommendIconAnimation(recommended, stage.weaponTypes) : null;
        recommendBalloon.Owner.Active = balloon;
        isNoSupport = stage.mode.isNoSupport;
        if (supporterIcon != null)
            supporterIcon.Owner.Active = !isNoSupport;
        if (supporterNoti != null)
            supporterNoti.Owner.Active = isNoSupport;
        executeButtonLabel.Text = Localize.Get(isNoSupport ? "home.quest_deck.no_support.btn" : "home.quest.deck.to_supporter");
    }

    /// <summary>Fills the balloon; with an attribute and weapons, the two parts take turns, and the turning is returned.</summary>
    public TweenSequence? CreateRecommendIconAnimation(Attribute? attr, List<WeaponType>? weapons) =>
        DeckPanelParts.RecommendIconAnimation(new(recommendBalloon, recommendAttrContainer, recommendAttrIcon, recommendAttrLabel,
            recommendWeaponContainer, recommendWeaponLabel, recommendWeaponIcon), attr, weapons);

    public override void SetupComplete()
    {
        if (!IsTutorial)
        {
            if (!flickRegistered)
                InputManager.Instance.FlickCallback += OnFlick;
            flickRegistered = true;
        }
        else
            PlayMainTutorial();
        currentModule.StartParameterAnimation();
        SetBusy(false);
    }

    public override void EndTaskStart()
    {
        SetBusy(true);
        if (changeDeckCoroutine != null)
            StopRoutine(changeDeckCoroutine);
        changeDeckCoroutine = null;
        userDecks = null;
        if (flickRegistered)
            InputManager.Instance.FlickCallback -= OnFlick;
        flickRegistered = false;
        if (IsTutorial)
            TutorialController?.HideController();
        foreach (var module in deckModules)
            module.StopParameterAnimation();
        attrSeq?.Kill();
        recommendSeq?.Kill();
    }

    /// <summary>Fades out; going on to the supporters, the fourth member rises to the supporter slot meanwhile.</summary>
    public override TweenSequence GetContentHideSequence()
    {
        var sequence = ZunaCommonAnimation.CommonTransition.FadeOut(panel);
        if (isChangeSupport)
        {
            battleSettingDisplay.SetSupporterCell(currentModule.GetSupportContainer());
            sequence.With(battleSettingDisplay.GetSupporterSequence());
        }
        return sequence;
    }

    /// <summary>A flick to the left (or the right arrow) brings the next deck in from the right; to the right the previous one.</summary>
    public void OnFlick(InputManager.Direction direction)
    {
        if ((direction & InputManager.Direction.VERTICAL) != 0 || !IsActionEnabled || userDecks == null)
            return;
        var next = DeckPanelParts.Flicked(currentDeckType, userDecks.maxDeckType, direction);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
        changeDeckCoroutine = StartRoutine(ChangeDeck(next, direction == InputManager.Direction.RIGHT));
    }

    public IEnumerator ChangeDeck(DeckType nextDeck, bool flip)
    {
        if (busy || userDecks == null)
            yield break;
        SetBusy(true);
        currentModule.StopParameterAnimation();
        currentDeckType = nextDeck;
        SetupDeck(userDecks.userDecks[nextDeck], subModule);
        battleSettingDisplay.SetSelectDeck(nextDeck);
        yield return DeckPanelParts.Slide(currentModule.container, subModule.container, flip);
        subModule.StartParameterAnimation();
        (currentModule, subModule) = (subModule, currentModule);
        subModule.container.Placement.LocalPosition = new Vector3(-ScreenManager.ScreenSize.X, 0, 0);
        SetBusy(false);
    }

    public virtual void OnClickExecuteButton()
    {
        if (!IsActionEnabled || !HasMember(userDecks?.userDecks.GetValueOrDefault(currentDeckType)))
            return;
        SetBusy(true);
        isChangeSupport = !isNoSupport;
        battleSettingDisplay.SelectDeck(currentDeckType);
    }

    public void OnClickDeckEditButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.SelectDeckChange();
    }

    /// <summary>The display's supporter slot: the current deck shown again, and its fourth member.</summary>
    public DeckMemberModule CreateSuppoterCell()
    {
        if (ZunaDataManager.GetUser().GetUserDecks()?.userDecks.GetValueOrDefault(currentDeckType) is { } deck)
            currentModule.Setup(deck.GetCardParameters());
        return currentModule.GetSupportContainer();
    }

    public void ResetSuppoterPosition()
    {
        foreach (var module in deckModules)
            module.ResetSuppoterPosition();
    }
}
