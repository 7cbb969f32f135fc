using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Card;

/// <summary>One trait in a parameter row: its name, greyed with a padlock while the card has yet to unlock it.</summary>
public sealed partial class CardParamInherence : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Card/CardParamInherence";
    const int LockWidth = 24;

    [Filled] public Widget container = null!;
    [Filled] public Sprite lockIcon = null!;
    [Filled] public Label inherenceText = null!;

    bool _isActive;

    public int partsWidth { get; private set; }

    public static CardParamInherence Create(SceneObject parent)
    {
        var part = Templates.Instantiate<CardParamInherence>(PREFAB_PATH, parent.Placement);
        part.Owner.SetLayerDeep(parent.Layer);
        return part;
    }

    public void SetInherence(string paramText, bool isActive)
    {
        _isActive = isActive;
        inherenceText.Text = paramText;
        var at = inherenceText.Placement.LocalPosition;
        inherenceText.Placement.LocalPosition = at with { X = isActive ? 0 : LockWidth };
        inherenceText.Alpha = isActive ? 1 : 0.3f;
        lockIcon.Owner.Active = !isActive;
        partsWidth = (int)MathF.Ceiling(inherenceText.TextSize.X) + (isActive ? 0 : (int)MathF.Ceiling(lockIcon.Width));
    }

    /// <summary>Puts the part's left edge at a distance from the left edge of its row, which stands on its own left edge, and its width to its text.</summary>
    public void SetHorizontalAnchor(Placement parent, int pos)
    {
        container.SetSize(Math.Max(partsWidth, 1), container.Height);
        container.Placement.LocalPosition = new Vector3(pos, 0, 0);
    }

    public Color color
    {
        set
        {
            container.Color = value;
            lockIcon.Color = value;
            inherenceText.Color = value;
            inherenceText.Alpha = _isActive ? 1 : 0.3f;
        }
    }

    /// <summary>From the part's left edge: the padlock, then the name.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardParamInherence c)
    {
        var root = Box(120, 26, "CardParamInherence").Pivoted(Pivot.Left);
        c.container = root;
        c.lockIcon = Icon("lock", LockWidth).Named("Lock").Pivoted(Pivot.Left).At(0, 0);
        c.inherenceText = Text(TextStyle.Footnote.WithColor(Palette.White), "", name: "InherenceText").Pivoted(Pivot.Left).At(0, 0);
        return root.Holding(c.lockIcon, c.inherenceText).Owner;
    }
}
