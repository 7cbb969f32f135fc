using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// A small button for one feat of a grade: blue with a tick once the feat is met, grey with an arrow until then, and the wins still
/// needed for a streak. A press reports the button's place, so that its owner can show the feat's words while it is held.
/// </summary>
public sealed class ArenaSubConditionButton : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Parts/Arena/ArenaSubConditionButton";
    const int Width = 64, Height = (int)ButtonSize.Small;

    [Filled] public Sprite _baseSprite = null!;
    [Filled] public Sprite _checkSprite = null!;
    [Filled] public Sprite _arrowSprite = null!;
    [Filled] public ZunaButtonBase _button = null!;
    [Filled] public SceneObject _streakGroup = null!;
    [Filled] public Label _streakLabel = null!;

    public int Index { get; set; }

    public static ArenaSubConditionButton Create(SceneObject parent) =>
        Templates.Instantiate<ArenaSubConditionButton>(PREFAB_PATH, parent.Placement);

    public void SetActive(bool active) => Owner.Active = active;

    /// <summary>The press hands over the place the button has when it is pressed, not when it was bound.</summary>
    public void OnPressAction(Action<int>? onPress) => _button.onPress = onPress == null ? null : () => onPress(Index);

    public void OnReleaseAction(Action? onRelease) => _button.onRelease = onRelease;

    public void SetView(bool isGet)
    {
        _baseSprite.SpriteName = isGet ? SpriteNames.SubConditionMet : SpriteNames.SubConditionOpen;
        _checkSprite.IsEnabled = isGet;
        _arrowSprite.IsEnabled = !isGet;
        _streakGroup.Active = false;
    }

    public void SetStreakLabel(int count)
    {
        _streakGroup.Active = true;
        _streakLabel.Text = Localize.Get("arena.subcondition.winning_streak.remain", count);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ArenaSubConditionButton c)
    {
        var face = c._baseSprite = Image(SpriteNames.SubConditionOpen, Width, Height, "ArenaSubConditionButton");
        c._button = face.Owner.Add<ZunaButtonBase>();
        c._checkSprite = Image(SpriteNames.Tick, 28, 28, "Check");
        c._arrowSprite = Image(SpriteNames.ChangeArrow, 16, 14, "Arrow");
        var streak = Box(160, 28, "StreakGroup");
        c._streakGroup = streak.Owner;
        c._streakLabel = Text(TextStyle.Small, "", 160, align: TextAlign.Centre, name: "StreakLabel");
        streak.Holding(c._streakLabel);
        return face.Holding(c._checkSprite.At(0, 2), c._arrowSprite.At(0, 0), streak.At(0, -Height / 2f - 16)).Owner;
    }
}

/// <summary>The words of one feat, over the row of feat buttons while one of them is held.</summary>
public sealed class ArenaSubConditionPopup : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Parts/Arena/ArenaSubConditionPopup";
    const int Width = 420, Height = 120;

    [Filled] public Label _titleLabal = null!;
    [Filled] public Label _descLabal = null!;

    public static ArenaSubConditionPopup Create(SceneObject parent) =>
        Templates.Instantiate<ArenaSubConditionPopup>(PREFAB_PATH, parent.Placement);

    public void Setup(string title, string desc)
    {
        _titleLabal.Text = title;
        _descLabal.Text = desc;
    }

    public void Open() => Owner.Active = true;

    public void Close() => Owner.Active = false;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ArenaSubConditionPopup c)
    {
        var plate = Panel(Surface.Paper, Width, Height, "ArenaSubConditionPopup");
        c._titleLabal = Text(TextStyle.Section, "", Width - 40, name: "Title").Pivoted(Pivot.Left);
        c._descLabal = Text(TextStyle.Note, "", Width - 40, lines: 2, name: "Description").Pivoted(Pivot.TopLeft);
        c._descLabal.Fit = TextFit.Shrink;
        return plate.Holding(c._titleLabal.At(-Width / 2f + 20, Height / 2f - 26), c._descLabal.At(-Width / 2f + 20, Height / 2f - 48)).Owner;
    }
}
