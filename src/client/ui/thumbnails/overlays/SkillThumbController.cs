using GameEnum;
using Halden;
using Network;
using static ZunaThumbnailController;

/// <summary>The overlay of skills: a pulsing level label, or the maximum label at the top level.</summary>
public sealed partial class SkillThumbController : ComponentExtend, IThumbnailController
{
    public const string PREFAB_PATH = "Prefabs/SkillThumbBase";

    [Filled] public Label _skillLabel = null!;
    [Filled] public Label _maxLabel = null!;

    TweenSequence? _seq;
    Label? _pulsing;
    Widget? _widget;

    public string? assetName { get; set; }

    public SkillInfo? skillInfo { get; set; }

    public int level { get; set; }

    public SceneObject gameObject => Owner;

    public static SkillThumbController Create(SceneObject parent) =>
        Templates.Instantiate<SkillThumbController>(PREFAB_PATH, parent.Placement);

    public void Initialize()
    {
        _skillLabel.IsEnabled = false;
        _maxLabel.IsEnabled = false;
    }

    public void UpdateSkillByAssetName(string name)
    {
        assetName = name;
        skillInfo = null;
        level = 0;
    }

    /// <summary>No label below level 1 or for a leader skill; the maximum label at the top level, else the level.</summary>
    public void UpdateSkill(SkillInfo info, int skillLevel)
    {
        assetName = ZunaResourceDefine.Image.GetSkillIcon(info.iconResourceId);
        (skillInfo, level) = (info, skillLevel);
        _seq?.Kill();
        if (skillLevel < 1 || info.skillType == BattleSkillType.LEADER)
            return;
        var label = skillLevel == info.maxLevel ? _maxLabel : _skillLabel;
        if (label == _skillLabel)
            _skillLabel.Text = Localize.Get("home.card_skill.skill_level", skillLevel);
        label.IsEnabled = true;
        _pulsing = label;
        _seq = ZunaCommonAnimation.LoopFadeAnim(label);
        _seq.Play();
    }

    // The pulse stops while the overlay is hidden; its label is left whole, not at the faint point where the pulse stood, which
    // would leave the level unreadable when the overlay is shown again with no pulse to bring it back.
    protected override void OnDisabled()
    {
        if (_seq is not { IsActive: true })
            return;
        _seq.Kill();
        if (_pulsing != null)
            _pulsing.Alpha = 1;
    }

    public void SetDepth(int baseDepth) => ThumbnailDepth.Flat(_widget ??= Owner.GetOrAdd<Widget>(), baseDepth);
}
