using Theme;
using static Theme.Kit;

namespace Home.VRKaraoke;

public sealed partial class VRKaraokeSelectDisplay
{
    const int Jacket = 220, CellWidth = 236, RowHeight = 290, CountWidth = 96, CountHeight = 64, CountColumn = 62;
    const float CountY = 384, RowY = 230, BalloonY = -60, BottomY = -262, DecideY = -352;

    /// <summary>
    /// The count of songs at the top right, the row of jackets between the two arrows, the balloon of the centred song under it, the
    /// line about the song on a night band, and the decision at the foot; the back button stands in the row without footer.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(VRKaraokeSelectDisplay))]
    internal static SceneObject Layout(VRKaraokeSelectDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(VRKaraokeSelectDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.VR_KARAOKE_SELECT;
        c.enableFooter = false;

        // The count stands in the right-hand column that the home pages keep free beside the mission notice, the caption over the
        // number: a plate reaching into the middle lay under the notice that a mission cleared on the way here slides in.
        var countCaption = Text(TextStyle.Caption, Localize.Get("vrkaraoke.select.count"), CountWidth - 8, align: TextAlign.Centre, name: "SongCountCaption");
        c.songCount = Text(TextStyle.Value, "", CountWidth - 8, align: TextAlign.Centre, name: "SongCount");
        var countPlate = Panel(Surface.Night, CountWidth, CountHeight, "SongCountPlate").Holding(countCaption.At(0, 14), c.songCount.At(0, -11));

        var row = Row(out c.iconInfinitScroll, out c.iconPref);
        c.iconContainer = row.Placement;
        c.arrowContainer = Box(Places.ScreenWidth, 80, "Arrows");
        c.arrowContainer.Owner.Add<Panel>().Depth = 6;
        var left = IconButton("back", ButtonStyle.Utility, ButtonSize.Normal, "ArrowLeft");
        c.arrowLeft = left.Owner.Add<ZunaButtonBase>();
        var right = IconButton("next", ButtonStyle.Utility, ButtonSize.Normal, "ArrowRight");
        c.arrowRight = right.Owner.Add<ZunaButtonBase>();
        c.arrowContainer.Holding(left.At(-Places.ScreenWidth / 2f + 40, 0), right.At(Places.ScreenWidth / 2f - 40, 0));

        var balloon = Balloon(out c.balloonInfo);
        var bottom = Panel(Surface.Night, Places.RowWidth, 64, "BottomDescription");
        c.bottomDescriptionBack = bottom.Owner;
        c.bottomDescription = Text(TextStyle.Running, "", Places.RowWidth - 40, lines: 2, align: TextAlign.Centre, name: "BottomDescriptionText");
        bottom.Holding(c.bottomDescription);

        var decide = Button(ButtonStyle.Primary, ButtonSize.Hero, Localize.Get("vrkaraoke.select.decide"), width: 320, name: "DecideButton");
        c.decideButton = decide.Owner.Add<ZunaButtonBase>();

        return screen.Holding(countPlate.At(Places.ScreenWidth / 2f - CountColumn, CountY), row.At(0, RowY), c.arrowContainer.At(0, RowY), balloon.At(0, BalloonY),
            bottom.At(0, BottomY), decide.At(0, DecideY)).Owner;
    }

    // The endless row: a clipped scroll view across the screen whose grid is centred on a jacket, two on each side.
    static Widget Row(out ZunaInfiniteScroll scroll, out VRKaraokeIcon template)
    {
        var root = Box(Places.ScreenWidth, RowHeight, "SongRow");
        var viewObject = new SceneObject("ScrollView", root.Placement);
        var view = viewObject.Attach(new ScrollView { Axis = Axis.Horizontal, ContentPivot = Pivot.Centre, StaysInBounds = false });
        view.Panel.ClipTo(Places.ScreenWidth, RowHeight);
        view.Panel.Depth = 3;
        var gridObject = new SceneObject("Grid", viewObject.Placement);
        gridObject.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = CellWidth, CellHeight = RowHeight, Pivot = Pivot.Centre });
        gridObject.Add<ChildCentring>();
        template = SongIcon();
        template.Owner.Placement.SetParent(root.Placement, false);
        template.Owner.Active = false;
        scroll = root.Owner.Attach(new ZunaInfiniteScroll { _cellSize = CellWidth, _leftCellCount = 2, _rightCellCount = 2 });
        return root;
    }

    // A jacket over its shadow, the new badge on its corner, and the lock: the mark, the keeper's icon with a heart and her level,
    // and the player's level.
    static VRKaraokeIcon SongIcon()
    {
        var cell = Box(CellWidth, RowHeight, "SongIcon");
        var shadow = Image(SpriteNames.EmptySlot, Jacket + 12, Jacket + 12, "Shadow");
        var jacket = Make("Jacket", new Picture { Width = Jacket, Height = Jacket });
        var loader = jacket.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        var badge = Tag(ButtonStyle.Danger, Localize.Get("vrkaraoke.select.new"));
        var lockGroup = Box(Jacket, Jacket, "Lock");
        var veil = Fill(new Color(0.06f, 0.1f, 0.2f, 0.55f), Jacket, Jacket, "LockVeil");
        var mark = Icon("lock", IconSize.L);
        var bond = Box(Jacket, 48, "Intimacy");
        var face = Make("IntimacyChara", new Picture { Width = 44, Height = 44 });
        var heart = Icon("heart", IconSize.S);
        var level = Text(TextStyle.Small, "", 140, name: "IntimacyLevel").Pivoted(Pivot.Left);
        bond.Holding(face.At(-70, 0), heart.At(-38, -14), level.At(-20, 0));
        var rank = Text(TextStyle.Small, "", Jacket - 20, align: TextAlign.Centre, name: "RankLabel");
        lockGroup.Holding(veil, mark.At(0, 56), bond.At(0, 6), rank.At(0, -34));
        // The shadow and the lock ride on the jacket, which slides toward the row's middle off centre.
        jacket.Holding(shadow.At(0, -4), lockGroup);
        cell.Holding(jacket, badge.At(-Jacket / 2f + 40, Jacket / 2f - 28));
        return cell.Owner.Attach(new VRKaraokeIcon
        {
            loader = loader,
            newBadge = badge,
            lockMark = mark,
            intimacy = bond.Owner,
            intimacyChara = face,
            intimacyHeart = heart,
            intimacyLevelLabel = level,
            rankLabel = rank,
            shadow = shadow,
            lockGroup = lockGroup,
        });
    }

    // A paper balloon: the small jacket on the left, the title and length beside it, and the description in a clipped scroll under them,
    // with its rail when it runs longer.
    static Sprite Balloon(out VRKaraokeBalloon balloon)
    {
        const int Width = Places.RowWidth, Height = 270, AreaHeight = 120;
        var plate = Panel(Surface.Paper, Width, Height, "SongBalloon");
        var small = Make("SongIcon", new Picture { Width = 100, Height = 100 });
        var icon = small.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        var title = Text(TextStyle.RowName, "", Width - 190, name: "SongTitle").Pivoted(Pivot.Left);
        title.Fit = TextFit.Shrink;
        var timeCaption = Text(TextStyle.Caption.WithColor(Palette.SlateText), Localize.Get("vrkaraoke.select.length"), 100, name: "TimeCaption").Pivoted(Pivot.Left);
        var time = Text(TextStyle.Label.WithColor(Palette.Navy), "", 160, name: "Time").Pivoted(Pivot.Left);
        var well = Well(Surface.Paper, Width - 40, AreaHeight + 16, "DescriptionWell");
        var viewObject = new SceneObject("DescriptionScroll", well.Placement);
        var view = viewObject.Attach(new ScrollView { Axis = Axis.Vertical, ContentPivot = Pivot.Top });
        view.Panel.ClipTo(Width - 56, AreaHeight);
        view.Panel.Depth = 4;
        var area = Box(Width - 60, AreaHeight, "DescriptionArea").Pivoted(Pivot.Top);
        area.Owner.Add<HitBox>().Size = new Vector3(Width - 60, AreaHeight, 1);
        var description = Text(TextStyle.Body, "", Width - 80, name: "SongDescription").Pivoted(Pivot.TopLeft);
        description.MaxLines = 0;
        description.Fit = TextFit.GrowHeight;
        area.Holding(description.At(-(Width - 80) / 2f, 0));
        area.Placement.SetParent(viewObject.Placement, false);
        area.Placement.LocalPosition = new Vector3(0, AreaHeight / 2f, 0);
        // A description longer than the well scrolls: the rail at its right edge says so, where its last line was cut off unmarked.
        var rail = ScrollRail(AreaHeight - 8).At((Width - 40) / 2f - 10, 0);
        well.Holding(rail);
        view.Bar = rail.Owner.Get<ScrollBar>()!;
        const float L = -Width / 2f + 24;
        plate.Holding(small.At(L + 50, 60), title.At(L + 120, 86), timeCaption.At(L + 120, 44), time.At(L + 200, 44), well.At(0, -50));
        balloon = plate.Owner.Attach(new VRKaraokeBalloon
        {
            widget = plate,
            songTitle = title,
            songIcon = icon,
            songDescription = description,
            songDescriptionErea = area,
            songDescriptionScroll = view,
            timeLabel = time,
        });
        return plate;
    }
}
