/*
 * Builds the stamina window's body for its template path and fills the component's fields with the
 * widgets it makes. The three figures start empty and the buttons without handlers; SetContent
 * supplies both, so it must run before the body is of use.
 */
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestShortStaminaContent
{
    const int Width = 460;

    /// <summary>The stamina now and after the stage in a well, the stage's cost under it, and the two recoveries side by side.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestShortStaminaContent c)
    {
        var root = Box(Width, 260, nameof(QuestShortStaminaContent));
        // Pinned by its right edge at 40, the number grows leftwards, away from the arrow; the one
        // after it grows rightwards from 90.
        c.beforeStamina = Text(TextStyle.Heading, "", 90, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right);
        c.afterStamina = Text(TextStyle.Warning with { Size = 22 }, "", 90, name: "After").Pivoted(Pivot.Left);
        c.consumptionStamina = Text(TextStyle.Body, "", Width, align: TextAlign.Centre, name: "Consumption");
        var well = Well(Surface.Paper, Width - 40, 64, "StaminaWell").Holding(
            Icon("stamina", IconSize.M).At(-180, 0),
            Text(TextStyle.Label, Localize.Get("home.quest_confirm.stamina"), 110, name: "Caption").Pivoted(Pivot.Left).At(-156, 0),
            c.beforeStamina.At(40, 0), Image(SpriteNames.ChangeArrow, 30, 20, "Arrow").At(66, 0), c.afterStamina.At(90, 0));
        var quartz = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.quest.stamina_window.quartz"), width: 200, name: "Quartz");
        var item = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.quest.stamina_window.item"), width: 200, name: "Item");
        c.quartzButton = quartz.Owner.Add<ZunaButtonBase>();
        c.itemButton = item.Owner.Add<ZunaButtonBase>();
        // Buttons 200 wide centred at -110 and 110 reach from -210 to 210, matching the well's
        // 420, with 20 between them.
        return root.Holding(well.At(0, 80), c.consumptionStamina.At(0, 22), quartz.At(-110, -60), item.At(110, -60)).Owner;
    }
}
