using Halden;
using Theme;
using static Theme.Kit;

namespace Home.EndContent;

public sealed partial class EndContentEvolutionDisplay
{
    /// <summary>A black cover over the skeleton for the fade, the tap over everything, and the words at the foot that slide in last.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentEvolutionDisplay")]
    internal static SceneObject Layout(EndContentEvolutionDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "EndContentEvolutionDisplay");
        screen.Owner.Add<Panel>();
        c.enableHeader = false;
        c.enableFooter = false;
        c.enableMenu = false;
        c.bgmType = HomeSceneManager.BGMType.END_CONTENT;
        c.backgroundType = HomeSceneManager.BackgroundType.END_CONTENT_TOP;
        var black = Fill(Palette.Abyss, Places.ScreenWidth, Places.ScreenHeight, "BlackFade");
        c._blackFade = Image(SpriteNames.Veil, Places.ScreenWidth, Places.ScreenHeight, "BlackFade");
        c._blackFade.Color = Palette.Abyss;
        var foot = Panel(Surface.Night, Places.RowWidth, 110, "BaseUI");
        c._baseUI = foot;
        foot.Holding(Text(TextStyle.SectionOnNight with { Size = 28 }, Localize.Get("ec.evolution.done"), Places.RowWidth - 40, align: TextAlign.Centre, name: "Done").At(0, 16),
            Text(TextStyle.Footnote.WithColor(Palette.Mist), Localize.Get("ec.evolution.tap"), Places.RowWidth - 40, align: TextAlign.Centre, name: "Tap").At(0, -28));
        var touch = Box(Places.ScreenWidth, Places.ScreenHeight, "TouchScreen");
        touch.Owner.Add<HitBox>();
        c._touchScreen = touch.Owner.Add<ZunaButtonBase>();
        c._touchScreen.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        _ = black;
        return screen.Holding(c._blackFade, foot.At(0, -Places.ScreenHeight / 2f + 140), touch).Owner;
    }
}

public sealed partial class EndContentEvolutionConfirmContent
{
    const int Width = 560;

    /// <summary>The card with its cost's items and the cap, phase or rarity change at the top; before and after below, and the question.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EndContentEvolutionConfirmContent c)
    {
        var root = Box(Width, 640, "EndContentEvolutionConfirmContent");
        var top = Box(Width, 220, "Overview");
        var o = c._overview = top.Owner.Add<EndContentEvolutionConfirmOverview>();
        o._mainThumbBase = Box(130, 130, "MainThumb");
        var costs = Box(300, 120, "Costs");
        for (int i = 0; i < 3; i++)
        {
            var slot = Box(84, 84, "Material" + i);
            o._materialThumbBases.Add(slot);
            costs.Holding(slot.At(-100 + i * 100, 0));
        }
        o._maxLvBefore = Text(TextStyle.Label, "", 60, align: TextAlign.Right, name: "MaxLvBefore");
        o._maxLvAfter = Text(TextStyle.Label, "", 60, name: "MaxLvAfter");
        var lv = Row("ec.map.popup.max_level", o._maxLvBefore, o._maxLvAfter, "MaxLevel");
        o._phaseBefore = Text(TextStyle.Label, "", 60, align: TextAlign.Right, name: "PhaseBefore");
        o._phaseAfter = Text(TextStyle.Label, "", 60, name: "PhaseAfter");
        o._phaseRow = Row("ec.map.popup.phase", o._phaseBefore, o._phaseAfter, "Phase");
        o._rarityBefore = Text(TextStyle.Label, "", 60, align: TextAlign.Right, name: "RarityBefore");
        o._rarityAfter = Text(TextStyle.Label, "", 60, name: "RarityAfter");
        o._rarityRow = Row("ec.map.popup.rarity", o._rarityBefore, o._rarityAfter, "Rarity");
        var band = Fill(Palette.White, Width, 4, "AttributeBand");
        o._changeColorWidgets.Add(band);
        top.Holding(o._mainThumbBase.At(-Width / 2f + 80, 30), costs.At(90, 40), lv.At(90, -60), o._phaseRow.At(90, -96), o._rarityRow.At(90, -96),
            band.At(0, -120));

        var cell = Box(Width, 330, "Cell");
        var m = c._createdCell = cell.Owner.Add<EndContentEvolutionConfirmCell>();
        m._beforeCard = Module("Before");
        m._afterCard = Module("After");
        var arrow = Image(SpriteNames.Icon("next"), 40, 40, "Arrow");
        m._confirmLabel = Text(TextStyle.Body, "", Width, lines: 2, align: TextAlign.Centre, name: "ConfirmLabel");
        cell.Holding(m._beforeCard.Owner.Get<Widget>()!.At(-140, 30), arrow.At(0, 30), m._afterCard.Owner.Get<Widget>()!.At(140, 30),
            m._confirmLabel.At(0, -140));
        return root.Holding(top.At(0, 200), cell.At(0, -110)).Owner;
    }

    static Widget Row(string key, Label before, Label after, string name)
    {
        var row = Well(Surface.Paper, 320, 32, name);
        var caption = Text(TextStyle.Footnote, Localize.Get(key), 130, name: "Caption").Pivoted(Pivot.Left);
        var arrow = Image(SpriteNames.Icon("next"), 18, 18, "Arrow");
        return row.Holding(caption.At(-150, 0), before.At(20, 0), arrow.At(66, 0), after.At(116, 0));
    }

    static EndContentEvolutionConfirmCardModule Module(string name)
    {
        var box = Well(Surface.Paper, 230, 270, name);
        var module = box.Owner.Add<EndContentEvolutionConfirmCardModule>();
        module._thumbBase = Box(130, 130, "Thumb");
        module.cardNameLabel = Text(TextStyle.Label, "", 210, align: TextAlign.Centre, name: "CardName");
        module.cardNameLabel.Fit = TextFit.Shrink;
        module.attributeIcon = Image(GameEnum.Attribute.RED.GetSmallIconName(), 28, 28, "Attribute");
        module.levelLabel = Text(TextStyle.Footnote, "", 210, align: TextAlign.Centre, name: "Level");
        var stars = Box(140, 24, "Stars");
        for (int i = 0; i < 5; i++)
        {
            var star = Icon("star_4", 22).Named("Star" + i);
            module.rarityStars.Add(star);
            stars.Holding(star.At(-48 + i * 24, 0));
        }
        var band = Fill(Palette.White, 210, 4, "AttributeBand");
        module._changeColorWidgets.Add(band);
        box.Holding(module._thumbBase.At(0, 50), stars.At(0, -34), module.attributeIcon.At(-96, -62), module.cardNameLabel.At(10, -62),
            module.levelLabel.At(0, -92), band.At(0, -118));
        return module;
    }
}
