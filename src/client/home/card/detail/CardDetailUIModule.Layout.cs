using Theme;
using static Theme.Kit;

namespace Home.CardDetail;

public sealed partial class CardDetailUIModule
{
    internal const int BottomMargin = 212;
    const int PanelWidth = Places.PanelWidth, PanelHeight = 414, PageWidth = 600, PageHeight = 358;

    /// <summary>
    /// A paper panel over the lower half, 414 high from the bottom margin: across its top the strip in the card's colour with the
    /// stars, the name, the attribute and the lock; under it the two pages, the skills waiting one screen to the right; the page arrows
    /// on the panel's sides and the two page dots under the strip.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardDetailUIModule c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "CardDetailUIModule");
        c.panel = root.Owner.Add<Panel>();
        c.colorAttacher = root.Owner.Add<CardDetailUIColorAttacher>();
        float baseY = -Places.ScreenHeight / 2f + BottomMargin + PanelHeight / 2f;
        var uiBase = Panel(Surface.Paper, PanelWidth, PanelHeight, "UIBase").At(0, baseY);
        c.commonContainer = Strip(uiBase, c.colorAttacher);
        root.Holding(uiBase);
        c.paramContainer = CardDetailParameterContainer.Build(root, PageWidth, PageHeight, baseY - PanelHeight / 2f + 8 + PageHeight / 2f);
        c.skillContainer = CardDetailSkillContainer.Build(root, PageWidth, PageHeight, baseY - PanelHeight / 2f + 8 + PageHeight / 2f);
        // The arrows sit in the panel's lower corners, clear of the pages' columns and of the back button below.
        float arrowY = baseY - PanelHeight / 2f + 34;
        c.switcherArrowL = Arrow(root, "back", -PanelWidth / 2f + 40, arrowY, out var left);
        c.switcherArrowR = Arrow(root, "next", PanelWidth / 2f - 40, arrowY, out var right);
        // The dots keep to the gap between the pages' two columns, clear of the first value's caption.
        c.carouselL = Image(SpriteNames.DotLit, 10, 10, "CarouselL").At(-7, baseY + PanelHeight / 2f - 58);
        c.carouselR = Image(SpriteNames.DotLit, 10, 10, "CarouselR").At(7, baseY + PanelHeight / 2f - 58);
        root.Holding(c.carouselL, c.carouselR);
        // The balloon of a held skill on the values page, over the whole module.
        var skillPopup = Templates.Instantiate<Quest.QuestSkillDetailPopup>(Quest.QuestSkillDetailPopup.PREFAB_PATH);
        skillPopup.Owner.Active = false;
        c.paramContainer.skills.skillPopup = skillPopup;
        return root.Holding(left, right, skillPopup.Owner.Get<Widget>()!).Owner;
    }

    static CardDetailCommonContainer Strip(Sprite uiBase, CardDetailUIColorAttacher colours)
    {
        var common = uiBase.Owner.Add<CardDetailCommonContainer>();
        common.uiBase = uiBase;
        float top = PanelHeight / 2f - 26;
        var band = Fill(Palette.White, PanelWidth - 20, 44, "AttributeBand").At(0, top);
        var shade = Fill(Palette.Abyss with { A = 0.25f }, PanelWidth - 20, 4, "BandShade").At(0, top - 24);
        colours.widgets = [band];
        colours.alphaWidgets = [shade];
        colours.alpha = 0.6f;
        common.rarityStars = [.. Enumerable.Range(0, 4).Select(i => (Widget)Icon("star_4", 26).Named($"Star{i}").At(-PanelWidth / 2f + 30 + 24 * i, top))];
        common.attributeIcon = Image("ico_type_red_s", 34, 34, "Attribute").At(-PanelWidth / 2f + 140, top);
        common.cardNameLabel = Text(TextStyle.Name, "", 340, name: "CardName").Pivoted(Pivot.Left).At(-PanelWidth / 2f + 164, top);
        common.cardNameLabel.Fit = TextFit.Shrink;
        var lockButton = Image(SpriteNames.LockOff, 52, 52, "LockButton").At(PanelWidth / 2f - 40, top);
        lockButton.Owner.Add<HitBox>();
        common.lockIconButton = lockButton.Owner.Add<ZunaButtonBase>();
        common.lockIconSprite = lockButton;
        var balloon = Panel(Surface.Night, 240, 48, "LockBalloon").At(PanelWidth / 2f - 170, top + 52);
        var balloonText = Text(TextStyle.Label.WithColor(Palette.White), Localize.Get("home.card_detail.locked_balloon"), 220, align: TextAlign.Centre,
            name: "LockBalloonText");
        balloon.Holding(balloonText);
        common.lockBalloon = balloon;
        common.lockBalloonText = balloonText;
        uiBase.Holding([band, shade, .. common.rarityStars, common.attributeIcon, common.cardNameLabel, lockButton, balloon]);
        return common;
    }

    static ZunaButtonBase Arrow(Widget root, string icon, float x, float y, out Sprite button)
    {
        button = IconButton(icon, ButtonStyle.Utility, ButtonSize.Small, icon == "back" ? "ArrowL" : "ArrowR").At(x, y);
        return button.Owner.Add<ZunaButtonBase>();
    }
}
