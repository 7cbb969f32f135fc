using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardListOptionBox
{
    /// <summary>A plate of two toggles, the grid on the left and the rows on the right, with the lit focus frame over the chosen one.</summary>
    internal static CardListOptionBox Build(Widget parent, float x, float y)
    {
        var plate = Panel(Surface.Night, 220, 52, "CardListOptionBox");
        var box = plate.Owner.Add<CardListOptionBox>();
        var thumb = Image(SpriteNames.Button(ButtonStyle.Utility, ButtonSize.Small), 100, (int)ButtonSize.Small, "ThumbButton");
        thumb.Owner.Add<HitBox>();
        box.thumbButton = thumb.Owner.Add<ZunaButtonBase>();
        box.thumbIcon = Icon("cards", IconSize.M).Named("ThumbIcon");
        thumb.Holding(box.thumbIcon);
        var list = Image(SpriteNames.Button(ButtonStyle.Utility, ButtonSize.Small), 100, (int)ButtonSize.Small, "ListButton");
        list.Owner.Add<HitBox>();
        box.listButton = list.Owner.Add<ZunaButtonBase>();
        box.listIcon = Icon("menu", IconSize.M).Named("ListIcon");
        list.Holding(box.listIcon);
        box.focusFlame = Focus(112, 56).Named("FocusFrame");
        plate.Holding(thumb.At(-CURSOL_POSITION, 0), list.At(CURSOL_POSITION, 0), box.focusFlame.At(-CURSOL_POSITION, 0));
        parent.Holding(plate.At(x, y));
        return box;
    }
}
