using Theme;
using static Theme.Kit;

namespace Home.Option;

public sealed partial class OptionContentGroupParts
{
    /// <summary>A paper panel whose top edge is the group's origin, with the group's title under a spark.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(OptionContentGroupParts c)
    {
        var root = Box(Places.RowWidth, 1, "OptionContentGroupParts");
        c._base = Panel(Surface.Paper, Places.RowWidth, 160, "Base").Pivoted(Pivot.Top);
        var spark = Image(SpriteNames.Spark, 20, 20, "Spark");
        spark.Color = Palette.Cost;
        c._title = Text(TextStyle.RowName, name: "Title").Pivoted(Pivot.Left);
        return root.Holding(c._base.At(0, 0), spark.At(-Places.RowWidth / 2f + 32, -44), c._title.At(-Places.RowWidth / 2f + 50, -44)).Owner;
    }
}

public sealed partial class OptionContentToggle
{
    /// <summary>The row's name on the left; its choices are laid out from x -34 by the row itself.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(OptionContentToggle c)
    {
        c._uiWidget = Box(Places.RowWidth - 40, 50, "OptionContentToggle");
        c._title = Text(TextStyle.Section, width: 200, name: "Title").Pivoted(Pivot.Left);
        c._title.Fit = TextFit.Shrink;
        // The line under the name rides with it, wherever the row puts its name. It is written short enough to stand whole at a size
        // that reads in a small window, between the name and the first choice; the shrink is only a guard.
        c._hint = Text(TextStyle.Note with { Size = 17 }, width: 200, name: "Hint").Pivoted(Pivot.Left);
        c._hint.Fit = TextFit.Shrink;
        c._title.Holding(c._hint.At(0, -21));
        return c._uiWidget.Holding(c._title.At(-Places.RowWidth / 2f + 32, 0)).Owner;
    }
}

public sealed partial class OptionContentSlider
{
    /// <summary>The row's name on the left and the slider over the width of the choices.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(OptionContentSlider c)
    {
        var row = Box(Places.RowWidth - 40, 50, "OptionContentSlider");
        c._title = Text(TextStyle.Section, width: 200, name: "Title").Pivoted(Pivot.Left);
        c._title.Fit = TextFit.Shrink;
        var track = Slider(260, 0);
        c._slider = track.Owner.Get<Slider>()!;
        return row.Holding(c._title.At(-Places.RowWidth / 2f + 32, 0), track.At(100, 0)).Owner;
    }
}

/// <summary>One choice of an option row: a radio mark with its caption to the right.</summary>
public static class OptionCheckButton
{
    public const string PREFAB_PATH = "Prefabs/Option/OptionCheckButton";

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CheckButtonBase c)
    {
        var box = Box(34, 34, "OptionCheckButton");
        box.Owner.Attach(new HitBox { Size = new(100, 46, 0), Centre = new(33, 0, 0) });
        var mark = Image(SpriteNames.RadioOff, 34, 34, "Radio");
        // Three choices to a row stand 109.5 apart: the caption stops well short of the next mark, so that a six-letter choice
        // (a little shrunk) reads as its own mark's and not as the next one's.
        var caption = Text(TextStyle.Label, width: 60, name: "Caption").Pivoted(Pivot.Left);
        caption.Fit = TextFit.Shrink;
        box.Holding(mark, caption.At(20, 0));
        (c.button, c.text) = (mark, caption);
        (c.buttonActiveSprite, c.buttonInactiveSprite) = (SpriteNames.RadioOn, SpriteNames.RadioOff);
        return box.Owner;
    }
}
