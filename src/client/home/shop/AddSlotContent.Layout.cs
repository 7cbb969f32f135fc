using Theme;
using static Theme.Kit;

public sealed partial class AddSlotContent
{
    const int Width = 480;

    /// <summary>
    /// The card box's places before and after in one well, the quartz in another (each with its current value alone for a box at its
    /// ceiling), the price under them and the question or the reason at the foot.
    /// </summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(AddSlotContent c)
    {
        var root = Box(Width, 320, nameof(AddSlotContent));
        var arrows = new List<Widget>();
        var slots = Row(Icon("cards", IconSize.M), "shop.add_slot.slots", out c._labelSlotBefore, out c._labelSlotAfter, out c._labelSlotCurrent,
            arrows, "SlotBox");
        var quartz = Row(Icon("quartz", IconSize.M), "common_coin.quartz", out c._labelQuartzBefore,
            out c._labelQuartzAfter, out c._labelQuartzCurrent, arrows, "AboutQuartzBox");
        c._arrows = [.. arrows];
        c._labelNoti = Text(TextStyle.Body, "", Width, align: TextAlign.Centre, name: "TextNoti");
        c._labelConfirm = Text(TextStyle.Body, "", Width - 20, lines: 2, align: TextAlign.Centre, name: "TextConfirm");
        return root.Holding(slots.At(0, 120), quartz.At(0, 44), c._labelNoti.At(0, -24), c._labelConfirm.At(0, -80)).Owner;
    }

    static Sprite Row(Sprite icon, string caption, out Label? before, out Label? after, out Label? current, List<Widget> arrows, string name)
    {
        var b = Text(TextStyle.Heading, "", 90, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right);
        var a = Text(TextStyle.Heading, "", 90, name: "After").Pivoted(Pivot.Left);
        var now = Text(TextStyle.Heading, "", 120, align: TextAlign.Centre, name: "Current");
        ZunaLabelColor.UpdateLabelColor(a, ZunaLabelColor.ColorType.STRONG_ORANGE_NUM, false);
        var arrow = Image(SpriteNames.ChangeArrow, 30, 20, "Arrow");
        arrows.Add(arrow);
        (before, after, current) = (b, a, now);
        return Well(Surface.Paper, Width - 40, 64, name).Holding(
            icon.At(-190, 0),
            Text(TextStyle.Label, Localize.Get(caption), 120, name: "Caption").Pivoted(Pivot.Left).At(-164, 0),
            b.At(50, 0), arrow.At(76, 0), a.At(100, 0), now.At(76, 0));
    }
}
