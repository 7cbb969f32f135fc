using Theme;
using static Theme.Kit;

public sealed partial class BuyQuartzContent
{
    const int Width = 490, ListHeight = 420, CellHeight = BuyQuartzCell.Height + 8;

    /// <summary>
    /// The notice that nothing is charged across the top, the products in a clipped column under it (or the empty message), and the
    /// three legal pages and the player's quartz as four small buttons in two rows at the foot.
    /// </summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(BuyQuartzContent c)
    {
        var root = Box(Width, 640, nameof(BuyQuartzContent));
        c._attention = Text(TextStyle.Note, Localize.Get("shop.buy_quartz.attention"), Width - 20, lines: 2, align: TextAlign.Centre, name: "Attention");
        const float ListY = 60;
        var holder = new SceneObject("ScrollView", root.Placement);
        holder.Placement.LocalPosition = new(0, ListY, 0);
        c._scrlView = holder.Attach(new ScrollView { Padding = 4 });
        c._scrlView.Panel.Clips = true;
        c._scrlView.Panel.ClipTo(Width, ListHeight);
        var panel = new SceneObject("ShopQuartzPanel", holder.Placement);
        panel.Attach(new Grid { Axis = Axis.Vertical, CellHeight = CellHeight });
        panel.Placement.LocalPosition = new(0, ListHeight / 2f - CellHeight / 2f, 0);
        c._emptyMsg = Text(TextStyle.Body, Localize.Get("shop.buy_quartz.empty"), Width - 40, lines: 2, align: TextAlign.Centre, name: "EmptyMessage");
        c._emptyMsg.Owner.Active = false;
        c._btnSettlement = Small("shop.buy_quartz.settlement", "Settlement", out var settlement);
        c._btnTransaction = Small("shop.buy_quartz.transaction", "Transaction", out var transaction);
        c._btnQuartzInfo = Small("shop.buy_quartz.quartz_info", "QuartzInfo", out var info);
        c._btnQuartzStatus = Small("shop.buy_quartz.quartz_status", "QuartzStatus", out var status);
        return root.Holding(c._attention.At(0, 292), c._emptyMsg.At(0, ListY), settlement.At(-122, -196), transaction.At(122, -196),
            info.At(-122, -256), status.At(122, -256)).Owner;
    }

    static ZunaButtonBase Small(string key, string name, out Sprite face)
    {
        face = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get(key), width: 232, name: name);
        return face.Owner.Add<ZunaButtonBase>();
    }
}

public partial class BuyQuartzCell
{
    public const int Width = 476, Height = 110;
    internal const int ThumbDepth = 4;

    /// <summary>A lit row: the icon on the left, the amount over the price beside it, the bonus badge above, the buy button right.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(BuyQuartzCell c) => Row(c, "BuyQuartzCell", null);

    internal static SceneObject Row(BuyQuartzCell c, string name, Sprite? extra)
    {
        var row = Cell(Width, Height, name: name);
        // The thumbnail is drawn at this depth, above the row's face.
        c._thumbBase = Box(94, 94, "Thumb");
        c._thumbBase.Depth = ThumbDepth;
        c._textAmount = Text(TextStyle.Section, "", 220, name: "Amount").Pivoted(Pivot.Left);
        c._textPrice = Text(TextStyle.Label, "", 220, name: "Price").Pivoted(Pivot.Left);
        var badge = Well(Surface.Night, 250, 28, "BonusBadge");
        c._bonusLabel = Text(TextStyle.Small, "", 236, align: TextAlign.Centre, name: "BonusLabel");
        badge.Holding(c._bonusLabel);
        c._bonusLabelImg = badge.Owner;
        c._bonusLabelImg.Active = false;
        var buy = Button(ButtonStyle.Primary, ButtonSize.Small, Localize.Get("shop.buy_quartz.buy"), width: 110, name: "Buy");
        c._buttonBuy = buy.Owner.Add<ZunaButtonBase>();
        row.Holding(c._thumbBase.At(-Width / 2f + 58, 0), c._textAmount.At(-Width / 2f + 116, 14), c._textPrice.At(-Width / 2f + 116, -22),
            badge.At(-Width / 2f + 240, Height / 2f - 10), buy.At(Width / 2f - 70, extra == null ? 0 : 20));
        if (extra != null)
            row.Holding(extra.At(Width / 2f - 70, -26));
        return row.Owner;
    }
}

public sealed partial class BuyPremiumGiftCell
{
    /// <summary>The quartz row with a second button under the buy button, for the pass's page.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(BuyPremiumGiftCell c)
    {
        var detail = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("shop.premium_gift.detail"), width: 110, name: "Detail");
        c._buttonDetail = detail.Owner.Add<ZunaButtonBase>();
        return Row(c, "BuyPremiumGiftCell", detail);
    }
}

public sealed partial class BuyQuartzConfirmContent
{
    /// <summary>The icon beside the amount and the price; the window is small, so the question is the title's.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(BuyQuartzConfirmContent c)
    {
        c._thumbBase = Box(94, 94, "Thumb");
        c._thumbBase.Depth = BuyQuartzCell.ThumbDepth;
        c._labelAmount = Text(TextStyle.Section, "", 230, name: "Amount").Pivoted(Pivot.Left);
        c._labelPrice = Text(TextStyle.Label, "", 230, name: "Price").Pivoted(Pivot.Left);
        return Box(360, 130, nameof(BuyQuartzConfirmContent)).Holding(c._thumbBase.At(-120, 0), c._labelAmount.At(-62, 18),
            c._labelPrice.At(-62, -18)).Owner;
    }
}

public sealed partial class BuyPremiumGiftConfirmContent
{
    /// <summary>The pass's icon beside its name and master price, what to know before buying under them, and the question.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(BuyPremiumGiftConfirmContent c)
    {
        const int Width = 470;
        c._thumbBase = Box(94, 94, "Thumb");
        c._thumbBase.Depth = BuyQuartzCell.ThumbDepth;
        c._labelName = Text(TextStyle.Section, "", 330, name: "Name").Pivoted(Pivot.Left);
        c._labelPrice = Text(TextStyle.Label, "", 330, name: "Price").Pivoted(Pivot.Left);
        c._attention = Text(TextStyle.Note, "", Width - 20, lines: 4, align: TextAlign.Centre, name: "Attention");
        var question = Text(TextStyle.Body, Localize.Get("shop.buy_quartz_confirm.message"), Width, lines: 2, align: TextAlign.Centre, name: "Question");
        return Box(Width, 300, nameof(BuyPremiumGiftConfirmContent)).Holding(c._thumbBase.At(-Width / 2f + 60, 90),
            c._labelName.At(-Width / 2f + 120, 108), c._labelPrice.At(-Width / 2f + 120, 72), c._attention.At(0, -10), question.At(0, -108)).Owner;
    }
}

public sealed partial class QuartzInfoContent
{
    /// <summary>The bought and the earned quartz, each in a well with its caption.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(QuartzInfoContent c)
    {
        var paid = Line("shop.quartz_status.paid", "Paid", out c._paidQuartzCount);
        var free = Line("shop.quartz_status.free", "Free", out c._freeQuartzCount);
        return Box(360, 160, nameof(QuartzInfoContent)).Holding(paid.At(0, 36), free.At(0, -36)).Owner;
    }

    static Sprite Line(string key, string name, out Label count)
    {
        count = Text(TextStyle.Section, "", 130, align: TextAlign.Right, name: "Count").Pivoted(Pivot.Right);
        return Well(Surface.Paper, 340, 56, name).Holding(Icon("quartz", IconSize.S).At(-146, 0),
            Text(TextStyle.Label, Localize.Get(key), 170, name: "Caption").Pivoted(Pivot.Left).At(-124, 0), count.At(156, 0));
    }
}

public sealed partial class PremiumGiftGetContent
{
    /// <summary>The message that names the pass and the day, and under it the column that the day's gifts fill.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(PremiumGiftGetContent c)
    {
        const int Width = 460;
        c.message = Text(TextStyle.Body, "", Width, lines: 2, align: TextAlign.Centre, name: "Message");
        c.itemContainer = Box(Width - 40, 0, "Items");
        c.itemContainer.Pivoted(Pivot.Top);
        return Box(Width, 160, nameof(PremiumGiftGetContent)).Holding(c.message.At(0, 56), c.itemContainer.At(0, 10)).Owner;
    }
}

public sealed partial class PremiumGiftItem
{
    /// <summary>One line of a gift: its name and how many.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(PremiumGiftItem c)
    {
        c._title = Text(TextStyle.Label, "", 420, align: TextAlign.Centre, name: "Title");
        c._widget = Box(420, 30, nameof(PremiumGiftItem)).Holding(c._title);
        return c._widget.Owner;
    }
}
