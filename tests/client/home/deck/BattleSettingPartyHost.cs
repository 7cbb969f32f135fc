/*
 * Joins five battle-setting panels in one display, so that moves between them can be tested
 * without a real event screen. Layout builds the panels into the fields, and SetDisplayConfig maps
 * each SelectState to its field, so the layout has to come first. GetDisplayParams turns a
 * handed-over parameter into the selection held by the host, and SelectDeck stores a deck there
 * before moving on to the supporters.
 */
using GameEnum;
using Home;
using Home.BattleSetting;
using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>
/// A battle-setting display as an event's would be, with the area, stage, deck, supporter and confirm panels: the deck goes on to
/// the supporters, and a parameter, when one is handed over, opens its panel with its selection and kept supporters.
/// </summary>
sealed class BattleSettingPartyHost : BattleSettingDisplayBase
{
    public const string PREFAB_PATH = "Prefabs/Test/BattleSettingPartyHost";

    [Filled] public BattleSelectArea area = null!;
    [Filled] public BattleSelectStage stage = null!;
    [Filled] public BattleSelectDeck deck = null!;
    [Filled] public BattleSelectSupport support = null!;
    [Filled] public BattleConfirm confirm = null!;

    public override State displayState => State.EVENT_SETTING;

    public override void SetDisplayConfig() => _contents = new()
    {
        [SelectState.AREA] = area,
        [SelectState.STAGE] = stage,
        [SelectState.DECK] = deck,
        [SelectState.SUPPORT] = support,
        [SelectState.CONFIRM] = confirm,
    };

    public override void GetDisplayParams()
    {
        base.GetDisplayParams();
        // The pattern also fails on null, so without a battle-setting parameter the values set by
        // the base stay.
        if (Parameter?.parameter is not BattleSettingParameter parameter)
            return;
        (currentState, returnType) = (parameter.targetState, parameter.returnType);
        var data = parameter.selectData;
        (selectedAreaId, selectedStageId, selectedDifficulty, selectedSupporter) = (data.areaId, data.stageId, data.difficulty, data.suppoter);
        // A missing deck keeps the one already selected, while the other selections are
        // overwritten even by null. Kept supporters are copied into a new list, so changes to it
        // leave the parameter's own untouched.
        selectedUserDeck = data.selectDeck ?? selectedUserDeck;
        if (parameter.reservedSupporters != null)
            supporters = [.. parameter.reservedSupporters];
    }

    public override void SelectDeck(DeckType deckType)
    {
        // Checked before anything is stored: during a running switch the selection would otherwise
        // change while the move to the supporters did not happen.
        if (!isSwitchable)
            return;
        (selectedUserDeck, selectedSupporter) = (deckType, null);
        ChangeContent(SelectState.SUPPORT);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleSettingPartyHost c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(BattleSettingPartyHost));
        screen.Owner.Add<Panel>();
        BattleSettingLayout.Compose(c, screen);
        c.area = BattleSelectArea.Build(c, screen, new BattleSelectArea());
        c.stage = BattleSelectStage.Build(c, screen, new BattleSelectStage());
        c.deck = BattleSelectDeck.Build(c, screen, new BattleSelectDeck());
        c.support = BattleSelectSupport.Build(c, screen, new BattleSelectSupport());
        c.confirm = BattleConfirm.Build(c, screen, new BattleConfirm());
        return screen.Owner;
    }
}
