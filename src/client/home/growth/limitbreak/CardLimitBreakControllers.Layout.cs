using Theme;
using static Theme.Kit;

namespace Home.Card;

// The three rows of a limit break's change: each a paper well with its caption on the left, the value before, an arrow and the value
// after on the right, and a dash in their place when there is nothing to show. The limit break's panel and the end-content
// evolution's confirmation stack them.
static class LimitBreakRow
{
    public const string NONE_TEXT = "- - -";
    public const int Width = 300;
    public const int Height = 44;

    // From the right edge: the value after, the arrow, the value before.
    public const float AfterX = Width / 2f - 16, ArrowX = AfterX - 52, BeforeX = ArrowX - 16;

    public static Sprite Frame(string captionKey, string name) => Well(Surface.Paper, Width, Height, name).Holding(
        Text(TextStyle.Label, Localize.Get(captionKey), 150, name: "Caption").Pivoted(Pivot.Left).At(-Width / 2f + 16, 0));

    public static Label Value(string name) => Text(TextStyle.Label with { Size = 22, Color = Palette.Navy }, "", name: name);

    public static Sprite Arrow() => Image(SpriteNames.ChangeArrow, 16, 14, "Arrow").At(ArrowX, 0);

    public static Label Dash() => Text(TextStyle.Label, NONE_TEXT, name: "None").Pivoted(Pivot.Right).At(AfterX, 0);
}

public sealed partial class CardLimitBreakMaxLvController
{
    /// <summary>The maximum level's row: "Max Level", the level now, an arrow and the level after.</summary>
    public static CardLimitBreakMaxLvController Build()
    {
        var row = LimitBreakRow.Frame("home.card_lb.max_level", "MaxLevel");
        var c = row.Owner.Add<CardLimitBreakMaxLvController>();
        c.fromLv = LimitBreakRow.Value("FromLv").Pivoted(Pivot.Right).At(LimitBreakRow.BeforeX, 0);
        c.toLv = LimitBreakRow.Value("ToLv").Pivoted(Pivot.Right).At(LimitBreakRow.AfterX, 0);
        var arrow = LimitBreakRow.Arrow();
        c.arrow = arrow.Owner;
        c.nonLabel = LimitBreakRow.Dash();
        row.Holding(c.fromLv, arrow, c.toLv, c.nonLabel);
        c.Set();
        return c;
    }
}

public sealed partial class CardLimitBreakPhaseController
{
    /// <summary>The phase's row: "Limit Break", the phase now as nought or its mark, an arrow and the mark after.</summary>
    public static CardLimitBreakPhaseController Build()
    {
        var row = LimitBreakRow.Frame("home.card_lb.phase", "Phase");
        var c = row.Owner.Add<CardLimitBreakPhaseController>();
        c.fromLabel = LimitBreakRow.Value("FromPhase").Pivoted(Pivot.Right).At(LimitBreakRow.BeforeX, 0);
        c.fromSprite = Image(PHASE1_SPRITE, 30, 30, "FromMark").At(LimitBreakRow.BeforeX - 15, 0);
        c.toSprite = Image(PHASE1_SPRITE, 30, 30, "ToMark").At(LimitBreakRow.AfterX - 15, 0);
        c.arrow = LimitBreakRow.Arrow();
        c.nonText = LimitBreakRow.Dash();
        row.Holding(c.fromLabel, c.fromSprite, c.arrow, c.toSprite, c.nonText);
        c.Set();
        return c;
    }
}

public sealed partial class CardLimitBreakRarityController
{
    /// <summary>The rarity's row: "Rarity", the rarity before, an arrow and the rarity after.</summary>
    public static CardLimitBreakRarityController Build()
    {
        var row = LimitBreakRow.Frame("home.card_lb.rarity", "Rarity");
        var c = row.Owner.Add<CardLimitBreakRarityController>();
        c._beforeLabel = LimitBreakRow.Value("Before").Pivoted(Pivot.Right).At(LimitBreakRow.BeforeX, 0);
        c._afterLabel = LimitBreakRow.Value("After").Pivoted(Pivot.Right).At(LimitBreakRow.AfterX, 0);
        row.Holding(c._beforeLabel, LimitBreakRow.Arrow(), c._afterLabel);
        return c;
    }
}
