using System.Globalization;
using GameEnum;
using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>
/// The last panel before a battle: the team and its party with the supporter in the fourth place, the stage with its attribute,
/// the stamina before and after, and the start. A stage that takes keys asks first. An end-content mission that wants a certain
/// leader keeps the start shut, with a warning, until the party is led by that card.
/// </summary>
public partial class BattleConfirm : BattleSettingContentBase
{
    public const float BASE_UI_HEIGHT = 1138.0f;

    [Filled] public DeckModule deckModule = null!;
    [Filled] public Label teamNumLabel = null!;
    [Filled] public Label beforeStamina = null!;
    [Filled] public Label afterStamina = null!;
    [Filled] public Label reduceStamina = null!;
    [Filled] public Sprite stageBase = null!;
    [Filled] public Label stageName = null!;
    [Filled] public Sprite stageAttribute = null!;
    [Filled] public Sprite supporterIcon = null!;
    [Filled] public Label supporterLabel = null!;
    [Filled] public Widget fixUI = null!;
    [Filled] public Widget movableUI = null!;
    [Filled] public Label warnningLabel = null!;
    [Filled] public SceneObject staminaBase = null!;
    [Filled] public List<Widget> baseSprites = null!;

    /// <summary>The start button; may be absent.</summary>
    public ZunaButtonBase? executeButton;

    TweenSequence? attrSeq;

    public override SelectState selectState => SelectState.CONFIRM;

    public override string commonTitle => Localize.Get("ui.header_title.quest_confirm");

    public override bool enableCommonMenu => false;

    public override void OnStart()
    {
        var screen = ScreenManager.ScreenSize;
        float scale = screen.Y / BASE_UI_HEIGHT;
        fixUI.Placement.LocalScale = movableUI.Placement.LocalScale = new Vector3(scale, scale, 1);
        int width = (int)MathF.Floor(screen.X / scale);
        foreach (var sprite in baseSprites)
            sprite.Width = width;
        if (executeButton != null)
            executeButton.onClick = OnClickExecuteButton;
    }

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        var display = battleSettingDisplay;
        var deckType = display.selectedUserDeck ?? ZunaDataManager.CurrentUserDeck;
        teamNumLabel.Text = Localize.Get("home.quest_deck.team_num", (int)(display.selectedUserDeck ?? DeckType.DECK1) + 1);
        var user = ZunaDataManager.GetUser();
        var deck = user.GetUserDecks()?.userDecks.GetValueOrDefault(deckType);
        var party = Party(deck, display.selectedSupporter);
        var stage = ZunaDataManager.GetMaster().GetStageInfo(display.selectedStageId);
        int cost = stage?.consumptionStamina ?? 0;
        reduceStamina.Text = Localize.Get("home.quest_select.confirm.reduce_stamina", cost);
        beforeStamina.Text = user.lifeCount.ToString(CultureInfo.InvariantCulture);
        afterStamina.Text = (user.lifeCount - cost).ToString(CultureInfo.InvariantCulture);
        if (stage != null)
        {
            SetupStage(stage);
            stageName.Text = stage.name;
        }
        supporterLabel.IsEnabled = supporterIcon.IsEnabled = display.selectedSupporter != null;
        deckModule.Setup(party);
        if (stage != null && RequiredLeader(stage, deck) is { } required)
        {
            SetExecuteButton(false);
            warnningLabel.Text = Localize.Get("ec.quest.required_card", ZunaDataManager.GetMaster().GetCardInfo(required)?.name ?? "");
            yield break;
        }
        SetExecuteButton(true);
    }

    /// <summary>The four places: the deck's members, with the supporter, when there is one, in the fourth.</summary>
    public static List<(UserCardInfo? card, ParameterInfo? total, ParameterInfo? additional)> Party(UserDeckInfo? deck, SupporterInfo? supporter)
    {
        List<(UserCardInfo?, ParameterInfo?, ParameterInfo?)> party = [];
        for (int place = 0; place < 4; place++)
        {
            if (place == 3 && supporter != null)
                party.Add((supporter.mainCard, supporter.totalParameter, supporter.additionalParameter));
            else if (deck?.cards.ElementAtOrDefault(place) is { main: { } main } member)
            {
                var (total, additional) = UserDeckHelper.CalcParameter(member);
                party.Add((main, total, additional));
            }
            else
                party.Add((null, null, null));
        }
        return party;
    }

    /// <summary>
    /// The card that an end-content mission on this stage wants as leader, while the party is led by another; else none. A mission
    /// that names no card lets any party set out.
    /// </summary>
    public static string? RequiredLeader(StageInfo stage, UserDeckInfo? deck)
    {
        if (ZunaDataManager.GetEndContentData().challengingMission is not { detail.subTargetId.Length: > 0 } mission)
            return null;
        var detail = mission.detail;
        bool applies = (mission.category == EcMissionCategory.AREA_CLEAR && detail.targetId == stage.areaId)
            || (mission.category == EcMissionCategory.STAGE_CLEAR && detail.targetId == stage.stageId);
        string? leader = deck?.cards.ElementAtOrDefault(0)?.main?.cardId;
        return applies && leader != detail.subTargetId ? detail.subTargetId : null;
    }

    public void SetExecuteButton(bool active)
    {
        if (executeButton != null)
        {
            if (executeButton.widget is { } face)
                face.Alpha = active ? 1 : 0.3f;
            executeButton.enabledCollider = active;
        }
        warnningLabel.IsEnabled = !active;
        staminaBase.Active = active;
    }

    public void SetupStage(StageInfo stage) => attrSeq = ShowStage(stageName, stageAttribute, stage) ?? attrSeq;

    /// <summary>The stage's name, as wide as its words with room for the turning attribute icon when the stage has attributes.</summary>
    public static TweenSequence? ShowStage(Label stageName, Sprite stageAttribute, StageInfo stage)
    {
        int extra = 10;
        TweenSequence? attributes = null;
        if (stage.attributes.Count > 0)
        {
            attributes = QuestHelper.CreateAttrIconAnimation(stageAttribute, stage.attributes);
            extra = 70;
        }
        else
        {
            // A stage without attributes shows no icon, not the one of the stage shown before.
            stageAttribute.IsEnabled = false;
        }
        stageName.Text = stage.name;
        stageName.FitToContent();
        stageName.Width = (int)MathF.Ceiling(stageName.TextSize.X) + extra;
        return attributes;
    }

    public override void SetupComplete()
    {
        deckModule.StartParameterAnimation();
        SetBusy(false);
    }

    public override void EndTaskStart()
    {
        SetBusy(true);
        deckModule.StopParameterAnimation();
        attrSeq?.Kill();
    }

    /// <summary>Asks for the keys first where the stage takes any; the display keeps the start single.</summary>
    public virtual void OnClickExecuteButton()
    {
        SetBusy(true);
        var stage = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId);
        if (stage?.mode is { keyQuantity: > 0 })
            ShowUseKeyConfirmWindow(stage);
        else
            battleSettingDisplay.SelectConfirm();
    }
}
