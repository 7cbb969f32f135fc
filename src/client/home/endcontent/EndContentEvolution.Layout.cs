/*
 * Builds the widget trees for the evolution presentation and for the confirmation shown with its
 * cost. Three static Layout methods create the boxes, images and labels in code, store those that
 * need later access in the fields of the component they are given, and return the root object. The
 * confirm content keeps a template of the cell, found by the cell's own path, and the cell's
 * Layout calls Module twice for its two card sides. Many labels start empty and the thumbnail and
 * skill slots start bare, so the trees hold places and references, not card data.
 */
using Theme;
using static Theme.Kit;

namespace Home.EndContent;

public sealed partial class EndContentEvolutionDisplay
{
    /// <summary>A black cover over the skeleton for the fade, the tap over everything, and the words under the header that slide in last.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentEvolutionDisplay")]
    internal static SceneObject Layout(EndContentEvolutionDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "EndContentEvolutionDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.END_CONTENT;
        c.backgroundType = HomeSceneManager.BackgroundType.END_CONTENT_TOP;
        var black = Fill(Palette.Abyss, Places.ScreenWidth, Places.ScreenHeight, "BlackFade");
        c._blackFade = Image(SpriteNames.Veil, Places.ScreenWidth, Places.ScreenHeight, "BlackFade");
        c._blackFade.Color = Palette.Abyss;
        // The panel's centre goes 75 below the header; half its height is 55, so 20 units stay
        // free between them. A taller panel needs a larger offset to keep that gap.
        var foot = Panel(Surface.Night, Places.RowWidth, 110, "BaseUI");
        c._baseUI = foot;
        foot.Holding(Text(TextStyle.SectionOnNight with { Size = 28 }, Localize.Get("ec.evolution.done"), Places.RowWidth - 40, align: TextAlign.Centre, name: "Done").At(0, 16),
            Text(TextStyle.Footnote.WithColor(Palette.Mist), Localize.Get("ec.evolution.tap"), Places.RowWidth - 40, align: TextAlign.Centre, name: "Tap").At(0, -28));
        var touch = Box(Places.ScreenWidth, Places.ScreenHeight, "TouchScreen");
        touch.Owner.Add<HitBox>();
        c._touchScreen = touch.Owner.Add<ZunaButtonBase>();
        // The button covers the whole screen, so a tap anywhere on it plays no button sound.
        c._touchScreen.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        _ = black;
        // The header and footer stay, as on every display: the words stand between the header and the new card's picture, since
        // the footer would cover them under the presentation's great title.
        return screen.Holding(c._blackFade, foot.At(0, Places.ScreenHeight / 2f - Places.HeaderHeight - 75), touch).Owner;
    }
}

public sealed partial class EndContentEvolutionConfirmContent
{
    /// <summary>
    /// ViewHeight comes to 850 - 230 - 10 = 610. With the overview against the top edge and the
    /// view against the bottom one, the 10 left over is the gap between them.
    /// </summary>
    const int Width = 560, Height = 850, OverviewHeight = 230, ViewHeight = Height - OverviewHeight - 10;

    /// <summary>The card with its cost's items and the cap, phase or rarity change at the top; the scrolling view of the cell below.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EndContentEvolutionConfirmContent c)
    {
        var root = Box(Width, Height, "EndContentEvolutionConfirmContent");
        var top = Box(Width, OverviewHeight, "Overview");
        var o = c._overview = top.Owner.Add<EndContentEvolutionConfirmOverview>();
        o._mainThumbBase = Box(130, 130, "MainThumb");
        var costs = Box(300, 90, "Costs");
        // The slots stand at x = -100, 0 and 100, 16 apart, and join the list from left to right,
        // so an index in the list is also a position on screen.
        for (int i = 0; i < 3; i++)
        {
            var slot = Box(84, 84, "Material" + i);
            o._materialThumbBases.Add(slot);
            costs.Holding(slot.At(-100 + i * 100, 0));
        }
        o._maxLvController = Card.CardLimitBreakMaxLvController.Build();
        // The phase and the rarity change take the same place, (110, -62), so showing both would
        // draw one over the other. The level cap has its own row above them.
        o._phaseController = Card.CardLimitBreakPhaseController.Build();
        o._rarityController = Card.CardLimitBreakRarityController.Build();
        // At y = -115 + 2 the 4 high band lies flush with the overview's bottom edge.
        var band = Fill(Palette.White, Width, 4, "AttributeBand");
        o._changeColorWidgets.Add(band);
        top.Holding(o._mainThumbBase.At(-Width / 2f + 80, 30), costs.At(110, 60), o._maxLvController.Owner.Get<Widget>()!.At(110, -12),
            o._phaseController.Owner.Get<Widget>()!.At(110, -62), o._rarityController.Owner.Get<Widget>()!.At(110, -62), band.At(0, -OverviewHeight / 2f + 2));

        var area = Box(Width, ViewHeight, "CellView");
        var holder = new SceneObject("Scroll", area.Placement);
        // The content hangs from its top to match the cell's top pivot. The cell is 790 high and
        // the view 610, so the list must scroll and the panel must clip what passes its edges.
        c._scrlView = holder.Attach(new ScrollView { Padding = 6, ContentPivot = Pivot.Top });
        c._scrlView.Panel.Clips = true;
        c._scrlView.Panel.ClipTo(Width, ViewHeight);
        // Only the template is looked up here; the scroll view is still empty when Layout returns.
        // The path must stay the one that the cell's Layout is registered under.
        c._cellPrefab = Templates.Find(EndContentEvolutionConfirmCell.PREFAB_PATH);
        return root.Holding(top.At(0, Height / 2f - OverviewHeight / 2f), area.At(0, -Height / 2f + ViewHeight / 2f)).Owner;
    }
}

public sealed partial class EndContentEvolutionConfirmCell
{
    /// <summary>
    /// The 66 units between ModuleHeight and Height are the strip for the question, whose centre
    /// lies 34 below the modules.
    /// </summary>
    const int Width = 560, ModuleWidth = 262, Height = 790, ModuleHeight = 724;

    /// <summary>The card before on the left and after on the right with an arrow between, and the question under them.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EndContentEvolutionConfirmCell c)
    {
        // With the pivot at the top, the children's y counts down from the cell's upper edge: a
        // module centred at -362 fills 0 to -724.
        var cell = Box(Width, Height, "EndContentEvolutionConfirmCell").Pivoted(Pivot.Top);
        c._beforeCard = Module("Before");
        c._afterCard = Module("After");
        // At y = -80 the arrow is level with the centres of both thumbnails, which Module also
        // puts 80 below its top. The modules leave 26 units between them, from -13 to 13.
        var arrow = Image(SpriteNames.Icon("next"), 30, 30, "Arrow");
        c._confirmLabel = Text(TextStyle.Body, "", Width, lines: 2, align: TextAlign.Centre, name: "ConfirmLabel");
        float moduleY = -ModuleHeight / 2f;
        cell.Holding(c._beforeCard.Owner.Get<Widget>()!.At(-Width / 4f - 4, moduleY), arrow.At(0, -80),
            c._afterCard.Owner.Get<Widget>()!.At(Width / 4f + 4, moduleY), c._confirmLabel.At(0, -ModuleHeight - 34));
        return cell.Owner;
    }

    // A card's side from the top: its thumbnail, stars, attribute and name, level, values, traits, and its skills two by two.
    static EndContentEvolutionConfirmCardModule Module(string name)
    {
        var box = Well(Surface.Paper, ModuleWidth, ModuleHeight, name);
        var module = box.Owner.Add<EndContentEvolutionConfirmCardModule>();
        // Places in the module count from its centre: top is 362, and left and right are -117 and
        // 117, a margin of 14 on both sides.
        float top = ModuleHeight / 2f, left = -ModuleWidth / 2f + 14, right = ModuleWidth / 2f - 14;
        module._thumbBase = Box(130, 130, "Thumb");
        module.cardNameLabel = Text(TextStyle.Label, "", ModuleWidth - 60, name: "CardName").Pivoted(Pivot.Left);
        // A long name is made smaller to stay within its width, as it has one line beside the
        // attribute icon.
        module.cardNameLabel.Fit = TextFit.Shrink;
        module.attributeIcon = Image(GameEnum.Attribute.RED.GetSmallIconName(), 28, 28, "Attribute");
        var stars = Box(140, 24, "Stars");
        // Five stars are made whatever the card's rarity, and kept from left to right.
        for (int i = 0; i < 5; i++)
        {
            var star = Icon("star_4", 22).Named("Star" + i);
            module.rarityStars.Add(star);
            stars.Holding(star.At(-48 + i * 24, 0));
        }
        var band = Fill(Palette.White, ModuleWidth - 20, 4, "AttributeBand");
        module._changeColorWidgets.Add(band);
        box.Holding(module._thumbBase.At(0, top - 80), stars.At(0, top - 162), module.attributeIcon.At(left + 14, top - 192),
            module.cardNameLabel.At(left + 34, top - 192), band.At(0, top - 238));

        // The values at the level, caption on the left and number on the right.
        var values = box.Owner.Add<CardDetail.CardDetailParameterParams>();
        // Adds a caption and its number to the module but returns only the number, the part that
        // changes with the card. Rows are 24 apart: row 0 is at y = 100 and row 5 at -20. The
        // caption's 140 and the number's 90 just fit the 234 between the margins.
        Label Value(string key, int row)
        {
            float y = top - 262 - 24 * row;
            var value = Text(TextStyle.Label.WithColor(Palette.Navy), "", 90, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right).At(right, y);
            box.Holding(Text(TextStyle.Footnote, Localize.Get(key), 140, name: "Caption").Pivoted(Pivot.Left).At(left, y), value);
            return value;
        }
        values.health = Value("home.card_detail.health", 0);
        values.attack = Value("home.card_detail.attack", 1);
        values.defense = Value("home.card_detail.defense", 2);
        values.speed = Value("home.card_detail.speed", 3);
        values.accuracy = Value("home.card_detail.accuracy", 4);
        values.agility = Value("home.card_detail.agility", 5);
        module._parameter = values;

        // The traits, one a row under their heading.
        float traitsTop = top - 262 - 24 * 6 - 8;
        // The heading's place, y = -52, allows for six value rows; a seventh needs the 6 in that
        // sum raised, or it would run into the traits.
        var traits = box.Owner.Add<CardDetail.CardDetailParameterInherences>();
        traits.titleBase = Image(SpriteNames.Tag(ButtonStyle.Secondary), 120, 24, "InherenceTitle").Pivoted(Pivot.Left).At(left, traitsTop);
        // The heading is pivoted on its left edge, so x = 60 is the middle of its 120 width.
        traits.titleBase.Holding(Text(TextStyle.Small, Localize.Get("home.card_detail.inherence"), 100, align: TextAlign.Centre, name: "InherenceCaption").At(60, 1));
        box.Holding(traits.titleBase);
        // Icon, label and button of a row are added in the same pass, so one index finds the same
        // trait in all three lists. The rows run from y = -82 down to -166.
        for (int i = 0; i < 4; i++)
        {
            var row = Box(ModuleWidth - 28, 26, $"Inherence{i}").Pivoted(Pivot.Left).At(left, traitsTop - 30 - 28 * i);
            row.Owner.Add<HitBox>();
            var icon = Image(CardDetail.CardDetailParameterInherences.ACTIVE_SPRITE, 22, 22, "Icon").At(11, 0);
            var label = Text(TextStyle.Label.WithColor(Palette.Navy), "", ModuleWidth - 60, name: "Name").Pivoted(Pivot.Left).At(28, 0);
            label.Fit = TextFit.Shrink;
            row.Holding(icon, label);
            box.Holding(row);
            traits.inherenceIcons.Add(icon);
            traits.inherenceLabels.Add(label);
            traits.inherenceButton.Add(row.Owner.Add<ZunaButtonBase>());
        }
        module._inherence = traits;

        // The skills, two by two.
        float skillsTop = traitsTop - 30 - 28 * 4 - 10;
        var skills = box.Owner.Add<CardDetail.CardDetailParameterSkills>();
        // The lambda also adds each slot to the module, so it must run just once per slot; the
        // collection expression sees to that by going through the query at once. A query kept lazy
        // would make new slots on every pass.
        skills.skillRoots = [.. Enumerable.Range(0, 4).Select(i =>
        {
            // Index 0 to 3 goes left to right, then down: i = 3 gives x = 40 and y = -204 - 40 -
            // 80 = -324. That slot ends at -359, 3 above the module's bottom at -362, so anything
            // made taller above needs a larger ModuleHeight.
            var slot = Box(70, 70, $"Skill{i}").At(-40 + 80 * (i % 2), skillsTop - 40 - 80 * (i / 2));
            box.Holding(slot);
            return slot.Owner;
        })];
        module._skill = skills;
        return module;
    }
}
