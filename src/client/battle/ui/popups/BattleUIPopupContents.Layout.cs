using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUIPauseContent
{
    const int _WIDTH = 500;

    /// <summary>The battle's name and wave over what was found, then the ways on: giving up, and the options.</summary>
    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(BattleUIPauseContent c)
    {
        c._battleNameLabel = Text(TextStyle.Heading, width: _WIDTH - 40, align: TextAlign.Centre, name: "BattleName");
        c._battleNumberLabel = Text(TextStyle.Label, width: _WIDTH - 40, align: TextAlign.Centre, name: "BattleNumber");
        c._arenaNameLabel = Text(TextStyle.Heading, Localize.Get("game.pause_arena"), width: _WIDTH - 40, align: TextAlign.Centre, name: "ArenaName");
        c._waveNameLabel = Text(TextStyle.Label, width: _WIDTH - 40, align: TextAlign.Centre, name: "WaveName");
        var area = BattleUIDropRewardArea.Build(_WIDTH - 40);
        c._dropRewardArea = area;
        var dropout = Button(ButtonStyle.Danger, ButtonSize.Normal, Localize.Get("game.dropout"), width: 210, name: "DropoutButton");
        c._dropoutButton = dropout.Owner.Add<ZunaButtonBase>();
        var option = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("game.option"), width: 210, name: "OptionButton");
        c._optionButton = option.Owner.Add<ZunaButtonBase>();
        return Box(_WIDTH, 300, "BattleUIPauseContent").Holding(
            c._battleNameLabel.At(0, 120), c._arenaNameLabel.At(0, 120), c._battleNumberLabel.At(0, 96), c._waveNameLabel.At(0, 88),
            area.Owner.Get<Widget>()!.At(0, -4), dropout.At(-112, -112), option.At(112, -112)).Owner;
    }
}

public sealed partial class BattleUIDropoutConfirmContent
{
    const int _WIDTH = 500;

    // The line of what comes back has the room at the foot that the content grows by, clear of the buttons' rule; the question
    // stands between it and the well.
    const int _LINE_FOOT = 12;
    const int _LINE_ROOM = 60;
    const int _AREA_TOP = 6;
    const int _QUESTION_TOP = _AREA_TOP + 118 + 4;

    /// <summary>
    /// What was found, the question, and the line of what comes back; the window's buttons answer it. The three hang from the
    /// content's edges, so that the question can take the line's anchors when there is no line.
    /// </summary>
    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(BattleUIDropoutConfirmContent c)
    {
        var area = BattleUIDropRewardArea.Build(_WIDTH - 40);
        c._dropRewardArea = area;
        c.confirmLabel = Text(TextStyle.Body, Localize.Get("game.dropout_message"), width: _WIDTH - 40, lines: 2, align: TextAlign.Centre, name: "Confirm");
        c.staminaLabel = Text(TextStyle.Gain, width: _WIDTH - 40, align: TextAlign.Centre, name: "Stamina");
        var box = Box(_WIDTH, _QUESTION_TOP + _LINE_FOOT + _LINE_ROOM, "BattleUIDropoutConfirmContent");
        var well = area.Owner.Get<Widget>()!;
        box.Holding(well.At(0, 0), c.confirmLabel.At(0, 0), c.staminaLabel.At(0, 0));
        well.TopAnchor.Set(box.Placement, 1, -_AREA_TOP);
        c.confirmLabel.TopAnchor.Set(box.Placement, 1, -_QUESTION_TOP);
        c.confirmLabel.BottomAnchor.Set(box.Placement, 0, _LINE_FOOT + _LINE_ROOM);
        c.staminaLabel.TopAnchor.Set(box.Placement, 0, _LINE_FOOT + _LINE_ROOM);
        c.staminaLabel.BottomAnchor.Set(box.Placement, 0, _LINE_FOOT);
        return box.Owner;
    }
}

public sealed partial class BattleUIDropRewardArea
{
    const int _BOX_COUNT = 10;

    /// <summary>A well with the luna found on its first line and a row of boxes, hidden until there are rewards to show.</summary>
    internal static BattleUIDropRewardArea Build(int width)
    {
        var well = Well(Surface.Paper, width, 118, "DropRewardArea");
        var area = well.Owner.Add<BattleUIDropRewardArea>();
        area._lunaLabel = Text(TextStyle.Value with { Color = Palette.Navy }, "0", width: 150, name: "Luna");
        var boxes = Box(width - 20, 50, "DropItems");
        var grid = area._dropItemsContainer = boxes.Owner.Add<Grid>();
        grid.Axis = Axis.Horizontal;
        grid.CellWidth = (width - 20) / _BOX_COUNT;
        for (int i = 0; i < _BOX_COUNT; i++)
        {
            var icon = Image(SpriteNames.Drop(GameEnum.TreasureBoxType.BRONZE), 40, 40, $"Box{i}");
            var box = Box(40, 40, $"Treasure{i}").Holding(icon);
            box.Owner.Add<TreasureBox>()._boxSprite = icon;
            icon.IsEnabled = false;
            boxes.Holding(box);
        }
        grid.Arrange();
        return well.Holding(Text(TextStyle.Section, Localize.Get("game.found_title"), name: "FoundTitle").AtLeft(-width / 2 + 16, 34),
            Icon("luna", IconSize.S).At(40, 34), area._lunaLabel.AtLeft(58, 34),
            boxes.AtLeft(-width / 2 + 10 + grid.CellWidth / 2, -18)).Owner.Get<BattleUIDropRewardArea>()!;
    }
}
