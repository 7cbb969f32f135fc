using GameEnum;
using Halden;
using Network;
using Attribute = GameEnum.Attribute;

namespace Home.Quest;

/// <summary>
/// The deck panel: the stage once more with what suits it, and one of the player's decks in a party view. Flicks and the arrows
/// page through the decks, the deck on show when the player goes on is the quest's; two views slide past each other.
/// </summary>
public sealed partial class QuestDeckContent : QuestSelectContentBase
{
    [Filled] public List<QuestDeckModule> deckModules = null!;
    [Filled] public Label teamNumLabel = null!;
    [Filled] public ZunaButtonBase deckButton = null!;
    [Filled] public ZunaButtonBase executeButton = null!;
    [Filled] public Widget tutorialDeckWidget = null!;
    /// <summary>The plate under the stage's name.</summary>
    [Filled] public Widget stageBase = null!;
    [Filled] public Label stageName = null!;
    [Filled] public Sprite stageAttribute = null!;
    [Filled] public Widget fixUI = null!;
    /// <summary>Bars behind the fixed part, stretched over the screen's width.</summary>
    [Filled] public List<Widget> baseSprites = null!;
    [Filled] public ZunaButtonBase rightFlickButton = null!;
    [Filled] public ZunaButtonBase leftFlickButton = null!;
    [Filled] public Widget recommendBalloon = null!;
    [Filled] public Widget recommendAttrContainer = null!;
    [Filled] public Sprite recommendAttrIcon = null!;
    [Filled] public Label recommendAttrLabel = null!;
    [Filled] public Widget recommendWeaponContainer = null!;
    [Filled] public List<Sprite> recommendWeaponIcon = null!;
    [Filled] public Label recommendWeaponLabel = null!;
    [Filled] public Label execBtnLabel = null!;
    [Filled] public ZunaUICarousel caroucel = null!;

    UserAllDecksInfo? userDecks;
    TweenSequence? attrSeq;
    TweenSequence? recommendSeq;
    Routine? changeDeckCoroutine;
    QuestDeckModule currentModule = null!;
    QuestDeckModule subModule = null!;
    bool isNoSupprtStage;
    bool flickRegistered;
    bool deckEmpty;

    public override SelectState selectState => SelectState.DECK;

    public DeckType currentDeckType { get; private set; }

    public bool busy { get; private set; }

    public QuestDeckMemberModule? suppoterInfoCell => currentModule?.GetSupportContainer();

    protected override void OnCreated()
    {
        currentModule = deckModules[0];
        subModule = deckModules[1];
        var screen = ScreenManager.ScreenSize;
        float s = screen.Y / Theme.Places.ScreenHeight;
        foreach (var scaled in new[] { fixUI, deckModules[0].container, deckModules[1].container })
            scaled.Placement.LocalScale = new Vector3(s, s, 1);
        int width = (int)MathF.Floor(screen.X / s);
        foreach (var bar in baseSprites)
            bar.Width = width;
        rightFlickButton.onClick = () => OnFlick(InputManager.Direction.RIGHT);
        leftFlickButton.onClick = () => OnFlick(InputManager.Direction.LEFT);
        executeButton.onClick = OnTapExecute;
        deckButton.onClick = OnTapDeck;
        SetBusy(false);
    }

    /// <summary>While busy the execute and deck buttons take no touches, and flicks and arrows are ignored.</summary>
    public void SetBusy(bool value)
    {
        busy = value;
        executeButton.enabledCollider = !value && !deckEmpty;
        deckButton.enabledCollider = !value;
    }

    public override IEnumerator SetupStart()
    {
        panel.IsEnabled = true;
        panel.Alpha = 0;
        SetBusy(true);
        changeDeckCoroutine = null;
        userDecks = ZunaDataManager.GetUser().GetUserDecks()!;
        caroucel.Init(userDecks.userDecks.Count, 0);
        currentDeckType = questSelectDisplay.selectedData.selectDeck ?? ZunaDataManager.CurrentUserDeck;
        SetupDeck(userDecks.userDecks[currentDeckType], currentModule);
        SetupStage(ZunaDataManager.GetMaster().GetStageInfo(questSelectDisplay.selectedData.stageId)!);
        currentModule.container.Placement.LocalPosition = Vector3.Zero;
        subModule.container.Placement.LocalPosition = new Vector3(ScreenManager.ScreenSize.X, 0, 0);
        yield break;
    }

    public void SetupDeck(UserDeckInfo deckInfo, QuestDeckModule target)
    {
        teamNumLabel.Text = Localize.Get("home.quest_deck.team_num", (int)currentDeckType + 1);
        caroucel.MoveIndex((int)currentDeckType);
        target.Setup(deckInfo.GetCardParameters());
        questSelectDisplay.selectedData.selectDeck = currentDeckType;
        // The server refuses a deck without a keeper, and a refused start leads back to the title: such a deck cannot go on.
        deckEmpty = deckInfo.cards.All(member => member.main == null);
        if (executeButton.widget is { } face)
            face.Alpha = deckEmpty ? 0.5f : 1;
        executeButton.enabledCollider = !busy && !deckEmpty;
    }

    public void SetupStage(StageInfo stage)
    {
        attrSeq?.Kill();
        attrSeq = Home.BattleSetting.BattleConfirm.ShowStage(stageName, stageAttribute, stage);
        var recommended = DeckPanelParts.RecommendedAttribute(stage);
        recommendSeq?.Kill();
        recommendSeq = null;
        bool balloon = recommended != null || stage.weaponTypes.Count > 0;
        recommendBalloon.Owner.Active = balloon;
        if (balloon)
            recommendSeq = CreateRecommendIconAnimation(recommended, stage.weaponTypes);
        isNoSupprtStage = stage.mode.isNoSupport;
        execBtnLabel.Text = Localize.Get(isNoSupprtStage ? "home.quest_deck.no_support.btn" : "home.quest.deck.to_supporter");
    }

    /// <summary>The attribute and the weapons that suit the stage; with both, they take turns every two seconds.</summary>
    public TweenSequence? CreateRecommendIconAnimation(Attribute? attr, List<WeaponType>? weapons) =>
        DeckPanelParts.RecommendIconAnimation(new(recommendBalloon, recommendAttrContainer, recommendAttrIcon, recommendAttrLabel,
            recommendWeaponContainer, recommendWeaponLabel, recommendWeaponIcon), attr, weapons);

    public override void SetupComplete()
    {
        panel.Alpha = 1;
        SetBusy(false);
        if (!IsTutorial && !flickRegistered)
        {
            InputManager.Instance.FlickCallback += OnFlick;
            flickRegistered = true;
        }
        else if (IsTutorial)
            PlayMainTutorial();
        currentModule.StartParameterAnimation();
    }

    /// <summary>The guide shows the party, and then points at the button that goes on, which alone takes touches.</summary>
    public override IEnumerator PlayMainTutorialCoroutine()
    {
        if (TutorialController is not { } guide || executeButton.widget is not { } face)
            yield break;
        var party = GuidePlace(guide, tutorialDeckWidget);
        var p = GuidePlace(guide, face);
        // The first words stand on the buttons' line while the party is lit; the second over the party, once the arrow points at the
        // button that goes on.
        guide.OpenController(() =>
        {
            guide.OpenSpeak(Localize.Get("tutorial.zuna.text.2"), p.Y, () =>
            {
                guide.OpenSpeak(Localize.Get("tutorial.zuna.text.3"), p.Y + 280, null, null);
                guide.OpenHighlight(face.Width, face.Height, new Vector3(p.X - 2, p.Y + 4, p.Z), TutorialHighlight.ArrowType.LARGE,
                    TutorialHighlight.ArrowDirection.DOWN);
                guide.SetActiveHighlightOutsideCollider(true);
            }, null);
            guide.OpenHighlight((int)ScreenManager.ScreenSize.X + 30, tutorialDeckWidget.Height, party, TutorialHighlight.ArrowType.NONE,
                TutorialHighlight.ArrowDirection.NONE);
        });
        yield return null;
    }

    /// <summary>A flick to the right brings the previous deck in from the left; any other sideways flick the next.</summary>
    public void OnFlick(InputManager.Direction direction)
    {
        if ((direction & InputManager.Direction.VERTICAL) != 0 || busy || userDecks == null)
            return;
        var next = DeckPanelParts.Flicked(currentDeckType, userDecks.maxDeckType, direction);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
        changeDeckCoroutine = StartRoutine(ChangeDeck(next, direction == InputManager.Direction.RIGHT));
    }

    IEnumerator ChangeDeck(DeckType nextDeck, bool flip)
    {
        if (busy || userDecks == null)
            yield break;
        SetBusy(true);
        currentModule.StopParameterAnimation();
        currentDeckType = nextDeck;
        SetupDeck(userDecks.userDecks[nextDeck], subModule);
        yield return DeckPanelParts.Slide(currentModule.container, subModule.container, flip);
        subModule.StartParameterAnimation();
        (currentModule, subModule) = (subModule, currentModule);
        subModule.container.Placement.LocalPosition = new Vector3(-ScreenManager.ScreenSize.X, 0, 0);
        SetBusy(false);
    }

    void OnTapExecute()
    {
        if (busy || deckEmpty)
            return;
        if (isNoSupprtStage)
            questSelectDisplay.SelectNoSupportDeck(currentDeckType);
        else
            questSelectDisplay.SelectDeck(currentDeckType, suppoterInfoCell);
    }

    void OnTapDeck() => questSelectDisplay.SelectDeckChange();

    /// <summary>Where the deck editor's button stands in the panel.</summary>
    public Vector3 GetSubButtonPosition() => deckButton.Owner.Placement.LocalPosition;

    public override void EndTaskStart()
    {
        if (changeDeckCoroutine != null)
            StopRoutine(changeDeckCoroutine);
        changeDeckCoroutine = null;
        userDecks = null;
        if (flickRegistered)
        {
            InputManager.Instance.FlickCallback -= OnFlick;
            flickRegistered = false;
        }
        HideTutorialGuide();
        foreach (var module in deckModules)
            module.StopParameterAnimation();
        attrSeq?.Kill();
        recommendSeq?.Kill();
        ZunaDataManager.CurrentUserDeck = currentDeckType;
    }

    /// <summary>Puts the fourth slot of both views back.</summary>
    public void ResetSuppoterPosition()
    {
        foreach (var module in deckModules)
            module.ResetSuppoterPosition();
    }
}
