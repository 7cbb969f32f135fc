using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardDeckCardMemberModule
{
    /// <summary>A slot of the member panel: the frame and lock of a sub slot, and the frame that marks the next slot to fill.</summary>
    internal static CardDeckCardMemberModule Build(SubCardNum slot, int side)
    {
        var root = Box(side, side, $"Sub{(int)slot + 1}");
        var c = root.Owner.Add<CardDeckCardMemberModule>();
        c.subCardNum = slot;
        BuildSlot(c, root, side);
        c.selectFrame = Focus(side, side);
        root.Holding(c.selectFrame);
        c.selectFrame.Owner.Active = false;
        return c;
    }
}
