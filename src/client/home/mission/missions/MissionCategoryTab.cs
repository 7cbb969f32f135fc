/*
 * Switches one category tab between its selected and unselected look, shows its badge, and passes
 * a tap on to the display. A tap changes nothing here by itself: the look follows only when
 * SetStatus is called. SetNoti and SetNewNoti write to the same badge, so the later call wins.
 */
using GameEnum;
using Halden;
using Theme;

namespace Home.Mission;

/// <summary>A category's tab on the mission screen, with the count of rewards waiting in it, or "!" for an event group not yet begun.</summary>
public sealed class MissionCategoryTab : ComponentExtend
{
    public static readonly Vector3 NOTI_ACTIVE_POS = new(56, -23, 0);
    public static readonly Vector3 NOTI_INACTIVE_POS = new(56, -22, 0);
    public const string TAB_ACTIVE = SpriteNames.TabOuterOn;
    public const string TAB_INACTIVE = SpriteNames.TabOuterOff;
    const int ACTIVE_DEPTH = 15;
    const int INACTIVE_DEPTH = 13;

    [Filled] public MissionDisplay display = null!;
    [Filled] public HitBox button = null!;
    [Filled] public Sprite sprite = null!;
    [Filled] public Sprite notiBase = null!;
    [Filled] public Label notiText = null!;
    public MissionCategory category;

    public bool status { get; private set; }

    protected override void OnCreated() => PointerListener.On(button.Owner).Clicked = _ => _OnClick();

    void _OnClick()
    {
        // The selected tab ignores its own tap, and no tab reacts while the display is busy.
        if (status || display.busy)
            return;
        display.OnTapCategory(category);
    }

    public void SetStatus(bool active)
    {
        status = active;
        sprite.Depth = active ? ACTIVE_DEPTH : INACTIVE_DEPTH;
        sprite.SpriteName = active ? TAB_ACTIVE : TAB_INACTIVE;
        notiBase.Placement.LocalPosition = active ? NOTI_ACTIVE_POS : NOTI_INACTIVE_POS;
        // Inactive children are included, so a hidden badge already has the right depth when it is
        // shown. A selected tab has its face at 15, its parts at 16 and the badge text at 17; an
        // unselected one has 13, 14 and 15.
        foreach (var part in sprite.Owner.GetAllInChildren<Widget>(includeInactive: true))
        {
            if (part == sprite)
                continue;
            part.Depth = sprite.Depth + (part == notiText ? 2 : 1);
            if (part is Label caption && part != notiText)
                caption.Color = active ? Palette.Navy : Palette.Mist;
        }
    }

    public void SetNoti(int count)
    {
        // Zero or less hides the badge and leaves its old text in place.
        bool shown = count >= 1;
        notiBase.Owner.Active = shown;
        if (shown)
            notiText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetNewNoti()
    {
        notiText.Text = "!";
        notiBase.Owner.Active = true;
    }
}
