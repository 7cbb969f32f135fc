using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardParamRealCell
{
    public const string ROW_PATH = "Prefabs/Card/CardParamRealCell";
    const int Width = 580, Height = 172;

    /// <summary>
    /// A night row, whose words are white as the press tint asks: the card on the left; its name over an attribute-coloured rule;
    /// attack, defence and health in a column; the four skill icons on the right; the traits along the foot.
    /// </summary>
    [Template(ROW_PATH)]
    internal static SceneObject Layout(CardParamRealCell c)
    {
        var root = Box(Width + 8, Height + 8, "CardParamRealCell");
        root.Owner.Add<HitBox>().Size = new Vector3(Width, Height, 1);
        var row = Well(Surface.Night, Width, Height, "Row");
        c.animationBase = row;
        c.container = Box(Width, Height, "Container");
        c.containerCollider = root.Owner.Get<HitBox>()!;
        c._overray = Templates.Instantiate<CardThumbOverray>(CardThumbOverray.PREFAB_PATH);
        c._overray.Owner.Active = false;
        c.cardThumbParent = Box(120, 120, "CardThumb");
        const float Left = -Width / 2f + 148;
        // A card's name (its keeper's and its title) takes a second line where one would shrink it too far.
        c.cardName = Text(TextStyle.Section.WithColor(Palette.White), "", 206, lines: 2, name: "CardName").Pivoted(Pivot.Left).At(Left, 58);
        c.cardName.Fit = TextFit.Shrink;
        c.cardName.LineHeight = 22;
        c.cardName.MinFontSize = 17;
        var rule = Fill(Palette.White, 206, 3, "AttributeRule").Pivoted(Pivot.Left).At(Left, 32);
        c.changeColorWidgets = [rule];
        c.attackLabel = Value(out var attackCaption, "home.card_list.attack", Left, 14);
        c.defenseLabel = Value(out var defenseCaption, "home.card_list.defense", Left, -14);
        c.healthLabel = Value(out var healthCaption, "home.card_list.health", Left, -42);
        c.paramLabels = [attackCaption, c.attackLabel, defenseCaption, c.defenseLabel, healthCaption, c.healthLabel];
        c.skillParents = [.. Enumerable.Range(0, 4).Select(i => Box(48, 48, $"Skill{i}").At(Width / 2f - 196 + 52 * i, 28))];
        c.inherenceLabel = Text(TextStyle.Footnote.WithColor(Palette.White), Localize.Get("home.card_list.inherence"), 70, name: "InherenceCaption").Pivoted(Pivot.Left)
            .At(Left, -70);
        c.inherenceContainer = Box(Width - 160, 26, "Inherences").Pivoted(Pivot.Left).At(Left - 4, -70);
        c.inherencePrefab = Templates.Find(CardParamInherence.PREFAB_PATH);
        row.Holding([c.cardThumbParent.At(-Width / 2f + 74, 0), c.cardName, rule, attackCaption, c.attackLabel, defenseCaption, c.defenseLabel,
            healthCaption, c.healthLabel, .. c.skillParents, c.inherenceLabel, c.inherenceContainer]);
        return root.Holding(row, c.container.Holding(c._overray.Owner.Get<Widget>()!)).Owner;
    }

    static Label Value(out Label caption, string key, float left, float y)
    {
        caption = Text(TextStyle.Footnote.WithColor(Palette.White), Localize.Get(key), 80, name: "Caption").Pivoted(Pivot.Left).At(left, y);
        return Text(TextStyle.Label.WithColor(Palette.White), "", 90, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right).At(left + 170, y);
    }
}
