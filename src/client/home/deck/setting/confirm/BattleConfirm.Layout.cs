/*
 * Builds the widget tree of the confirm panel and hands its parts to a content object that the
 * caller supplies. Build makes the widgets, places them in a fixed and a movable layer, fills the
 * content's fields and attaches the result to the display. Most texts start empty: SetupStart
 * writes them on entry, after OnStart has scaled both layers to the screen's height.
 */
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleConfirm
{
    const float TeamY = 300, PartyY = 40, StaminaY = -280;

    /// <summary>
    /// The stage's plate and the team's number above the party, whose fourth place is marked, tag and word above the card, while a
    /// supporter fills it; the stamina now, after and its cost; the warning that takes its place while the start is shut; and the
    /// start button.
    /// </summary>
    public static T Build<T>(BattleSettingDisplayBase display, Widget screen, T content) where T : BattleConfirm
    {
        // OnStart scales fix and movable but not root, so whatever hangs straight from root, such
        // as the start button, keeps its own size.
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "ConfirmPanel");
        var fix = Box(Places.ScreenWidth, Places.ScreenHeight, "FixUI");
        var movable = Box(Places.ScreenWidth, Places.ScreenHeight, "MovableUI");
        var band = BattleSettingLayout.Band(64, "HeaderBand");
        var header = BattleSettingLayout.StageHeader(out var stageName, out var stageAttribute);
        var team = Text(TextStyle.Title, "", 240, align: TextAlign.Centre, name: "TeamNumber");
        var party = DeckModule.Build(DeckModule.ContentType.CONFIRM);
        var supporterIcon = Tag(ButtonStyle.Primary, Localize.Get("home.quest_support.point")).Named("SupporterIcon");
        var supporterLabel = Text(TextStyle.Small, Localize.Get("home.quest.deck.to_supporter"), 140, align: TextAlign.Centre, name: "SupporterLabel");
        Label Number(string name) => Text(TextStyle.Count.WithColor(Palette.Ink), "", 90, align: TextAlign.Centre, name: name);
        var before = Number("BeforeStamina");
        var after = Number("AfterStamina");
        var reduce = Text(TextStyle.Note, "", 300, align: TextAlign.Centre, name: "ReduceStamina");
        // This row and the warning share StaminaY; SetExecuteButton shows one and hides the other,
        // so they never overlap once it has run.
        var staminaRow = Well(Surface.Paper, 360, 96, "Stamina").Holding(Icon("stamina", IconSize.S).At(-150, 16), before.At(-70, 16),
            Image(SpriteNames.ChangeArrow, 16, 14, "Arrow").At(0, 16), after.At(70, 16), reduce.At(0, -22));
        var warning = Text(TextStyle.Body.WithColor(Palette.Cost), "", 500, lines: 2, align: TextAlign.Centre, name: "Warning");
        var execute = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.quest_confirm.start"), width: 260, name: "Execute");
        // Four places centred on 0 stand at -1.5, -0.5, 0.5 and 1.5 pitches; the last is index 3,
        // where Party puts the supporter.
        float slot3 = 1.5f * PartyViewLayout.SlotPitch;
        fix.Holding(band.At(0, BattleSettingLayout.StageHeaderY), header.At(0, BattleSettingLayout.StageHeaderY), team.At(0, TeamY));
        movable.Holding(party.container.At(0, PartyY), supporterIcon.At(slot3, PartyY + PartyViewLayout.SlotHeight / 2f + 62),
            supporterLabel.At(slot3, PartyY + PartyViewLayout.SlotHeight / 2f + 92), staminaRow.At(0, StaminaY), warning.At(0, StaminaY));
        // OnStart and SetupStart use these fields without null checks, so they must be filled
        // before the panel's first frame.
        content.deckModule = party;
        content.teamNumLabel = team;
        content.beforeStamina = before;
        content.afterStamina = after;
        content.reduceStamina = reduce;
        content.stageBase = header;
        content.stageName = stageName;
        content.stageAttribute = stageAttribute;
        content.supporterIcon = supporterIcon;
        content.supporterLabel = supporterLabel;
        content.fixUI = fix;
        content.movableUI = movable;
        content.warnningLabel = warning;
        content.staminaBase = staminaRow.Owner;
        // OnStart widens the sprites listed here to the screen's width divided by the scale: at
        // scale 2, a 1200 wide screen gives 600, drawn as 1200.
        content.baseSprites = [band];
        content.executeButton = execute.Owner.Add<ZunaButtonBase>();
        // Without this window ShowUseKeyConfirmWindow returns at once, and a stage that takes keys
        // could not be started.
        content.confirmWindow = Templates.Instantiate<UseQuartzWindow>(UseQuartzWindow.PREFAB_PATH, root.Placement);
        // Pivoted at its right edge, the 260 wide button spans x 30 to 290.
        root.Holding(fix, movable, execute.Pivoted(Pivot.Right).At(290, BattleSettingLayout.ActionY));
        screen.Holding(root);
        return BattleSettingLayout.Attach(display, root, content);
    }
}
