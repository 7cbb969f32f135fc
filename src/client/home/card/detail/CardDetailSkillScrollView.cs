/*
 * Shows one skill at a time in the clipped view. Setup is the way in: it keeps the card, fades the
 * panel out, lets UpdateSkillInfo swap the content while the panel is transparent, and fades it
 * back in. UpdateSkillInfo stacks description, charge and level rows downward by their measured
 * heights, replaces the rows held in createdSkillText, and sizes the container and touch box to
 * match. SkillLevelController only displays the level, text and colour it is given.
 */
using Halden;
using Network;

namespace Home.CardDetail;

/// <summary>
/// A skill explained: its name, description and charge at the level shown, and a row for each further level saying what it improves,
/// those the card has reached in its attribute's colour and the rest grey. A change fades the text out and back in.
/// </summary>
public sealed partial class CardDetailSkillScrollView : ComponentExtend
{
    public const int SKILL_LEVEL_X = 0;
    public const int SKILL_LEVEL_BASE_Y = 4;
    /// <summary>
    /// Distance from one row's top to the next; with rows of 24 it leaves a gap of 8.
    /// </summary>
    public const int SKILL_LEVEL_ADD_Y = 32;
    /// <summary>
    /// Must match the row height in SkillLevelController.Layout, since both the row centres and the
    /// scrolled height are worked out from it.
    /// </summary>
    const int LevelRowHeight = 24;
    public static readonly string SKILL_LEVEL_DESCRIPTION_PREFIX = "home.card_detail.skill_level_description.";
    static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 255);

    [Filled] public ScrollBar scrollBar = null!;
    [Filled] public Sprite scrollBarForeground = null!;
    [Filled] public Panel scrollViewPanel = null!;
    [Filled] public ScrollView scrollView = null!;
    [Filled] public HitBox scrollViewCollider = null!;
    [Filled] public Template skillLevelPrefab = null!;
    [Filled] public Widget skillLevelHolder = null!;
    [Filled] public Widget skillInformationContainer = null!;
    [Filled] public Label skillDescription = null!;
    [Filled] public Label skillCharge = null!;
    [Filled] public Label skillNameLabel = null!;

    readonly List<SkillLevelController> createdSkillText = [];
    /// <summary>
    /// True from an accepted Setup until its fade has ended, about 0.6 seconds, or until the view
    /// is disabled.
    /// </summary>
    bool busy;
    CardInfo? card;
    Tween? fade;

    public void Setup(CardInfo card, SkillInfo? skillInfo, int skillLevel)
    {
        // A call during a fade is dropped, not queued, and a null skill leaves the shown one in
        // place.
        if (busy || skillInfo == null)
            return;
        this.card = card;
        busy = true;
        fade = Tween.Sequence()
            .Then(scrollViewPanel.TweenAlpha(0, 0.2f))
            .ThenCall(() => UpdateSkillInfo(skillInfo, skillLevel))
            .ThenWait(0.2f)
            .Then(scrollViewPanel.TweenAlpha(1, 0.2f))
            .ThenCall(() => busy = false);
    }

    // A fade cut short when the page is hidden must not leave the view refusing every later skill.
    protected override void OnDisabled()
    {
        if (!busy)
            return;
        // Killing the sequence also loses its closing steps, so the alpha and the flag are
        // restored by hand.
        fade?.Kill();
        scrollViewPanel.Alpha = 1;
        busy = false;
    }

    public void UpdateSkillInfo(SkillInfo skillInfo, int skillLevel)
    {
        skillNameLabel.Text = skillInfo.name;
        skillDescription.Text = skillInfo.description;
        // y is the running lower edge. A description 44 high at 0 gives -49; a charge 20 high then
        // moves it to -69, where the rows begin.
        float y = skillDescription.Placement.LocalPosition.Y - skillDescription.TextSize.Y - 5;
        // Level n stands at index n - 1. Level 0 or a negative one reads the first entry; a level
        // past the list gives 0, which hides the charge.
        int cooldown = skillInfo.skillLevelList.ElementAtOrDefault(Math.Max(skillLevel, 1) - 1)?.cooldown ?? 0;
        skillCharge.Owner.Active = cooldown > 0;
        skillCharge.Text = Localize.Get("home.card_detail.skill_charge", cooldown);
        skillCharge.Placement.LocalPosition = skillCharge.Placement.LocalPosition with { Y = y };
        if (cooldown > 0)
            y -= skillCharge.TextSize.Y;
        // The old rows must go first, or the new ones would lie over them at the same places.
        RemoveCreatedSkillText();
        skillLevelHolder.Placement.LocalPosition = skillLevelHolder.Placement.LocalPosition with { Y = MathF.Round(y) };
        // Rows start at level 2, so a skill with a maxLevel of 1 has none.
        for (int next = 2; next <= skillInfo.maxLevel; next++)
        {
            var effect = skillInfo.skillLevelList.ElementAtOrDefault(next - 1);
            // The key ends in levelUpDescription in lower case; the invariant form keeps it the
            // same under every device language. A level without an entry still gets a row, with
            // empty text.
            string text = effect == null ? "" : Localize.Get(SKILL_LEVEL_DESCRIPTION_PREFIX + effect.levelUpDescription.ToString().ToLowerInvariant());
            // At level 3 of 5, rows 2 and 3 count as reached and rows 4 and 5 do not.
            bool reached = skillLevel < 0 || next <= skillLevel;
            var row = skillLevelPrefab.Instantiate<SkillLevelController>(skillLevelHolder.Placement);
            row.Set(next, text, GetSkillLevelSpriteColor(reached), reached);
            SetSkillLevel(row, next - 2);
            createdSkillText.Add(row);
        }
        // The touch box that drags the text covers the description, the charge and the rows, at its own width.
        int rowCount = Math.Max(skillInfo.maxLevel - 1, 0);
        // The last row adds its own height and no gap: a maxLevel of 4 gives three rows and 4 + 64
        // + 24 = 92. With the 49 and 20 from above, the whole content is 161 high.
        float holderHeight = rowCount == 0 ? 0 : SKILL_LEVEL_BASE_Y + SKILL_LEVEL_ADD_Y * (rowCount - 1) + LevelRowHeight;
        float descriptionHeight = skillDescription.TextSize.Y + 5;
        float height = holderHeight + descriptionHeight + (cooldown > 0 ? skillCharge.TextSize.Y : 0);
        float top = skillDescription.Placement.LocalPosition.Y;
        skillInformationContainer.SetSize(skillInformationContainer.Width, (int)MathF.Ceiling(height));
        scrollViewCollider.Size = new Vector3(scrollViewCollider.Size.X, height, 0);
        // The box is placed by its centre, so half the height is taken from the top: 0 - 161 / 2 =
        // -80.5.
        scrollViewCollider.Centre = new Vector3(0, top - height / 2, 0);
        // Done after resizing, so that a new skill starts at its top however far the last one was
        // scrolled.
        scrollView.ResetPosition();
        scrollBar.Value = 0;
    }

    /// <summary>
    /// The alpha is 0.6 in either case; an unreached level, a missing card or an unlisted attribute
    /// gives the grey.
    /// </summary>
    public Color GetSkillLevelSpriteColor(bool active) =>
        (active && card != null ? GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(card.attribute, UNDEFINED_ATTRIBUTE_COLOR) : UNDEFINED_ATTRIBUTE_COLOR) with { A = 0.6f };

    /// <summary>Rows of 24 high, 32 apart, from the holder's top.</summary>
    public void SetSkillLevel(SkillLevelController row, int index)
    {
        // Rows are placed by their centre: index 0 lands at -16 and index 1 at -48.
        row.Placement.LocalPosition = new Vector3(SKILL_LEVEL_X, -(SKILL_LEVEL_BASE_Y + SKILL_LEVEL_ADD_Y * index) - LevelRowHeight / 2f, 0);
    }

    public void RemoveCreatedSkillText()
    {
        foreach (var row in createdSkillText)
            Life.Destroy(row.Owner);
        createdSkillText.Clear();
    }
}

/// <summary>One further level of a skill: the level on a coloured tab and what it improves.</summary>
public sealed partial class SkillLevelController : ComponentExtend
{
    public const float ENABLE_ALPHA = 1.0f;
    public const float DISABLE_ALPHA = 0.3f;

    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label descriptionLabel = null!;
    [Filled] public Label levelLabel = null!;

    /// <summary>
    /// The four anchors are those of the tab, not of the whole row.
    /// </summary>
    public Anchor leftAnchor => baseSprite.LeftAnchor;

    public Anchor rightAnchor => baseSprite.RightAnchor;

    public Anchor topAnchor => baseSprite.TopAnchor;

    public Anchor bottomAnchor => baseSprite.BottomAnchor;

    public void Set(int level, string description, Color color, bool enableSkill)
    {
        descriptionLabel.Text = description;
        // Only the description is dimmed here; the tab shows its state through the colour passed
        // in, so the caller must derive both from the same condition.
        descriptionLabel.Alpha = enableSkill ? ENABLE_ALPHA : DISABLE_ALPHA;
        baseSprite.Color = color;
        levelLabel.Text = Localize.Get("home.card_detail.skill_level", level);
    }
}

/// <summary>A spare row of the skill view: a plain text on its base.</summary>
public sealed class SkillTextController : ComponentExtend
{
    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label label = null!;

    /// <summary>
    /// Held by the label alone, so there is no second copy to keep in step.
    /// </summary>
    public string text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public Anchor leftAnchor => baseSprite.LeftAnchor;

    public Anchor rightAnchor => baseSprite.RightAnchor;

    public Anchor topAnchor => baseSprite.TopAnchor;

    public Anchor bottomAnchor => baseSprite.BottomAnchor;
}
