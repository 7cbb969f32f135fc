using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardDetailDisplay
{
    const int GrowthWidth = 220;

    /// <summary>
    /// The display's own part is the action row: enhancement and limit break right-aligned on the back button's line. The art and
    /// the lower half are made on the first entry, over it.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardDetailDisplay")]
    internal static SceneObject Layout(CardDetailDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardDetailDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        float y = Places.ScreenHeight / 2f - Places.ActionRow;
        float right = Places.ActionRight - Places.ScreenWidth / 2f;
        var limit = Growth(out c.limitBreakButton, "home.card_detail.limitbreak_button", "LimitBreakButton")
            .At(right - GrowthWidth / 2f, y);
        var enhance = Growth(out c.enhanceButton, "home.card_detail.enhance_button", "EnhanceButton")
            .At(right - GrowthWidth * 1.5f - Space.M, y);
        return screen.Holding(enhance, limit).Owner;
    }

    static Sprite Growth(out ZunaButtonBase button, string key, string name)
    {
        var sprite = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get(key), null, GrowthWidth, name);
        button = sprite.Owner.Add<ZunaButtonBase>();
        return sprite;
    }
}
