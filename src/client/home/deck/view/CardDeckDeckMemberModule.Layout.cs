using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardDeckDeckMemberModule
{
    /// <summary>A small slot: the empty frame with its spark, and over it the padlock with the level that opens it.</summary>
    internal static CardDeckDeckMemberModule Build(SubCardNum slot, int side)
    {
        var root = Box(side, side, $"Sub{(int)slot + 1}");
        var c = root.Owner.Add<CardDeckDeckMemberModule>();
        c.subCardNum = slot;
        BuildSlot(c, root, side);
        return c;
    }
}

public abstract partial class CardDeckSubSlot
{
    // The frame, its icon and the lock, which a long press asks about.
    internal static void BuildSlot(CardDeckSubSlot c, Widget root, int side)
    {
        c.cardParent = Image(SpriteNames.EmptySlot, side, side, "CardParent");
        c.cardParentIcon = Image(SpriteNames.Spark, side / 3, side / 3, "CardParentIcon");
        c.cardParent.Holding(c.cardParentIcon);
        var lockPlate = Image(SpriteNames.NightWell, side, side, "Lock");
        lockPlate.Owner.Add<HitBox>();
        c.lockIconThumb = lockPlate.Owner.Add<ZunaButtonBase>();
        c.lockIconThumb.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        // The plate narrows towards its foot, so the level keeps to its middle and shrinks to fit there.
        c.lockLevel = Text(TextStyle.Small, "Lv.??", side * 7 / 10, align: TextAlign.Centre, name: "LockLevel");
        c.lockLevel.Fit = TextFit.Shrink;
        int iconSide = side >= 80 ? IconSize.L : IconSize.S;
        lockPlate.Holding(Icon("lock", iconSide).At(0, side / 8f), c.lockLevel.At(0, -side / 2f + 11));
        c.lockIcon = lockPlate.Owner;
        root.Holding(c.cardParent, lockPlate);
    }
}
