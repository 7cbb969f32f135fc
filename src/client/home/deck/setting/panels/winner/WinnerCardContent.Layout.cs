/*
 * Builds the widget tree of one winner slot and wires it to a new WinnerCardContent. Build lays
 * out the column and gets the two parameter boxes and the leader-skill line from the helpers
 * below, which attach their own components. Labels start out empty, and icons are not made here:
 * the components create them later inside the places laid out here, sized by each place's width.
 * The order in which places are added to the lists matters, because WinnerCardContent addresses
 * them by index.
 */
using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Tower;

public sealed partial class WinnerCardContent
{
    const int W = BattleWinnerInfo.Width, Face = 132, Main = 92, Small = 44;

    /// <summary>
    /// One column: the face over a bar in the slot's colour, the card box (main card and three places for sub cards or skills) or the
    /// ability box (six places), the parameters, and the leader skill at the foot.
    /// </summary>
    internal static WinnerCardContent Build(Widget parent, int position)
    {
        var root = Box(W, 800, $"Slot{position}");
        var c = root.Owner.Add<WinnerCardContent>();
        var faceWell = Well(Surface.Night, Face + 8, Face + 8, "FaceWell");
        var picture = Make("Face", new Picture { Width = Face, Height = Face });
        c.charaTexture = picture.Owner.Add<TextureAssetLoader>();
        faceWell.Holding(FaceGround(Face, Face), picture);
        var bar = Image(SpriteNames.Plain, W, 8, "ColorBar");
        c.titleParamBorder = Image(SpriteNames.Plain, W, 24, "TitleBorder");
        c.titleParam = Text(TextStyle.Footnote.WithColor(Palette.White), "", W - 8, align: TextAlign.Centre, name: "Title");
        c.titleSubParamBorder = Image(SpriteNames.Plain, W, 22, "SubTitleBorder");
        c.titleSubParam = Text(TextStyle.Footnote.WithColor(Palette.White), "", W - 8, align: TextAlign.Centre, name: "SubTitle");
        // SetUIColor paints these three in the attribute's colour; the labels over them stay
        // white.
        c.changeColorWidgets = [bar, c.titleParamBorder, c.titleSubParamBorder];

        c.cardBox = Box(W, 170, "CardBox");
        // Index 0 must be the main card: the view code rewrites only indexes 1 and up when it
        // switches between sub cards and skills.
        c.cardContainer = [Box(Main, Main, "Main")];
        c.cardBox.Holding(c.cardContainer[0].At(0, 36), c.titleSubParamBorder.At(0, -24), c.titleSubParam.At(0, -24));
        for (int i = 0; i < 3; i++)
        {
            var place = Box(Small, Small, $"Sub{i + 1}");
            c.cardContainer.Add(place);
            // Centres at -48, 0 and 48 leave a gap of 4 between places 44 wide.
            c.cardBox.Holding(place.At(-48 + i * 48, -62));
        }
        c.abilityBox = Box(W, 170, "AbilityBox");
        c.abilityContainer = [];
        for (int i = 0; i < 6; i++)
        {
            var place = Box(Small, Small, $"Ability{i}");
            c.abilityContainer.Add(place);
            // Three columns and two rows, using integer division: i = 4 gives column 1 and row 1,
            // so x = 0 and y = 40 - 52 = -12.
            c.abilityBox.Holding(place.At(-48 + i % 3 * 48, 40 - i / 3 * 52));
        }
        c.totalParamBox = ParameterBox("TotalParameters");
        c.abilityParamBox = ParameterBox("AbilityParameters");
        c.leaderSkill = LeaderSkill();
        // The card and ability boxes share one position, as do the two parameter boxes;
        // SetSlotViewMode keeps one of each pair active. The title hangs on the root and so stays
        // in every view, while the subtitle sits in the card box and disappears with it.
        root.Holding(faceWell.At(0, 320), bar.At(0, 246), c.titleParamBorder.At(0, 228), c.titleParam.At(0, 228), c.cardBox.At(0, 128),
            c.abilityBox.At(0, 128), c.totalParamBox.Owner.Get<Widget>()!.At(0, -50), c.abilityParamBox.Owner.Get<Widget>()!.At(0, -50),
            c.leaderSkill.Owner.Get<Widget>()!.At(0, -210));
        // The four positions land at x = -234, -78, 78 and 234, centred on the parent.
        parent.Holding(root.At(BattleWinnerInfo.SlotX(position), 0));
        return c;
    }

    static WinnerParameterBox ParameterBox(string name)
    {
        var box = Well(Surface.Paper, W, 176, name);
        var c = box.Owner.Add<WinnerParameterBox>();
        c.container = box;
        // This order must match the label assignments after the loop, or captions and values would
        // no longer belong together. Seven rows 24 apart run from y = 72 down to -72.
        string[] keys = ["common_parameter.health", "common_parameter.attack", "common_parameter.defense", "common_parameter.speed",
            "common_parameter.agility", "common_parameter.accuracy", "common_parameter.critical_rate"];
        var labels = new Label[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            labels[i] = Text(TextStyle.Footnote, "", 70, align: TextAlign.Right, name: $"Value{i}").Pivoted(Pivot.Right);
            box.Holding(Text(TextStyle.Footnote, Localize.Get(keys[i]), 70, name: "Caption").Pivoted(Pivot.Left).At(-W / 2f + 8, 72 - i * 24),
                labels[i].At(W / 2f - 8, 72 - i * 24));
        }
        (c.healthLabel, c.attackLabel, c.defenseLabel, c.speedLabel) = (labels[0], labels[1], labels[2], labels[3]);
        (c.agilityLabel, c.accuracyLabel, c.criticalRateLabel) = (labels[4], labels[5], labels[6]);
        return c;
    }

    /// <summary>
    /// Sets the headline, thumb place, name and description, since SetupLeaderSkill does nothing
    /// while one of them is null. The thumbnail itself is created on that method's first run, at
    /// the width of the thumb place.
    /// </summary>
    static WinnerLeaderSkill LeaderSkill()
    {
        var box = Box(W, 150, "LeaderSkill");
        var c = box.Owner.Add<WinnerLeaderSkill>();
        c.skillHeadline = Image(SpriteNames.Plain, W, 22, "Headline");
        c.skillThumbBase = Box(40, 40, "SkillThumb");
        c.skillName = Text(TextStyle.Footnote.WithColor(Palette.White), "", W - 8, align: TextAlign.Centre, name: "SkillName");
        c.skillName.Fit = TextFit.Shrink;
        // The description sits on paper, so that it reads over the town at dusk, and ends above the back button's corner.
        var note = Well(Surface.Paper, W, 50, "DescriptionBase");
        c.skillDescription = Text(TextStyle.Footnote, "", W - 10, lines: 2, name: "SkillDescription");
        c.skillDescription.Fit = TextFit.Shrink;
        note.Holding(c.skillDescription);
        box.Holding(c.skillHeadline.At(0, 62), c.skillName.At(0, 62), c.skillThumbBase.At(0, 28), note.At(0, -22));
        return c;
    }
}
