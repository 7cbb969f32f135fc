using Halden;
using Network;

namespace Home.Quest;

/// <summary>
/// The last step before a quest: the deck number, the stage, the party with the supporter in the fourth slot, and the stamina
/// before and after. A key quest asks first; the start goes through the display, once.
/// </summary>
public partial class QuestConfirmContent : QuestSelectContentBase
{
    [Filled] public ZunaButtonBase executeButton = null!;
    [Filled] public QuestDeckModule deckModule = null!;
    [Filled] public Label teamNumLabel = null!;
    [Filled] public Label beforeStamina = null!;
    [Filled] public Label afterStamina = null!;
    [Filled] public Label reduceStamina = null!;
    /// <summary>The plate under the stage's name.</summary>
    [Filled] public Widget stageBase = null!;
    [Filled] public Label stageName = null!;
    [Filled] public Sprite stageAttribute = null!;
    [Filled] public Widget supporterIcon = null!;
    [Filled] public Label supporterLabel = null!;
    [Filled] public Widget fixUI = null!;
    /// <summary>The party, the supporter's mark and the stamina, scaled with the screen's height as the fixed part is.</summary>
    [Filled] public Widget movableUI = null!;
    [Filled] public Label warnningLabel = null!;
    [Filled] public SceneObject staminaBase = null!;
    /// <summary>Bars behind the fixed part, stretched over the screen's width.</summary>
    [Filled] public List<Widget> baseSprites = null!;
    public UseQuartzWindow? confirmWindow;

    TweenSequence? attrSeq;

    public override SelectState selectState => SelectState.CONFIRM;

    public bool busy { get; private set; }

    protected override void OnCreated()
    {
        var screen = ScreenManager.ScreenSize;
        float s = screen.Y / Theme.Places.ScreenHeight;
        fixUI.Placement.LocalScale = movableUI.Placement.LocalScale = new Vector3(s, s, 1);
        int width = (int)MathF.Floor(screen.X / s);
        foreach (var bar in baseSprites)
            bar.Width = width;
        executeButton.onClick = OnTapExecute;
        SetBusy(false);
    }

    public void SetBusy(bool value)
    {
        busy = value;
        executeButton.enabledCollider = !value;
    }

    public void SetExecuteButton(bool active)
    {
        if (executeButton.widget is { } face)
            face.Alpha = active ? 1 : 0.3f;
        executeButton.enabledCollider = active;
        warnningLabel.Owner.Active = !active;
        staminaBase.Active = active;
    }

    public override IEnumerator SetupStart()
    {
        panel.IsEnabled = true;
        panel.Alpha = 0;
        var selected = questSelectDisplay.selectedData;
        var deckType = selected.selectDeck ?? ZunaDataManager.CurrentUserDeck;
        teamNumLabel.Text = Localize.Get("home.quest_deck.team_num", (int)deckType + 1);
        var deck = ZunaDataManager.GetUser().GetUserDecks()!.userDecks[deckType];
        deckModule.Setup(PartyOf(deck, selected.suppoter));
        var stage = ZunaDataManager.GetMaster().GetStageInfo(selected.stageId)!;
        int cost = stage.consumptionStamina;
        int now = ZunaDataManager.GetUser().lifeCount;
        reduceStamina.Text = Localize.Get("home.quest_select.confirm.reduce_stamina", cost);
        beforeStamina.Text = now.ToString(System.Globalization.CultureInfo.InvariantCulture);
        afterStamina.Text = (now - cost).ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetupStage(stage);
        supporterLabel.Owner.Active = supporterIcon.Owner.Active = selected.suppoter != null;
        SetBusy(false);
        // An end-content mission may ask for a certain leader; another one cannot set out.
        if (Home.BattleSetting.BattleConfirm.RequiredLeader(stage, deck) is { } required)
        {
            SetExecuteButton(false);
            warnningLabel.Text = Localize.Get("ec.quest.required_card", ZunaDataManager.GetMaster().GetCardInfo(required)?.name ?? "");
            yield break;
        }
        SetExecuteButton(true);
        yield break;
    }

    /// <summary>The deck's first three members, and in the fourth slot the supporter when there is one, else the deck's fourth.</summary>
    public static List<(UserCardInfo? card, ParameterInfo? total, ParameterInfo? additional)> PartyOf(UserDeckInfo deck, SupporterInfo? supporter)
    {
        var members = deck.GetCardParameters();
        var party = new List<(UserCardInfo?, ParameterInfo?, ParameterInfo?)>();
        for (int i = 0; i < 4; i++)
            party.Add(i < members.Count ? members[i] : default);
        if (supporter != null)
            party[3] = (supporter.mainCard, supporter.totalParameter, supporter.additionalParameter);
        return party;
    }

    void SetupStage(StageInfo stage)
    {
        attrSeq?.Kill();
        attrSeq = Home.BattleSetting.BattleConfirm.ShowStage(stageName, stageAttribute, stage);
    }

    public override void SetupComplete()
    {
        if (IsTutorial)
            PlayMainTutorial();
        deckModule.StartParameterAnimation();
    }

    /// <summary>
    /// The guide's last word before the battle points at the start, which alone takes touches once the word has been read.
    /// </summary>
    public override IEnumerator PlayMainTutorialCoroutine()
    {
        if (TutorialController is not { } guide || executeButton.widget is not { } face)
            yield break;
        var p = GuidePlace(guide, face);
        guide.OpenController(() =>
        {
            guide.OpenSpeak(Localize.Get("tutorial.zuna.text.6"), p.Y + 280, null, () => guide.SetActiveHighlightOutsideCollider(true));
            guide.OpenHighlight(face.Width, face.Height, new Vector3(p.X - 2, p.Y + 4, p.Z), TutorialHighlight.ArrowType.LARGE,
                TutorialHighlight.ArrowDirection.DOWN);
        });
        yield return null;
    }

    void OnTapExecute()
    {
        if (busy)
            return;
        SetBusy(true);
        var stage = ZunaDataManager.GetMaster().GetStageInfo(questSelectDisplay.selectedData.stageId);
        if (stage?.keyQuantity > 0)
            ShowUseKeyConfirmWindow(stage);
        else
            questSelectDisplay.SelectConfirm();
    }

    /// <summary>A key quest asks before its keys are spent: yes sets out, no frees the panel. Nothing happens without the window.</summary>
    public virtual void ShowUseKeyConfirmWindow(StageInfo stage)
    {
        string keyId = stage.area?.keyItemId ?? "";
        int owned = keyId.Length > 0 ? ZunaDataManager.GetUser().GetUserKeyItem(keyId)?.quantity ?? 0 : 0;
        if (confirmWindow == null)
            return;
        confirmWindow.OpenWindow(Owner, UseQuartzWindow.MessageType.USE_QUEST_KEY, owned, stage.keyQuantity, keyId,
            questSelectDisplay.SelectConfirm, () => SetBusy(false));
    }

    /// <summary>Where the start button sits, for a guide that points at it.</summary>
    public Vector3 GetSubButtonPosition() => executeButton.Owner.Placement.LocalPosition;

    public override void EndTaskStart()
    {
        SetBusy(false);
        if (IsTutorial)
            TutorialController?.CloseController(null);
        deckModule.StopParameterAnimation();
        attrSeq?.Kill();
    }
}
