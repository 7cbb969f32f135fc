/*
 * Shows the old and new rank, maximum stamina and follow limit in a popup, exactly as the caller
 * gives them. The window mounts its body and sets its title on waking, and Create then passes the
 * six numbers through the window's SetContent to the body's labels. Those labels come out of the
 * rows that Layout builds, so Layout has to run before any value is written.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>The rank-up popup: the rank before and after, and the maximum stamina and follow limit that came with it.</summary>
public sealed class QuestUserLevelupWindow : ZunaCommonWindowBase
{
    public QuestUserLevelupContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        _content = MountContent(QuestUserLevelupContent.Create);
        SetTitle<QuestUserLevelupWindow>(Localize.Get("home.quest_result.levelup_window.title"));
    }

    /// <summary>
    /// The six numbers are before and after pairs for rank, stamina and follow limit, in that
    /// order. All are plain ints, so a swapped pair would still compile and simply show wrong
    /// values.
    /// </summary>
    public static QuestUserLevelupWindow Create(SceneObject parent, int beforeLevel, int afterLevel, int beforeStamina, int afterStamina,
        int beforeFollow, int afterFollow) =>
        Create<QuestUserLevelupWindow>(parent).SetContent(beforeLevel, afterLevel, beforeStamina, afterStamina, beforeFollow, afterFollow);

    public QuestUserLevelupWindow SetContent(int beforeLevel, int afterLevel, int beforeStamina, int afterStamina, int beforeFollow, int afterFollow)
    {
        _content.SetContent(beforeLevel, afterLevel, beforeStamina, afterStamina, beforeFollow, afterFollow);
        return this;
    }
}

/// <summary>The body of the rank-up popup: three rows of old, arrow and new; a limit that rose shows in orange.</summary>
public sealed class QuestUserLevelupContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/QuestUserLevelupContent";
    public static readonly Color StrongOrange = Color.FromBytes(245, 148, 62, 255);
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Filled] public Label beforeLabel = null!;
    [Filled] public Label afterLabel = null!;
    [Filled] public Label beforeStamina = null!;
    [Filled] public Label afterStamina = null!;
    [Filled] public Label beforeFollow = null!;
    [Filled] public Label afterFollow = null!;

    /// <summary>
    /// OnAwake hands this method to MountContent as the factory of the body, so its signature must
    /// keep fitting that parameter.
    /// </summary>
    public static QuestUserLevelupContent Create(SceneObject parent) => CreateUnder<QuestUserLevelupContent>(PREFAB_PATH, parent);

    public void SetContent(int beforeLevel, int afterLevel, int beforeStaminaValue, int afterStaminaValue, int beforeFollowValue, int afterFollowValue)
    {
        beforeLabel.Text = beforeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        afterLabel.Text = afterLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        beforeStamina.Text = beforeStaminaValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        afterStamina.Text = afterStaminaValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        beforeFollow.Text = beforeFollowValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        afterFollow.Text = afterFollowValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The test is strict: 50 to 52 turns the new value orange, while 50 to 50 leaves the row's
        // own colour. The rank gets no such test and keeps its style.
        if (beforeStaminaValue < afterStaminaValue)
            afterStamina.Color = StrongOrange;
        if (beforeFollowValue < afterFollowValue)
            afterFollow.Color = StrongOrange;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestUserLevelupContent c)
    {
        var root = Box(Width, 300, "QuestUserLevelupContent");
        var message = Text(TextStyle.Body, Localize.Get("home.quest_result.levelup_window.message"), Width, lines: 2, align: TextAlign.Centre, name: "Message");
        // Both labels of a row read "0" until SetContent writes the real values.
        var rank = ChangeRow("up", Localize.Get("home.quest_result.levelup_window.rank"), "0", "0", TextStyle.Gain, Width);
        var stamina = ChangeRow("stamina", Localize.Get("home.quest_result.levelup_window.stamina"), "0", "0", TextStyle.Gain, Width);
        var follow = ChangeRow("friend", Localize.Get("home.quest_result.levelup_window.follow"), "0", "0", TextStyle.Gain, Width);
        (c.beforeLabel, c.afterLabel) = (Part(rank, "Before"), Part(rank, "After"));
        (c.beforeStamina, c.afterStamina) = (Part(stamina, "Before"), Part(stamina, "After"));
        (c.beforeFollow, c.afterFollow) = (Part(follow, "Before"), Part(follow, "After"));
        // The three rows stand 56 apart, at 40, -16 and -72, below the two-line message; a further
        // row would need to keep that step and a taller root.
        return root.Holding(message.At(0, 110), rank.At(0, 40), stamina.At(0, -16), follow.At(0, -72)).Owner;
    }

    /// <summary>
    /// The names must match those that ChangeRow gives its labels. A name that is not found fails
    /// here, while the prefab is built; a part without a Label would pass a null on, to fail later
    /// in SetContent.
    /// </summary>
    static Label Part(Widget row, string name) => row.Placement.Find(name)!.Owner.Get<Label>()!;
}
