/*
 * Builds the result screen's object tree and stores its controls in the fields of the display
 * passed in. The rest of the class works through those fields: OnStart attaches the button
 * handlers, and each visit fills in the texts and hides both buttons until the choice is due.
 */
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestResultDisplay
{
    /// <summary>
    /// The shared screen with its panels low, the quest's player panel under the stage's name, and the two choices at the foot.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(QuestResultDisplay))]
    internal static SceneObject Layout(QuestResultDisplay c)
    {
        var screen = SharedLayout(c, nameof(QuestResultDisplay), low: true);
        c.eventRewardWindow = screen.Owner.Attach(new AchievementRewardWindow { _contentPrefab = Templates.Find(AchievementListContent.PREFAB_PATH) });
        c.confirmKeyWindow = QuestConfirmContent.KeyWindow(screen);
        var content = Box(PanelWidth, LowPanelHeight, "QuestUserResultContent");
        c.userResultContent = content.Owner.Add<QuestUserResultContent>();
        var panel = PlayerPanel(c.userResultContent, c, "Player", drops: true, out var paper, LowPanelHeight);
        var plate = NamePlate("", 360);
        // The plate is created empty and its label kept, so that the headline can be set later.
        // The lookup goes by the child's name and fails here if that name changes.
        c.userResultContent.headlineTitle = plate.Placement.Find("Label")!.Owner.Get<Label>()!;
        paper.Holding(plate.At(0, LowPanelHeight / 2f));
        content.Holding(panel);
        var retry = Button(ButtonStyle.Secondary, ButtonSize.Popup, Localize.Get("home.quest_result.retry"), "stamina", 284, "RetryButton");
        c.battleRetryButton = retry.Owner.Add<ZunaButtonBase>();
        var leave = Button(ButtonStyle.Primary, ButtonSize.Popup, Localize.Get("home.quest_result.next"), width: 284, name: "NextButton");
        c.changeStageButton = leave.Owner.Add<ZunaButtonBase>();
        // Kept because each visit rewrites this text to suit the battle's outcome and the kind of
        // area.
        c.changeStageLabel = leave.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        // At 284 wide and centred on -148 and 148, the two buttons leave a gap of 12 between them.
        return screen.Holding(content.At(0, LowPanelY), retry.At(-148, LowButtonsY), leave.At(148, LowButtonsY)).Owner;
    }
}
