using Theme;
using static Theme.Kit;
using View = Home.ShopDisplay.ShopViewType;

namespace Home;

[UsesAssets(AssetUse.Bundle, "img_ui_hub_shop-quartz", "img_ui_hub_shop-stamina", "img_ui_hub_shop-battlepoint", "img_ui_hub_shop-slot",
    "img_ui_hub_shop-menu", "img_ui_hub_shop-gift", "img_ui_hub_counter-shop")]
public sealed partial class ShopDisplay
{
    const int ButtonWidth = 272, ButtonHeight = 140;

    /// <summary>
    /// The menu's framed buttons in two columns and the pass below them, each with its own picture of what it sells, placed by each
    /// button when the menu animates in; above them the balloon with the running purchase bonuses, and under them the shop's counter with its wares.
    /// The fifth place of the list is a spare that always stays hidden.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ShopDisplay")]
    internal static SceneObject Layout(ShopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "ShopDisplay");
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.SHOP;
        c._buttonContainer = Box(ButtonWidth * 2 + 40, 460, "ButtonContainer");
        (View Type, string Picture, string Text)[] entries =
        [
            (View.SHOP_BUY_QUARTZ, "shop-quartz", "shop.menu.buy_quartz"),
            (View.SHOP_CURE_NORMAL, "shop-stamina", "shop.menu.cure_normal"),
            (View.SHOP_CURE_ARENA, "shop-battlepoint", "shop.menu.cure_arena"),
            (View.SHOP_ADD_SLOT, "shop-slot", "shop.menu.add_slot"),
            (View.SHOP_MENU, "shop-menu", "ui.header_title.shop"),
            (View.SHOP_PREMIUM_GIFT, "shop-gift", "shop.menu.premium_gift"),
        ];
        foreach (var (type, picture, text) in entries)
        {
            var sprite = PictureButton("img_ui_hub_" + picture, Localize.Get(text), ButtonWidth, ButtonHeight, out _, type.ToString());
            var button = sprite.Owner.Add<ShopMenuButton>();
            button._type = type;
            if (!IsOpen(type))
                sprite.Locked("");
            c._buttonContainer.Holding(sprite);
            c._buttons.Add(button);
        }
        c._quartzBonusImg = Panel(Surface.Night, ButtonWidth * 2, 52, "QuartzBonus");
        c._quartzBonusLabel = Text(TextStyle.Label.WithColor(Palette.Mist), width: ButtonWidth * 2 - 40, align: TextAlign.Centre, name: "QuartzBonusLabel");
        c._quartzBonusLabel.Fit = TextFit.Shrink;
        c._quartzBonusImg.Holding(c._quartzBonusLabel);
        c._quartzBonusImg.Owner.Active = false;
        // The shop's counter with its wares on the hall's floor under the menu, its foot behind the footer.
        var counter = DeliveredPicture("img_ui_hub_counter-shop", Places.ScreenWidth, 240, "Counter");
        return screen.Holding(counter.At(0, -350), c._quartzBonusImg.At(0, 300), c._buttonContainer.At(0, 0)).Owner;
    }
}
