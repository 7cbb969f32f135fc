using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardLimitBreakDisplay
{
    const float TopRowY = 398;
    const float PanelY = 232;
    const int PanelHeight = 276;
    const float ListTop = 84;
    const float ListBottom = -352;
    const int MaterialSide = 94;
    const int MaterialGap = 12;

    /// <summary>
    /// Under the title the player's luna and owned cards; a paper panel with the chosen card on the left, its cap and phase rows and
    /// four material slots on the right; the grid in its night panel below; the break's button with its luna cost on the back
    /// button's line.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardLimitBreakDisplay")]
    internal static SceneObject Layout(CardLimitBreakDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardLimitBreakDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        c.cellPrefab = Templates.Find(CardThumbRealCell.PREFAB_PATH);

        var ui = screen.Owner.Add<CardLimitBreakUIController>();
        ui.display = c;
        c.uiController = ui;
        var luna = Plate("reward.point.luna", out ui.userLunaText, "Luna");
        var owned = Plate("home.card_list.owned", out ui.haveMemberLabel, "Owned");

        var panel = Panel(Surface.Paper, Places.PanelWidth, PanelHeight, "BasePanel").At(0, PanelY);
        float cardX = -Places.PanelWidth / 2f + 24 + 65;
        var holder = Box(130, 130, "BaseHolder").At(cardX, 36);
        var frame = EmptySlot().Sized(130).Named("Frame");
        ui.frame = frame;
        var baseCard = Box(130, 130, "BaseCard");
        ui.baseCard = baseCard.Owner;
        baseCard.Owner.Active = false;
        holder.Holding(frame, baseCard);
        var caption = Text(TextStyle.Label, Localize.Get("home.card_lb.base"), 160, align: TextAlign.Centre, name: "BaseCaption").At(cardX, -60);
        ui.changeColorWidgets.Add(caption);

        float rowsX = Places.PanelWidth / 2f - 20 - LimitBreakRow.Width / 2f;
        ui.maxLvController = CardLimitBreakMaxLvController.Build();
        ui.phaseController = CardLimitBreakPhaseController.Build();
        var maxLv = ui.maxLvController.Owner.Get<Sprite>()!.At(rowsX, PanelHeight / 2f - 40);
        var phase = ui.phaseController.Owner.Get<Sprite>()!.At(rowsX, PanelHeight / 2f - 92);
        var heading = Text(TextStyle.Label, Localize.Get("home.card_lb.materials"), 200, name: "MaterialsCaption")
            .Pivoted(Pivot.Left).At(rowsX - LimitBreakRow.Width / 2f, PanelHeight / 2f - 134);
        ui.changeColorWidgets.Add(heading);
        panel.Holding(holder, caption, maxLv, phase, heading);
        // The four slots fill the width from the left edge of the rows' column to the panel's right margin.
        float left = Places.PanelWidth / 2f - 20 - (4 * MaterialSide + 3 * MaterialGap);
        heading.At(left, PanelHeight / 2f - 134);
        for (int i = 0; i < 4; i++)
        {
            float x = left + MaterialSide / 2f + i * (MaterialSide + MaterialGap);
            var slot = Material(out var material, i).At(x, -PanelHeight / 2f + 14 + MaterialSide / 2f);
            ui.materials.Add(material);
            panel.Holding(slot);
        }

        var list = CardListArea.Framed(screen, "LimitBreakList", ListTop, ListBottom, ListTop - 35, ListBottom - 18, "home.card_list.nothing", -120);
        (c.listDragArea, c.listDragObject, c.listTopBorder, c.listBottomBorder, c.nothingLabelRoot) = list;
        // What the list shows between its rails, which its empty notice stands in the middle of.
        float viewTop = ListTop - 35 - 20, viewBottom = ListBottom - 18 + 3 + 20;
        c.listDragArea.ViewRect = new Rect(-Places.ScreenWidth / 2f, viewBottom, Places.ScreenWidth, viewTop - viewBottom);

        float actionY = Places.ScreenHeight / 2f - Places.ActionRow;
        var button = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.card_lb.button"), null, 200, "LimitBreakButton")
            .AtRight(Places.ActionRight - Places.ScreenWidth / 2f, actionY);
        c.limitBreakButton = ui.limitBreakButton = button.Owner.Add<ZunaButtonBase>();
        var cost = Well(Surface.Night, 190, 48, "LunaCost").AtRight(Places.ActionRight - Places.ScreenWidth / 2f - 200 - Space.M, actionY);
        ui.limitBreakLuna = Text(TextStyle.Value, CardLimitBreakUIController.NONE_TEXT, 120, align: TextAlign.Right, name: "LunaCostValue")
            .Pivoted(Pivot.Right).At(80, 0);
        cost.Holding(Icon("luna", IconSize.M).At(-70, 0), ui.limitBreakLuna);
        ui.limitBreakLunaBase = cost;
        screen.Holding(luna.At(-Places.ScreenWidth / 2f + Places.RowLeft + 125, TopRowY), owned.At(Places.ScreenWidth / 2f - Places.RowLeft - 125, TopRowY),
            panel, cost, button);
        return screen.Owner;
    }

    static Sprite Plate(string key, out Label value, string name)
    {
        var plate = Panel(Surface.Night, 250, 48, name);
        plate.Holding(Text(TextStyle.SectionOnNight, Localize.Get(key), 120, name: name + "Title").Pivoted(Pivot.Left).At(-110, 0));
        value = Text(TextStyle.Value, "0", 110, align: TextAlign.Right, name: name + "Value").Pivoted(Pivot.Right).At(110, 0);
        return plate.Holding(value);
    }

    /// <summary>One material slot: the empty slot's picture, the item's thumbnail over it, a shade and a balloon for a shortage.</summary>
    static Widget Material(out CardLimitMaterialController material, int index)
    {
        var slot = Box(MaterialSide, MaterialSide, "Material" + index);
        material = slot.Owner.Add<CardLimitMaterialController>();
        material.baseSprite = EmptySlot().Sized(MaterialSide - 14).Named("Empty");
        material.texBase = Box(MaterialSide, MaterialSide, "Thumb").Owner;
        material.maskSprite = Image(SpriteNames.PictureShade, MaterialSide - 14, MaterialSide - 14, "Mask");
        var balloon = Tag(ButtonStyle.Danger, Localize.Get("home.card_lb.short")).At(0, MaterialSide / 2f - 4);
        material.helpBaroon = balloon.Owner;
        // The thumbnail is drawn at depth 3, so the shade and the balloon lie over it as a panel of their own.
        var over = Box(MaterialSide, MaterialSide, "Over").Holding(material.maskSprite, balloon);
        over.Owner.Add<Panel>();
        material.overPanel = over.Owner.Get<Panel>()!;
        slot.Holding(material.baseSprite, material.texBase.Get<Widget>()!, over);
        material.maskSprite.Owner.Active = false;
        balloon.Owner.Active = false;
        return slot;
    }
}
