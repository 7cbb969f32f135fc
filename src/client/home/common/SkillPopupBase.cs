using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The balloon of a held skill icon: the skill's name, its charge at the level shown and its description, above the icon and kept
/// inside the screen's sides. It lives while a touch is down. The quest screens and the battle settings each keep one.
/// </summary>
public abstract class SkillPopupBase : ComponentExtend
{
    const int Width = 440;

    [Filled] public HitBox screen = null!;
    [Filled] public Widget maskIcon = null!;
    [Filled] public Widget skillInfoBox = null!;
    [Filled] public Label nameLabel = null!;
    [Filled] public Label descriptionLabel = null!;
    [Filled] public Label chargeLabel = null!;
    [Filled] public Sprite baseSprite = null!;

    /// <summary>Runs each time the popup is hidden.</summary>
    public Action? OnHideAction;

    /// <summary>Whether the box goes under the icon where, above it, it would pass the top of the screen.</summary>
    protected virtual bool DropsBelowNearTop => false;

    public void Show(SkillInfo skill) => Show(skill, 1, (Placement?)null);

    public void Show(SkillInfo skill, ZunaThumbnailController thumb) => Show(skill, 1, thumb.Placement);

    public void Show(SkillInfo skill, int level, ZunaThumbnailController thumb) => Show(skill, level, thumb.Placement);

    public void Show(SkillInfo skill, int level, Placement? thumbTrans)
    {
        if (thumbTrans != null)
        {
            var at = thumbTrans.Position;
            maskIcon.Placement.Position = new Vector3(at.X, at.Y, -1);
            maskIcon.Placement.LocalScale = thumbTrans.LocalScale;
        }
        nameLabel.Text = skill.name;
        var effect = skill.GetEffectByLevel(level);
        bool charge = effect != null && effect.cooldown >= 1;
        chargeLabel.IsEnabled = charge;
        if (charge)
        {
            chargeLabel.Text = Localize.Get("home.quest.popup.skill.charge", effect!.cooldown);
            chargeLabel.UpdateAnchors();
        }
        // The description wraps within the box's width; made as wide as its unwrapped line, a long one ran past the box's edge.
        descriptionLabel.Text = skill.description;
        descriptionLabel.TopAnchor.Offset = descriptionLabel.BottomAnchor.Offset + (charge ? 102 : 66);
        descriptionLabel.UpdateAnchors();
        int height = (int)nameLabel.TextSize.Y + (charge ? 152 : 116);
        baseSprite.Height = height;
        var (x, y) = Place(maskIcon.Placement.LocalPosition, height, baseSprite.Width, ScreenManager.ScreenSize, DropsBelowNearTop);
        skillInfoBox.Placement.LocalPosition = new Vector3(x, y, 0);
        Owner.Active = true;
    }

    /// <summary>
    /// Above the icon, or, where asked, under it when the box would pass the top; its middle kept within the screen's sides.
    /// </summary>
    public static (int x, int y) Place(Vector3 icon, int height, int width, Vector2 screenSize, bool dropBelowNearTop)
    {
        int y = (int)icon.Y + height / 2;
        if (dropBelowNearTop && y >= screenSize.Y / 2 - height)
            y = (int)icon.Y - height - 50;
        float limit = screenSize.X / 2 - width / 2;
        int x = (int)Math.Clamp(icon.X, -limit, limit);
        return (x, y);
    }

    public void Hide()
    {
        Owner.Active = false;
        OnHideAction?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!InputManager.isDown)
            Hide();
    }

    /// <summary>A screen-wide layer holding the mark laid over the icon and the box of texts on paper.</summary>
    protected static SceneObject BuildLayout(SkillPopupBase c, string name)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, name);
        root.Owner.Add<Lumivane.Engine.Widgets.Panel>().Depth = 450;
        c.screen = root.Owner.Add<HitBox>();
        c.maskIcon = Box(60, 60, "MaskIcon");
        var box = c.skillInfoBox = Box(Width, 10, "SkillInfo");
        c.baseSprite = Panel(Surface.Paper, Width, 170, "Base");
        c.nameLabel = Text(TextStyle.Section, "", Width - 48, name: "SkillName").Pivoted(Pivot.TopLeft).At(-Width / 2f + 24, 70);
        c.chargeLabel = Text(TextStyle.Label.WithColor(Palette.Gain), "", 160, align: TextAlign.Right, name: "Charge").Pivoted(Pivot.TopRight)
            .At(Width / 2f - 24, 70);
        c.descriptionLabel = Text(TextStyle.Note, "", Width - 48, lines: 4, name: "Description").Pivoted(Pivot.TopLeft).At(-Width / 2f + 24, 30);
        // The description keeps to the foot of the box, growing up by the charge line's room.
        c.descriptionLabel.BottomAnchor.Set(c.baseSprite.Placement, 0, 24);
        c.descriptionLabel.TopAnchor.Set(c.baseSprite.Placement, 0, 24 + 66);
        box.Holding(c.baseSprite, c.nameLabel, c.chargeLabel, c.descriptionLabel);
        return root.Holding(c.maskIcon, box).Owner;
    }
}
