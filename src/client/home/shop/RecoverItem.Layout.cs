using Home.Card;
using Theme;
using static Theme.Kit;

public abstract partial class RecoverItemContent
{
    protected const int Width = 470;

    /// <summary>
    /// The item's icon and the question at the top, then the resource's well (built by each kind), the items held before and after,
    /// and the count between minus and plus with the max/reset button beside them.
    /// </summary>
    internal static SceneObject Frame(RecoverItemContent c, string name, Sprite resource)
    {
        var root = Box(Width, 380, name);
        c._smallThubTex = Make("ItemIcon", new Picture { Width = 64, Height = 64 });
        c._itemNameVal = Text(TextStyle.Body, "", Width - 90, lines: 2, name: "ItemName").Pivoted(Pivot.Left);
        var items = ChangeWell("item_catalog.recover_item_window.items", "ItemWell", out c._itemBeforeVal, out c._itemAfterVal);
        var minus = Button(ButtonStyle.Utility, ButtonSize.Small, "-", width: 64, name: "Minus");
        var plus = Button(ButtonStyle.Utility, ButtonSize.Small, "+", width: 64, name: "Plus");
        c._leftButton = minus.Owner.Add<EnhanceItemArrowButton>();
        c._rightButton = plus.Owner.Add<EnhanceItemArrowButton>();
        c._enhanceQuantity = Text(TextStyle.Heading, "", 150, align: TextAlign.Centre, name: "Quantity");
        var bulk = Button(ButtonStyle.Secondary, ButtonSize.Small, "", width: 110, name: "Bulk");
        c._bulkButton = bulk.Owner.Add<EnhanceItemBulkButton>();
        c._bulkButton.label = bulk.Owner.GetInChildren<Label>();
        var counter = Well(Surface.Paper, Width, 76, "Counter").Holding(minus.At(-170, 0), c._enhanceQuantity.At(-80, 0), plus.At(10, 0),
            bulk.At(150, 0));
        return root.Holding(c._smallThubTex.At(-Width / 2f + 40, 150), c._itemNameVal.At(-Width / 2f + 84, 150), resource.At(0, 64),
            items.At(0, -16), counter.At(0, -118)).Owner;
    }

    /// <summary>A well with a caption and a value before and after an arrow, the after in the game's orange.</summary>
    internal static Sprite ChangeWell(string caption, string name, out Label before, out Label after)
    {
        before = Text(TextStyle.Heading, "", 110, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right);
        after = Text(TextStyle.Heading, "", 110, name: "After").Pivoted(Pivot.Left);
        ZunaLabelColor.UpdateLabelColor(after, ZunaLabelColor.ColorType.STRONG_ORANGE_NUM, false);
        return Well(Surface.Paper, Width, 64, name).Holding(
            Text(TextStyle.Label, Localize.Get(caption), 150, name: "Caption").Pivoted(Pivot.Left).At(-Width / 2f + 20, 0),
            before.At(60, 0), Image(SpriteNames.ChangeArrow, 30, 20, "Arrow").At(86, 0), after.At(110, 0));
    }
}

public sealed partial class HealStaminaContent
{
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(HealStaminaContent c) =>
        Frame(c, "StaminaItemContent", ChangeWell("home.quest_confirm.stamina", "EnergyWell", out c._energyBeforeVal, out c._energyAfterVal));
}

public sealed partial class HealBPContent
{
    const int LampCount = 5;

    /// <summary>The battle points as two rows of lamps, before and after, one lamp a point.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(HealBPContent c)
    {
        var well = Well(Surface.Paper, Width, 64, "EnergyWell");
        well.Holding(LampRow("Before", c._energyBeforeIconsImg).At(-110, 0), Image(SpriteNames.ChangeArrow, 30, 20, "Arrow").At(0, 0),
            LampRow("After", c._energyAfterIconsImg).At(110, 0));
        return Frame(c, "BPItemContent", well);
    }

    static Widget LampRow(string name, List<Sprite> lamps)
    {
        var row = Box(LampCount * 30, 30, name);
        for (int i = 0; i < LampCount; i++)
        {
            var lamp = Image(BPObjectBase.BP_INACTIVE_SPRITE_NAME, 26, 26, $"Lamp{i}");
            row.Holding(lamp.At((i - (LampCount - 1) / 2f) * 30, 0));
            lamps.Add(lamp);
        }
        return row;
    }
}
