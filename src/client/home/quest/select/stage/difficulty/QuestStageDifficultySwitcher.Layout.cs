/*
 * Builds the row of difficulty tabs and hands it to the switcher that runs it. Build walks the
 * table of difficulties once, makes the pieces a tab needs for its lit, plain and closed states,
 * and wraps them in a QuestStageDifficultyModule. Which pieces are seen is settled later: Setup
 * hands out the statuses, and SetStatus turns the pieces on and off through the references stored
 * here.
 */
using GameEnum;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestStageDifficultySwitcher
{
    /// <summary>
    /// Pitch leaves 6 units between tabs, and three tabs fill the row exactly: 2 * 130 + 124 = 384,
    /// which is TRIPLE_SWITCHER_WIDTH.
    /// </summary>
    const int ButtonWidth = 124, ButtonHeight = 52, Pitch = 130;

    /// <summary>
    /// The order must follow the numeric values of Difficulty, since the switcher finds a tab by
    /// buttons[(int)difficulty].
    /// </summary>
    static readonly (Difficulty Difficulty, string Text)[] Difficulties =
    [
        (Difficulty.NORMAL, "home.quest_stage.switcher.normal"),
        (Difficulty.HARD, "home.quest_stage.switcher.expert"),
        (Difficulty.HELL, "home.quest_stage.switcher.extream"),
    ];

    /// <summary>
    /// The row, hanging from <paramref name="host"/>'s left edge: its right edge is an offset from that left edge, so that the row is
    /// as wide as its buttons. Each button is a tab: lit when on show, plain when it can be chosen, veiled with a padlock when closed.
    /// </summary>
    internal static QuestStageDifficultySwitcher Build(Widget host)
    {
        var row = Box(TRIPLE_SWITCHER_WIDTH, ButtonHeight, "DifficultySwitcher");
        row.Placement.SetParent(host.Placement, keepWorld: false);
        row.LeftAnchor.Set(host.Placement, 0, 0);
        // Setup moves this offset alone to narrow the row to 263 when the area has no HELL stages.
        row.RightAnchor.Set(host.Placement, 0, TRIPLE_SWITCHER_WIDTH);
        List<QuestStageDifficultyModule> buttons = [];
        for (int i = 0; i < Difficulties.Length; i++)
        {
            var (difficulty, key) = Difficulties[i];
            var place = Box(ButtonWidth, ButtonHeight, $"{difficulty}Button");
            var activeSprite = Image(SpriteNames.TabOn, ButtonWidth, ButtonHeight, "ActiveSprite");
            var inactiveSprite = Image(SpriteNames.TabOff, ButtonWidth, ButtonHeight, "InactiveSprite");
            var activeLabel = Text(TextStyle.Section.WithColor(difficulty.GetLabelColorBlack()), Localize.Get(key), ButtonWidth - 16,
                align: TextAlign.Centre, name: "ActiveLabel");
            var inactiveLabel = Text(TextStyle.Section.WithColor(Palette.Mist), Localize.Get(key), ButtonWidth - 16,
                align: TextAlign.Centre, name: "InactiveLabel");
            var mask = Fill(Palette.Shadow, ButtonWidth - 6, ButtonHeight - 6).Named("Mask");
            var lockIcon = Icon("lock", IconSize.S).Named("LockIcon");
            // The padlock's centre sits 18 units in from the tab's left edge: -62 + 18 = -44.
            place.Holding(inactiveSprite, activeSprite, activeLabel.At(0, -1), inactiveLabel.At(0, -1), mask, lockIcon.At(-ButtonWidth / 2f + 18, 0));
            place.Owner.Add<HitBox>();
            buttons.Add(place.Owner.Attach(new QuestStageDifficultyModule
            {
                difficulty = difficulty,
                root = place.Owner,
                activeSprite = activeSprite,
                inactiveSprite = inactiveSprite,
                activeLabel = activeLabel,
                inactiveLabel = inactiveLabel,
                mask = mask,
                lockIcon = lockIcon,
            }));
            // Counted from the middle of the full row: -192 + 62 + i * 130 gives -130, 0 and 130.
            row.Holding(place.At(-TRIPLE_SWITCHER_WIDTH / 2f + ButtonWidth / 2f + i * Pitch, 0));
        }
        var switcher = row.Owner.Attach(new QuestStageDifficultySwitcher { root = row, buttons = buttons });
        return switcher;
    }
}
