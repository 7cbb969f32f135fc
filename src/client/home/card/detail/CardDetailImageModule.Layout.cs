using Theme;
using static Theme.Kit;

namespace Home.CardDetail;

public sealed partial class CardDetailImageModule
{
    const float AreaTop = Places.ScreenHeight / 2f - 136;

    /// <summary>
    /// The picture's area under the title, its height set by the bottom margin; the story and attack-special buttons down its right,
    /// the evolution and full-view buttons at its foot; the dark backdrop and the full-screen tap of the full view; the new mark.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardDetailImageModule c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "CardDetailImageModule");
        c.backGround = Fill(Palette.Abyss with { A = 0.92f }, Places.ScreenWidth, Places.ScreenHeight, "BackGround");
        c.targetArea = Box(260, 400, "TargetArea").At(0, AreaTop - 200);
        const float Side = 176;
        c.storyButton = Round(root, "story", Side, AreaTop - 40, "StoryButton");
        c.attackSpButton = Round(root, "slash", Side, AreaTop - 110, "AttackSpButton");
        c.evolutionButton = Round(root, "sparkle", -Side, AreaTop - 340, "EvolutionButton");
        c.viewButton = Round(root, "eye", Side, AreaTop - 340, "ViewButton");
        c.newIcon = Image(SpriteNames.Tag(ButtonStyle.Danger), 80, 36, "NewIcon");
        c.newIcon.Holding(Text(TextStyle.Small, Localize.Get("home.card_detail.new"), 70, align: TextAlign.Centre, name: "NewText").At(0, 1));
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "Screen");
        screen.Owner.Add<HitBox>();
        c.screen = screen.Owner.Add<ZunaButtonBase>();
        c.screen.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        c.backGround.Depth = -2;
        root.Holding(c.backGround, c.targetArea, c.newIcon, screen);
        return root.Owner;
    }

    static ZunaButtonBase Round(Widget root, string icon, float x, float y, string name)
    {
        var button = IconButton(icon, ButtonStyle.Utility, ButtonSize.Normal, name).At(x, y);
        root.Holding(button);
        return button.Owner.Add<ZunaButtonBase>();
    }
}
