using Theme;
using static Theme.Kit;

namespace Home.Character;

public sealed partial class CharacterListDisplay
{
    const int RowHeight = 560, PictureWidth = 250, PictureHeight = 500, RowDepth = 2;

    /// <summary>
    /// The row of keepers across the middle of the screen, cut at its edges, an arrow at each side, and the balloon over the centred
    /// keeper; the hidden cell that the row copies lies beside it.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(CharacterListDisplay))]
    internal static SceneObject Layout(CharacterListDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(CharacterListDisplay));
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CHARALIST;

        float rowY = -30;
        var holder = Box(Places.ScreenWidth, RowHeight, "CharacterList").At(0, rowY);
        var viewObject = new SceneObject("ScrollView", holder.Placement);
        var view = viewObject.Attach(new ScrollView { Axis = Axis.Horizontal, ContentPivot = Pivot.Centre, StaysInBounds = false });
        view.Panel.Clips = true;
        view.Panel.ClipTo(Places.ScreenWidth, RowHeight);
        var gridObject = new SceneObject("Grid", viewObject.Placement);
        gridObject.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = CharacterInfScrl.CELL_WIDTH, CellHeight = RowHeight, Pivot = Pivot.Centre });
        gridObject.Add<ChildCentring>();
        var cell = Cell();
        var scroll = holder.Owner.Attach(new CharacterInfScrl { _cellPrefab = cell, _leftCellCount = 3, _rightCellCount = 3 });
        c._characterList = scroll;

        var left = IconButton("back", ButtonStyle.Utility, ButtonSize.Popup, "MoveLeftButton").At(-250, rowY);
        var right = IconButton("next", ButtonStyle.Utility, ButtonSize.Popup, "MoveRightButton").At(250, rowY);
        c._moveLeftButton = left.Owner.Add<ZunaButtonBase>();
        c._moveRightButton = right.Owner.Add<ZunaButtonBase>();
        var arrows = screen.Owner.Attach(new ArrowAnimation { moveLeftArrow = c._moveLeftButton, moveRightArrow = c._moveRightButton });
        c._arrowAnim = arrows;

        var balloon = Balloon(out var info);
        c._charaInfo = info;
        // The row's clipped panel would lie over everything of the screen's own; the arrows and the balloon have a panel above it.
        view.Panel.Depth = RowDepth;
        var overlay = Box(Places.ScreenWidth, Places.ScreenHeight, "Overlay");
        overlay.Owner.Add<Panel>().Depth = RowDepth + 1;
        overlay.Holding(left, right, balloon);
        // The cell that the row copies waits hidden inside the row's holder: the screen shows its own children again on every visit.
        holder.Holding(cell.Owner.Get<Widget>()!);
        return screen.Holding(holder, overlay).Owner;
    }

    /// <summary>A keeper's cell: her full picture standing on the row, the "new" tag over her head and the story button at her feet.</summary>
    static CharacterListCell Cell()
    {
        var cell = Box(CharacterInfScrl.CELL_WIDTH, RowHeight, "CharacterListCell");
        cell.Owner.Add<HitBox>();
        var picture = Make("Picture", new Picture { Width = PictureWidth, Height = PictureHeight }).At(0, 10);
        var loader = picture.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        // The tag stands over her head, inside the row, clear of it: at her shoulder it lay on a tall keeper's hair and ears.
        var tag = Tag(ButtonStyle.Danger, Localize.Get("charalist.new")).Named("NewIcon").At(44, RowHeight / 2f - 18);
        var story = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("charalist.button.story"), icon: "story", width: 150, name: "StoryButton")
            .At(0, -RowHeight / 2f + 36);
        var storyButton = story.Owner.Add<ZunaButtonBase>();
        cell.Holding(picture, tag, story);
        var component = cell.Owner.Attach(new CharacterListCell
        {
            _charaImage = picture, _imageLoader = loader, _imageWidget = cell, _newIcon = tag, _storyBtn = storyButton,
        });
        cell.Owner.Active = false;
        return component;
    }

    /// <summary>The balloon: the keeper's emblem and name on paper, her bond level and its gauge under them.</summary>
    static Sprite Balloon(out BalloonInfo info)
    {
        var plate = Panel(Surface.Paper, 360, 108, "Balloon");
        var emblem = Image(GameEnum.Team.DOG.GetIconName(), 44, 44, "Emblem").At(-146, 20);
        var name = Text(TextStyle.RowName, "", 260, align: TextAlign.Left, name: "Name").Pivoted(Pivot.Left).At(-114, 20);
        name.Fit = TextFit.Shrink;
        var level = Text(TextStyle.Label, "", 120, name: "Level").Pivoted(Pivot.Left).At(-150, -22);
        var gauge = Gauge(GaugeStyle.Progress, 180, 16, 0, Surface.Paper).At(64, -22);
        plate.Holding(emblem, name, level, gauge);
        info = plate.Owner.Attach(new BalloonInfo
        {
            _charaName = name, _emblemImage = emblem, _intimacyLevel = level, _intimacyGauge = gauge.Owner.Get<ProgressBar>()!, _widget = plate,
        });
        plate.Alpha = 0;
        return plate;
    }
}
