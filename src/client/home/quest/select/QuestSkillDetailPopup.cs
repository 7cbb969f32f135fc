using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// The balloon of a held skill icon: the skill's name, its charge at the level shown and its description, next to the icon. It lives
/// while the finger stays down and goes when it is lifted.
/// </summary>
public sealed partial class QuestSkillDetailPopup : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Parts/Quest/QuestSkillDetailPopup";
    const int Width = 420;

    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label nameLabel = null!;
    [Filled] public Label chargeLabel = null!;
    [Filled] public Label descriptionLabel = null!;

    /// <summary>Runs when the balloon goes.</summary>
    public Action? OnHideAction;

    public static QuestSkillDetailPopup Create(SceneObject parent)
    {
        var popup = Templates.Instantiate<QuestSkillDetailPopup>(PREFAB_PATH, parent.Placement);
        SetLayer(popup.Owner, parent.Layer);
        popup.Owner.Active = false;
        return popup;
    }

    public void Show(SkillInfo? skill, int level, ZunaThumbnailController thumbnail) => Show(skill, level, thumbnail.Placement);

    /// <summary>Shows the skill above the icon, kept inside the screen.</summary>
    public void Show(SkillInfo? skill, int level, Placement icon)
    {
        if (skill == null)
            return;
        nameLabel.Text = skill.name;
        int cooldown = skill.GetEffectByLevel(Math.Max(level, 1))?.cooldown ?? 0;
        chargeLabel.Owner.Active = cooldown > 0;
        chargeLabel.Text = Localize.Get("home.card_detail.skill_charge", cooldown);
        descriptionLabel.Text = skill.description;
        var at = Placement.Parent == null ? icon.Position : Placement.Parent.PointToLocal(icon.Position);
        float half = ScreenManager.ScreenHalfSize.X - Width / 2f - 10;
        Placement.LocalPosition = new Vector3(Math.Clamp(at.X, -half, half), at.Y + 130, 0);
        Owner.Active = true;
    }

    public void Hide()
    {
        if (!Owner.Active)
            return;
        Owner.Active = false;
        OnHideAction?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!InputManager.isDown)
            Hide();
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestSkillDetailPopup c)
    {
        var root = Panel(Surface.Paper, Width, 170, "QuestSkillDetailPopup");
        root.Owner.Add<Lumivane.Engine.Widgets.Panel>().Depth = 450;
        c.baseSprite = root;
        c.nameLabel = Text(TextStyle.Section, "", Width - 48, name: "SkillName").Pivoted(Pivot.Left).At(-Width / 2f + 24, 56);
        c.chargeLabel = Text(TextStyle.Label.WithColor(Palette.Gain), "", 160, align: TextAlign.Right, name: "Charge").Pivoted(Pivot.Right)
            .At(Width / 2f - 24, 56);
        c.descriptionLabel = Text(TextStyle.Note, "", Width - 48, lines: 3, name: "Description").Pivoted(Pivot.TopLeft).At(-Width / 2f + 24, 34);
        return root.Holding(c.nameLabel, c.chargeLabel, c.descriptionLabel).Owner;
    }
}
