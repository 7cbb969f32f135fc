using Theme;
using static Theme.Kit;

namespace Home.Training;

public sealed partial class IconSelect
{
    public const int CornerSide = 31;

    /// <summary>Four lamp-lit brackets round a small icon; <see cref="SetSize(Vector2)"/> puts them round anything else.</summary>
    public static IconSelect Build(string name = "IconSelect")
    {
        var box = Box(108 + CornerSide, 108 + CornerSide, name);
        var c = box.Owner.Add<IconSelect>();
        Sprite Corner(string corner, Flip flip)
        {
            var sprite = Image(SpriteNames.TrainingCursor, CornerSide, CornerSide, corner);
            sprite.Flip = flip;
            return sprite;
        }
        c._leftTop = Corner("LeftTop", Flip.None);
        c._rightTop = Corner("RightTop", Flip.Horizontal);
        c._leftBottom = Corner("LeftBottom", Flip.Vertical);
        c._rightBottom = Corner("RightBottom", Flip.Both);
        box.Holding(c._leftTop, c._rightTop, c._leftBottom, c._rightBottom);
        c.SetSize(SIZE.S);
        return c;
    }
}

[ShowsPuppet(LIGHT_BURST, "animation")]
[ShowsPuppet(HEART_BURST, "animation")]
[ShowsPuppet(LEVELUP_BURST, "animation")]
public sealed partial class ImtimacyView
{
    public const string PREFAB_PATH = "Prefabs/Parts/Training/ImtimacyView";
    public const string LIGHT_BURST = "Prefabs/Spine/training_complete_light";
    public const string HEART_BURST = "Prefabs/Spine/training_complete_heart";
    public const string LEVELUP_BURST = "Prefabs/Spine/training_complete_levelup";
    public const int Width = 190, Height = 96;
    const int CheerDropWidth = 200, CheerDropHeight = 560;

    /// <summary>
    /// A night well with the heart and "Lv." over the bond gauge and, under it, the time left on a veil; round it the drop area whose
    /// cursor shows while a cheer item is over it.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ImtimacyView c)
    {
        var root = Box(Width, Height, "ImtimacyView");
        var well = Image(SpriteNames.NightWell, Width, 66, "Well").At(0, 14);
        c._backing = well;
        var heart = Icon("heart", 34).Named("Heart").At(-68, 26);
        c._hart = heart.Owner;
        c._intimacyLevel = Text(TextStyle.Name, "Lv.1", 110, name: "Level").Pivoted(Pivot.Left).At(-44, 26);
        var gauge = Gauge(GaugeStyle.Progress, 164, 14, 0).At(0, -2);
        c._intimacyGauge = gauge.Owner.Get<ProgressBar>()!;
        c._remaindTime = Text(TextStyle.Value, "", 120, align: TextAlign.Centre, name: "RemaindTime").At(10, 0);
        c._remaindRoot = Image(SpriteNames.Veil, 150, 30, "Remaind").At(0, -32).Holding(Icon("clock", 22).At(-56, 0), c._remaindTime);
        // The area reaches from under the gauge up over the keeper who stands above it, as far as her head, so that an item
        // dropped on her takes, as the guide's "up to her" asks; it is no wider than the step between two frames' gauges.
        var area = Box(CheerDropWidth, CheerDropHeight, "CheerDropArea").At(0, CheerDropHeight / 2 - 56);
        area.Owner.Add<HitBox>();
        c._hoverScreen = area.Owner.Add<CheerItemDropScreen>();
        var cursor = IconSelect.Build("CheerCursor");
        c._hoverScreen._cheerCursor = cursor;
        area.Holding((Widget)cursor.Owner.Get<Widget>()!);
        PointerListener.On(area.Owner).DraggedOver = c._hoverScreen.OnDraggedOver;
        c._completeLightPref = BuiltIns.Load<Template>(LIGHT_BURST);
        c._completeHeartPref = BuiltIns.Load<Template>(HEART_BURST);
        c._completeLevelupPref = BuiltIns.Load<Template>(LEVELUP_BURST);
        return root.Holding(well.Holding(), heart, c._intimacyLevel, gauge, c._remaindRoot, area).Owner;
    }
}

public sealed partial class ImtimacyViewList
{
    /// <summary>The training top's three bond views, one for each frame; the list puts each at its place.</summary>
    public static ImtimacyViewList Build(Placement parent)
    {
        var root = Box(640, 400, "ImtimacyViewList");
        root.Placement.SetParent(parent, false);
        var views = Enumerable.Range(0, 3).Select(_ => Templates.Instantiate<ImtimacyView>(ImtimacyView.PREFAB_PATH, root.Placement)).ToList();
        return root.Owner.Attach(new ImtimacyViewList { _list = views });
    }
}

public sealed partial class TrainingActiveFocusUI
{
    static TrainingUIButton FocusButton(ButtonStyle style, string name, float x)
    {
        var sprite = Button(style, ButtonSize.Normal, "", width: 170, name: name).At(x, -396);
        var button = sprite.Owner.Add<TrainingUIButton>();
        button._title = sprite.Owner.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        button._button = sprite.Owner.Add<ZunaButtonBase>();
        return button;
    }

    /// <summary>The close-up's view on a panel of its own: the bond view, and Cheer beside Cancel or Complete on the back button's line.</summary>
    public static TrainingActiveFocusUI Build(Placement parent, int depth)
    {
        var root = Box(640, 1138, "TrainingActiveFocusUI");
        root.Placement.SetParent(parent, false);
        root.Owner.Attach(new Panel { Depth = depth });
        var view = Templates.Instantiate<ImtimacyView>(ImtimacyView.PREFAB_PATH, root.Placement);
        var (cheer, cancel, complete) = (FocusButton(ButtonStyle.Primary, "CheerButton", 206), FocusButton(ButtonStyle.Danger, "CancelButton", 24),
            FocusButton(ButtonStyle.Primary, "CompleteButton", 24));
        foreach (var button in new[] { cheer, cancel, complete })
            button.Placement.SetParent(root.Placement, false);
        // Its fields are set before it is attached, so that it can be built on an awake parent too.
        return root.Owner.Attach(new TrainingActiveFocusUI { _intimacyView = view, _cheerButton = cheer, _cancelButton = cancel, _completeButton = complete });
    }
}

public partial class CharacterThumbBase
{
    public const string PREFAB_PATH = "Prefabs/Parts/Training/CharacterThumb";
    public const int Side = 108;

    /// <summary>The face in a cell, the favourite tag on its corner, the dimming mask, and under it the strip of level and bond needed.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CharacterThumbBase c)
    {
        var cell = Cell(Side, Side, name: "CharacterThumb");
        cell.Owner.Add<HitBox>();
        // The face is her head alone: its ground is the cell's, under her shadow too when the player lacks her.
        var ground = FaceGround(Side - 12, Side - 12);
        var face = Make("Face", new Picture { Width = Side - 12, Height = Side - 12 });
        c._faceLoader = face.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        var tag = Tag(ButtonStyle.Primary, "").Named("FavoritePanel").At(-30, 42);
        c._favoritePanel = tag;
        c._favoriteLabel = tag.Owner.Placement.Find("Label")!.Owner.Get<Label>()!;
        tag.Owner.Active = false;
        var mask = Fill(Palette.Dimmer, Side, Side, "Mask");
        c._mask = mask.Owner;
        mask.Owner.Active = false;
        var strip = Box(Side, 40, "IntimacyStrip").At(0, -Side / 2f - 16);
        var turnover = strip.Owner.Add<IntimacyTurnover>();
        var level = Text(TextStyle.Small, "Lv.0", Side, align: TextAlign.Centre, name: "Level");
        var remaind = Text(TextStyle.Small with { Color = Palette.Value }, "", Side, align: TextAlign.Centre, name: "Remaind");
        turnover._levelLabel = level;
        turnover._remaindLabel = remaind;
        turnover._levelRoot = Box(Side, 20, "LevelRoot").At(0, 8).Holding(level);
        turnover._remaindRoot = Box(Side, 20, "RemaindRoot").At(0, 8).Holding(remaind);
        var gauge = Gauge(GaugeStyle.Progress, Side - 12, 10, 0).At(0, -10);
        turnover._gauge = gauge.Owner.Get<ProgressBar>()!;
        c._intimacy = turnover;
        c._intimacyRoot = strip.Owner;
        strip.Holding(turnover._levelRoot, turnover._remaindRoot, gauge);
        return cell.Holding(ground, face, mask, tag, strip).Owner;
    }
}

public sealed partial class GoTrainingSelectButton
{
    /// <summary>
    /// The blue way to the selection, with the count of those training over the open frames beside its word, on a night plate of its
    /// own at the button's right end. Under the button it stood on the bright floor between the button's edge and the footer's.
    /// </summary>
    public static GoTrainingSelectButton Build(string text)
    {
        var sprite = Button(ButtonStyle.Secondary, ButtonSize.Popup, text, width: 190, name: "GoTrainingSelectButton");
        var c = sprite.Owner.Add<GoTrainingSelectButton>();
        c._buttonWidget = sprite;
        sprite.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!.Inside(sprite, left: 14, right: 68);
        c._trainingCount = Text(TextStyle.Small with { Color = Palette.Value }, "0/0", 48, align: TextAlign.Centre, name: "TrainingCount");
        sprite.Holding(Well(Surface.Night, 54, 28, "CountPlate").At(54, 0).Holding(c._trainingCount));
        return c;
    }
}
