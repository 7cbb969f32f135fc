using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// A two-state tab of the area panel's family. The active tab stands forward and a little taller; a click reaches its action only
/// while the tab is inactive and the area panel is not rebuilding its list.
/// </summary>
public sealed class QuestAreaTab : ComponentExtend
{
    public const string TAB_ACTIVE = SpriteNames.TabOuterOn;
    public const string TAB_INACTIVE = SpriteNames.TabOuterOff;
    public const int DEPTH_ACTIVE = 3, DEPTH_INACTIVE = 1;
    public const int TOP_MARGIN_ACTIVE = 0, TOP_MARGIN_INACTIVE = -4;
    public const int BOTTOM_MARGIN_ACTIVE = -42, BOTTOM_MARGIN_INACTIVE = -40;
    const int Width = 300, Height = 52;

    [Filled] public QuestAreaContent display = null!;
    [Filled] public HitBox button = null!;
    [Filled] public Sprite sprite = null!;
    [Filled] public HitBox boxCollider = null!;

    public Action? callback;
    bool _status;

    public HitBox tabCollider => boxCollider;

    public bool status => _status;

    protected override void OnCreated() => PointerListener.On(button.Owner).Clicked = _OnClick;

    void _OnClick(SceneObject obj)
    {
        if (_status || display.busy)
            return;
        callback?.Invoke();
    }

    public void SetStatus(bool status)
    {
        _status = status;
        sprite.Depth = status ? DEPTH_ACTIVE : DEPTH_INACTIVE;
        sprite.SpriteName = status ? TAB_ACTIVE : TAB_INACTIVE;
        sprite.TopAnchor.Offset = status ? TOP_MARGIN_ACTIVE : TOP_MARGIN_INACTIVE;
        sprite.BottomAnchor.Offset = status ? BOTTOM_MARGIN_ACTIVE : BOTTOM_MARGIN_INACTIVE;
    }

    /// <summary>A tab face with its caption, for the area panel <paramref name="display"/>.</summary>
    public static QuestAreaTab Create(QuestAreaContent display, string caption)
    {
        var face = Image(TAB_INACTIVE, Width, Height, "QuestAreaTab");
        var hit = face.Owner.Add<HitBox>();
        face.Holding(Text(TextStyle.Section, caption, Width - 20, align: TextAlign.Centre, name: "Label").At(0, -2));
        var tab = new QuestAreaTab { display = display, button = hit, sprite = face, boxCollider = hit };
        face.Owner.Attach(tab);
        return tab;
    }
}
