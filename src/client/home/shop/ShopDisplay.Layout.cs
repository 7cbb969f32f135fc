using Theme;
using static Theme.Kit;
using View = Home.ShopDisplay.ShopViewType;

namespace Home;

public sealed partial class ShopDisplay
{
    const int ButtonWidth = 272, CaptionMargin = 14;
    static readonly TextStyle CaptionStyle = TextStyle.Outlined(24);

    /// <summary>
    /// The menu's buttons in two columns and the pass below them, placed by each button when the menu animates in; above them the
    /// balloon with the running purchase bonuses. The fifth place of the list is a spare that always stays hidden.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ShopDisplay")]
    internal static SceneObject Layout(ShopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "ShopDisplay");
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.SHOP;
        c._buttonContainer = Box(ButtonWidth * 2 + 40, 460, "ButtonContainer");
        (View Type, string Icon, string Text)[] entries =
        [
            (View.SHOP_BUY_QUARTZ, "quartz", "shop.menu.buy_quartz"),
            (View.SHOP_CURE_NORMAL, "stamina", "shop.menu.cure_normal"),
            (View.SHOP_CURE_ARENA, "bp", "shop.menu.cure_arena"),
            (View.SHOP_ADD_SLOT, "cards", "shop.menu.add_slot"),
            (View.SHOP_MENU, "shop", "ui.header_title.shop"),
            (View.SHOP_PREMIUM_GIFT, "gift", "shop.menu.premium_gift"),
        ];
        foreach (var (type, icon, text) in entries)
        {
            bool open = IsOpen(type);
            var sprite = Button(ButtonStyle.Secondary, ButtonSize.Hero, Localize.Get(text), open ? icon : null, ButtonWidth, type.ToString());
            var button = sprite.Owner.Add<ShopMenuButton>();
            button._type = type;
            if (!open)
                sprite.Locked("");
            // The icon or the padlock takes the left end, so the caption keeps to the rest, off the brass edges. Every caption has
            // the size at which a two-line one fits, so that the menu reads as one; only a longer one shrinks further.
            var caption = sprite.Owner.GetAllInChildren<Label>(includeInactive: true).First(label => label.Owner.Name == "ButtonLabel");
            CaptionStyle.ApplyTo(caption);
            caption.Fit = TextFit.Shrink;
            caption.Inside(sprite, 70, CaptionMargin, CaptionMargin + 6, CaptionMargin);
            if (open && sprite.Placement.Find("Icon") is { } mark)
                mark.LocalPosition = new(-ButtonWidth / 2f + 40, 0, 0);
            c._buttonContainer.Holding(sprite);
            c._buttons.Add(button);
        }
        c._quartzBonusImg = Panel(Surface.Night, ButtonWidth * 2, 52, "QuartzBonus");
        c._quartzBonusLabel = Text(TextStyle.Label.WithColor(Palette.Mist), width: ButtonWidth * 2 - 40, align: TextAlign.Centre, name: "QuartzBonusLabel");
        c._quartzBonusLabel.Fit = TextFit.Shrink;
        c._quartzBonusImg.Holding(c._quartzBonusLabel);
        c._quartzBonusImg.Owner.Active = false;
        return screen.Holding(c._quartzBonusImg.At(0, 300), c._buttonContainer.At(0, 0)).Owner;
    }
}
