using Halden;
using Network;

namespace Home.Gacha;

/// <summary>
/// The row of a card's four skills, the leader skill first: one small icon on each of four places, hidden where the card has no
/// such skill. A tap or a long press of an icon is reported with its <see cref="SkillInfoButton"/>; the lottery top opens its skill
/// popup on the long press, the tower's and the colosseum's recommended cards their own.
/// </summary>
public sealed partial class SkillIconGroup : ComponentExtend
{
    public const int SKILL_COUNT_MAX = 4;

    /// <summary>Where the icons go, in the order of the skills.</summary>
    [Filled] public List<Widget> _skillPositions = [];

    public bool isInit { get; private set; }

    readonly List<ZunaThumbnailController> _skillIcons = [];
    readonly Dictionary<ZunaThumbnailController, SkillInfoButton> _skillButtons = [];

    public Action<SkillInfoButton>? OnSkillLongpress;
    public Action<SkillInfoButton>? OnSkillClick;

    /// <summary>The icons, one for each place, once they are made.</summary>
    public IReadOnlyList<ZunaThumbnailController> skillIcons => _skillIcons;

    public void SetupSkillIcons(string? cardId)
    {
        if (ZunaDataManager.GetMaster().GetCardInfo(cardId) is { } card)
            SetupSkillIcons(card);
    }

    /// <summary>Shows the card's leader skill and skills 1 to 3 at level 0; a place without a skill is hidden and untouchable.</summary>
    public void SetupSkillIcons(CardInfo cardInfo)
    {
        var skills = cardInfo.skills.GetSkillList();
        if (!isInit)
            Initialize();
        for (int i = 0; i < _skillIcons.Count; i++)
        {
            var icon = _skillIcons[i];
            var button = _skillButtons[icon];
            var skill = skills.ElementAtOrDefault(i);
            icon.Owner.Active = skill != null;
            icon.button.enabledCollider = skill != null;
            if (skill == null)
                continue;
            icon.UpdateSkill(skill, 0);
            icon.SetDepth(_skillPositions[i].Depth + 1);
            (button.skillInfo, button.level, button.charge) = (skill, 0, 0);
        }
    }

    /// <summary>Makes one icon on each place, each reporting its taps and long presses through the row.</summary>
    public void Initialize()
    {
        _skillIcons.Clear();
        _skillButtons.Clear();
        foreach (var place in _skillPositions)
        {
            var icon = ZunaThumbnailController.Create(place.Owner, ZunaThumbnailController.ThumbSize.SIZE_S);
            icon.SetSize(place.Width);
            _skillIcons.Add(icon);
            var button = icon.Owner.Get<SkillInfoButton>() ?? icon.Owner.Add<SkillInfoButton>();
            button.LongTapAction = OnLongTap;
            button.ClickAction = OnClick;
            button.StoreBaseParent();
            icon.button.onLongPress = button.OnLongTap;
            icon.button.longPressThresholdTime = GameDefine.SKILL_ICON_LONG_PRESS_TIME;
            icon.button.onClick = button.OnClick;
            if (icon.button.widget is { } widget)
                widget.Depth = place.Depth;
            _skillButtons[icon] = button;
        }
        isInit = true;
    }

    void OnLongTap(SkillInfoButton button) => OnSkillLongpress?.Invoke(button);

    void OnClick(SkillInfoButton button) => OnSkillClick?.Invoke(button);

    /// <summary>The world position of the place at the index.</summary>
    public Vector3 GetIconPosFromIndex(int index) => _skillPositions[index].Placement.Position;

    protected override void OnDestroyed()
    {
        foreach (var icon in _skillIcons)
        {
            if (icon.IsAlive)
                Life.Destroy(icon.Owner);
        }
        _skillIcons.Clear();
        _skillButtons.Clear();
    }
}

/// <summary>
/// The skill of one icon of a row, and the icon's home in the row: a popup lifts the icon out to draw it over its dimmer, and puts
/// it back.
/// </summary>
public sealed class SkillInfoButton : ComponentExtend
{
    public SkillInfo? skillInfo { get; set; }

    // Nought until a row sets them; a row may set them before the icon's first frame, so nothing resets them there.
    public int level { get; set; }
    public int charge { get; set; }

    /// <summary>The object the icon sits under in its row.</summary>
    public SceneObject? rootObj { get; private set; }

    public Action<SkillInfoButton>? LongTapAction { get; set; }
    public Action<SkillInfoButton>? ClickAction { get; set; }

    public void OnLongTap() => LongTapAction?.Invoke(this);

    public void OnClick() => ClickAction?.Invoke(this);

    public void StoreBaseParent() => rootObj = Placement.Parent?.Owner;

    /// <summary>Moves the icon under another object where it stands; the object is turned off meanwhile, so that it settles once.</summary>
    public void ChangeParent(SceneObject parent)
    {
        parent.Active = false;
        Placement.SetParent(parent.Placement, keepWorld: true);
        parent.Active = true;
    }

    public void RestoreParent()
    {
        if (rootObj is { IsAlive: true } home)
            ChangeParent(home);
    }
}
