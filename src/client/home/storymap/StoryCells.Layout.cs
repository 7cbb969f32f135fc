using Theme;
using static Theme.Kit;

namespace Home.Storymap;

public sealed partial class CharacterStoryRealCell
{
    /// <summary>
    /// A paper row of 580 x 122 in its slot of 130, the rest the gap to the next: the story's painting on the left, the episode over the title, the NEW and stereo tags, the tick of a
    /// read story and the first reading's reward on the right; the veil with the padlock over a locked one. The closing label is a
    /// night strip of 580 x 44 in its slot of 52.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CharacterStoryRealCell c)
    {
        const int W = StoryRealCellLayouts.Width, Slot = 130, H = Slot - Space.S;
        var root = Box(W, Slot, "CharacterStoryRealCell");
        root.Owner.Add<HitBox>();
        var row = Cell(W, H, name: "Story");
        c._container = row;
        var picture = StoryRealCellLayouts.Episode(H, 270, out c._loader, out c._episodeNo, out c._title, out c._isVRIcon, row);
        c._newIcon = Tag(ButtonStyle.Primary, "NEW").Named("New");
        c._clearIcon = Icon("check", IconSize.M).Named("Clear");
        c._thumbBase = Box(78, 78, "Reward");
        // The reason of a locked story stands in the row's lower half, under the veiled title.
        c._lockedScreen = Quest.QuestSelectAreaRealCell.LockVeil(W, H, -W / 2f + 16 + StoryRealCellLayouts.PictureWidth / 2f, 70, -H / 2f + 25, 300);
        row.Holding(picture, c._newIcon.At(-W / 2f + 50, 44), c._clearIcon.At(W / 2f - 130, 34), c._thumbBase.At(W / 2f - 60, 0), c._lockedScreen.Owner.Get<Widget>()!);
        c._lockedScreen.Disable();

        var label = Panel(Surface.Night, W, 52 - Space.S, "EndLabel");
        c._messageView = label;
        c._messageViewLabel = Text(TextStyle.SectionOnNight, "", W - 40, align: TextAlign.Centre, name: "EndText");
        label.Holding(c._messageViewLabel);
        label.Owner.Active = false;
        return root.Holding(row, label).Owner;
    }
}

public sealed partial class CardStoryRealCell
{
    const int RarityMax = 5;

    /// <summary>A paper row of 580 x 142 in its slot of 150: the card's thumbnail and stars on the left, its name on a band of its colour, the title under it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardStoryRealCell c)
    {
        const int W = StoryRealCellLayouts.Width, Slot = 150, H = Slot - Space.S;
        var root = Box(W, Slot, "CardStoryRealCell");
        root.Owner.Add<HitBox>();
        var row = Cell(W, H, name: "Story");
        c._container = row;
        c._cardIcon = Box(110, 110, "CardIcon");
        var stars = Box(110, 20, "Rarity");
        c._cardRarity = stars.Owner.Add<CardRarityView>();
        c._cardRarity._rarityImg = [.. Enumerable.Range(0, RarityMax).Select(i => Icon("sparkle", 18).Named($"Star{i}"))];
        for (int i = 0; i < RarityMax; i++)
            stars.Holding(c._cardRarity._rarityImg[i].At(-40 + i * 20, 0));
        c._labelBase = Image(SpriteNames.Veil, 360, 40, "CardNameBase");
        c._cardName = Text(TextStyle.Name, "", 320, name: "CardName").Pivoted(Pivot.Left);
        c._cardName.Fit = TextFit.Shrink;
        c._title = Text(TextStyle.RowName, "", 360, lines: 2, name: "Title").Pivoted(Pivot.Left);
        c._title.Fit = TextFit.Shrink;
        c._storyRow = Box(W - 170, H - 20, "StoryRow").Holding(c._labelBase.At(180 - (W - 170) / 2f + 8, 30), c._cardName.At(20 - (W - 170) / 2f + 8, 30),
            c._title.At(20 - (W - 170) / 2f + 8, -22));
        c._newIcon = Tag(ButtonStyle.Primary, "NEW").Named("New");
        row.Holding(c._cardIcon.At(-W / 2f + 80, 8), stars.At(-W / 2f + 80, -58), c._storyRow.At(85, 0), c._newIcon.At(W / 2f - 50, 52));
        return root.Holding(row).Owner;
    }
}

public sealed partial class EndContentStoryRealCell
{
    /// <summary>A paper row of 580 x 122 in its slot of 130: the end content's painting, the episode number over the title, and the stereo tag.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EndContentStoryRealCell c)
    {
        const int W = StoryRealCellLayouts.Width, Slot = 130, H = Slot - Space.S;
        var root = Box(W, Slot, "EndContentStoryRealCell");
        root.Owner.Add<HitBox>();
        var row = Cell(W, H, name: "Story");
        c._container = row;
        c._storyRow = Box(W, H, "StoryRow");
        var picture = StoryRealCellLayouts.Episode(H, 360, out c._loader, out c._episodeNo, out c._title, out c._isVRIcon, c._storyRow);
        row.Holding(picture, c._storyRow);
        return root.Holding(row).Owner;
    }
}
