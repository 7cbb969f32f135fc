using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>
/// What the quest and score views of a stage row share: the boss art, the keys the stage takes, the name and stamina, the attribute
/// and weapon hints, the reward and lock parts and the plays left today. Each binding sets every part.
/// </summary>
public abstract class StageCellViewBase : ComponentExtend
{
    [Filled] public Sprite clearIcon = null!;
    [Filled] public Sprite attrIcon = null!;
    [Filled] public Sprite noSupporter = null!;
    [Filled] public Sprite clearBg = null!;
    [Filled] public Label title = null!;

    /// <summary>The stage's number ("Stage 4", "Fair 3") on the foot of its picture, by which a shut stage's reason names the one before.</summary>
    [Filled] public Label number = null!;
    [Filled] public Label cost = null!;
    [Filled] public Label weaponLabel = null!;
    [Filled] public Label keyItemName = null!;
    [Filled] public Label keyItemValue = null!;
    [Filled] public Label limitNotiLabel = null!;
    [Filled] public Widget thumbBase = null!;
    [Filled] public Widget limitNotiBox = null!;
    [Filled] public Widget rootWidget = null!;
    [Filled] public List<Sprite> weaponIcon = null!;
    [Filled] public ListCellLockedScreen lockedScreen = null!;
    [Filled] public Picture bossTex = null!;
    [Filled] public TextureAssetLoader bossTexLoader = null!;
    [Filled] public TextureAssetLoader keyTexLoader = null!;

    /// <summary>The key requirement box; may be absent.</summary>
    public Widget? keyBox;

    protected ZunaThumbnailController? rewardThumb;
    TweenSequence? attrSeq;

    public bool hasStageTexture { get; private set; }

    // How much smaller than its row the veil and the cleared tint are.
    const int VeilInset = 8, ClearInset = 12;

    // The room kept between the stamina's words and the weapons' caption, and between the caption and the first weapon.
    const int HintGap = 12, IconGap = 8;

    // Where the layout put the weapons' caption and icons, the least that they move to.
    float? _weaponLabelX, _weaponIconsX;

    /// <summary>The boss art, the key box and the row's height, the name and its cost, the attribute and the weapons.</summary>
    protected void SetupHeader(StageInfo stage, bool needsKey)
    {
        hasStageTexture = StageCellParts.LoadBossArt(stage, bossTex, bossTexLoader, SetStageTexture);
        int height = needsKey ? StageCellParts.KEY_HEIGHT : StageCellParts.NORMAL_HEIGHT;
        rootWidget.Height = height;
        // The row hangs from its top, which stands half its height above the middle of its place in the list, so that a taller row
        // keeps the same gaps above and below as the others rather than running into the next.
        rootWidget.Placement.LocalPosition = rootWidget.Placement.LocalPosition with { Y = height / 2f };
        // The cleared row's tint fills the row and no more.
        clearBg.Height = height - ClearInset;
        clearBg.Placement.LocalPosition = clearBg.Placement.LocalPosition with { Y = -height / 2f };
        // The veil reaches down to the row's foot, over the key box too; its padlock and reason keep their place over the row's
        // upper part, since the veil's middle, where they hang, stays there.
        var veil = lockedScreen.root.Get<Widget>()!;
        veil.Height = height - VeilInset;
        veil.Pivot = veil.Pivot with { Y = 1 - (StageCellParts.NORMAL_HEIGHT - VeilInset) / 2f / veil.Height };
        if (keyBox != null)
        {
            keyBox.Owner.Active = needsKey;
            if (needsKey)
                StageCellParts.SetKeyBox(stage, keyTexLoader, keyItemName, keyItemValue);
        }
        title.Text = stage.name;
        number.Text = stage.subTitle;
        number.Placement.Parent!.Owner.Active = stage.subTitle.Length > 0;
        cost.Text = Localize.Get("home.card_stage.consumption_stamina", stage.consumptionStamina);
        attrSeq?.Kill();
        attrSeq = QuestHelper.CreateAttrIconAnimation(attrIcon, stage.attributes);
        StageCellParts.SetWeapons(stage, weaponLabel, weaponIcon);
        PlaceWeaponHints();
    }

    /// <summary>
    /// The weapons' caption stands clear of the stamina's words, and the icons clear of the caption: a cost of two digits ran under
    /// the caption where the layout put it.
    /// </summary>
    void PlaceWeaponHints()
    {
        if (weaponIcon.Count == 0 || weaponIcon[0].Placement.Parent is not { } icons || !weaponLabel.Owner.Active)
            return;
        var label = weaponLabel.Placement;
        _weaponLabelX ??= label.LocalPosition.X;
        _weaponIconsX ??= icons.LocalPosition.X;
        // The cost and the caption stand from their left edges on the row.
        float costEnd = cost.Placement.LocalPosition.X + cost.TextSize.X;
        float labelX = Math.Max(_weaponLabelX.Value, costEnd + HintGap);
        label.LocalPosition = label.LocalPosition with { X = labelX };
        float iconsLeft = _weaponIconsX.Value + weaponIcon[0].Placement.LocalPosition.X - weaponIcon[0].Width / 2f;
        float shift = Math.Max(0, labelX + weaponLabel.TextSize.X + IconGap - iconsLeft);
        icons.LocalPosition = icons.LocalPosition with { X = _weaponIconsX.Value + shift };
    }

    /// <summary>The art shows once loaded, and only while it belongs to the stage bound last.</summary>
    public void SetStageTexture(bool success) => bossTex.IsEnabled = hasStageTexture && success;

    protected override void OnDestroyed() => attrSeq?.Kill();
}
