/*
 * Builds the quest confirmation step's widgets in code and hands them to a QuestConfirmContent.
 * Build makes the pieces, places them in two full-screen boxes, fills the content's fields and
 * passes it to the display with its root panel. Texts left empty here are written by SetupStart
 * each time the step is set up, while OnCreated scales both boxes to the screen's height.
 */
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public partial class QuestConfirmContent
{
    /// <summary>
    /// Heights from the centre, upwards positive. The 92-high stamina well at -232 reaches up to
    /// -186, which keeps it 44 below the supporter line at -142.
    /// </summary>
    const float TeamY = 300, PartyY = 86, SupporterY = -142, StaminaY = -232;

    /// <summary>The key quest's confirmation, kept on the panel.</summary>
    internal static UseQuartzWindow KeyWindow(Widget panel)
    {
        var holder = Templates.Find(UseQuartzWindow.PREFAB_PATH).BuildDormant();
        // Without keepWorld the window keeps its local placement, so it follows the panel's
        // position and scale.
        holder.Placement.SetParent(panel.Placement, keepWorld: false);
        return holder.Get<UseQuartzWindow>()!;
    }

    /// <summary>
    /// The stage's plate on a band across the screen and the deck's number; under them the party that goes in, whether a supporter
    /// comes along, the stamina before and after in a well (or why the start is closed); and the orange start on the back button's line.
    /// </summary>
    internal static QuestConfirmContent Build(QuestSelectDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "ConfirmPanel");
        var fix = Box(Places.ScreenWidth, Places.ScreenHeight, "FixUI");
        var movable = Box(Places.ScreenWidth, Places.ScreenHeight, "MovableUI");
        // OnCreated widens this band to the screen's width divided by the box's scale: at scale 2,
        // a 1600-wide screen gives a width of 800, which the scaling brings back to 1600.
        var band = Home.BattleSetting.BattleSettingLayout.Band(64, "HeaderBand");
        var header = QuestSelectDisplay.StageHeader(out var stageName, out var stageAttribute, out var stageBase);
        var team = Text(TextStyle.Title, "", 240, align: TextAlign.Centre, name: "TeamNumber");
        var party = QuestDeckModule.Build(QuestDeckModule.ContentType.CONFIRM);
        var supporterIcon = Icon("friend", IconSize.M);
        var supporterLabel = Text(TextStyle.SectionOnNight, Localize.Get("home.quest_confirm.with_supporter"), 360, name: "Supporter").Pivoted(Pivot.Left);
        var stamina = Well(Surface.Paper, 420, 92, "Stamina");
        // Pivoted so that longer numbers grow away from the arrow: this one ends at 30, the arrow
        // spans 41 to 71, and the later value starts at 80.
        var before = Text(TextStyle.Heading, "", 80, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right);
        var after = Text(TextStyle.Gain, "", 80, name: "After").Pivoted(Pivot.Left);
        var reduce = Text(TextStyle.Note, "", 380, align: TextAlign.Centre, name: "Reduce");
        stamina.Holding(Icon("stamina", IconSize.M).At(-180, 14), Text(TextStyle.Label, Localize.Get("home.quest_confirm.stamina"), 100, name: "Caption").Pivoted(Pivot.Left).At(-158, 14),
            before.At(30, 14), Image(SpriteNames.ChangeArrow, 30, 20, "Arrow").At(56, 14), after.At(80, 14), reduce.At(0, -24));
        // Shares the stamina well's place, as SetExecuteButton shows one and hides the other.
        var warning = Text(TextStyle.Warning, "", 420, lines: 2, align: TextAlign.Centre, name: "Warning");
        var execute = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.quest_confirm.start"), icon: "stamina", width: 250, name: "Start");
        fix.Holding(band.At(0, QuestSelectDisplay.StageHeaderY), header.At(0, QuestSelectDisplay.StageHeaderY), team.At(0, TeamY));
        movable.Holding(party.container.At(0, PartyY), supporterIcon.At(-190, SupporterY), supporterLabel.At(-166, SupporterY),
            stamina.At(0, StaminaY), warning.At(0, StaminaY));
        var content = new QuestConfirmContent
        {
            executeButton = execute.Owner.Add<ZunaButtonBase>(),
            deckModule = party,
            teamNumLabel = team,
            beforeStamina = before,
            afterStamina = after,
            reduceStamina = reduce,
            stageBase = stageBase,
            stageName = stageName,
            stageAttribute = stageAttribute,
            supporterIcon = supporterIcon,
            supporterLabel = supporterLabel,
            fixUI = fix,
            movableUI = movable,
            baseSprites = [band],
            warnningLabel = warning,
            staminaBase = stamina.Owner,
            confirmWindow = KeyWindow(root),
        };
        // The button is 250 wide, so a centre at 165 puts its right edge at 290. Held by the root,
        // it escapes the scaling of the two boxes.
        root.Holding(fix, movable, execute.At(290 - 125, QuestSelectDisplay.ActionY));
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }
}
