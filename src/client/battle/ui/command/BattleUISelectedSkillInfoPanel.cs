/*
 * Fills and fades the block that describes a chosen skill. UpdateSkillInfo writes the labels and
 * icon but does not reveal them; Show activates the object and fades it in. Hide fades it out
 * before deactivating it, while HideImmediate does both at once. These paths share the root
 * widget's alpha, so each stops the running tween first.
 */
using Halden;

namespace Game;

/// <summary>The skill being aimed: its name, with its level for any but the basic attack, its description, recharge and icon.</summary>
public sealed class BattleUISelectedSkillInfoPanel : ComponentExtend
{
    [Filled] public Label _nameLabel = null!;
    [Filled] public Label _descriptionLabel = null!;
    [Filled] public Label _turnLabel = null!;
    [Filled] public SceneObject _thumbnailAnchor = null!;

    ZunaThumbnailController? _thumbnail;
    Widget? _rootCache;

    Widget _root => _rootCache ??= Owner.Get<Widget>() ?? Owner.Add<Widget>();

    protected override void OnCreated() => _root.Alpha = 0;

    public void UpdateSkillInfo(BattleCharacterSkillInfo? skill, Texture? iconTexture)
    {
        if (skill == null)
        {
            _root.Alpha = 0;
            return;
        }
        // The level is left out only when the skill has a character that names it as its default;
        // without a character the level is shown.
        _nameLabel.Text = skill.character != null && skill.character.IsDefaultActiveSkill(skill)
            ? skill.name ?? ""
            : Localize.Get("game.skill_name_level", skill.name ?? "", skill.level);
        _descriptionLabel.Text = skill.description ?? "";
        // A recharge of 0 or 1 hides the label; from 2 up it is shown with the number.
        _turnLabel.Owner.Active = skill.coolDown >= 2;
        if (skill.coolDown >= 2)
            _turnLabel.Text = Localize.Get("home.card_detail.skill_charge", skill.coolDown);
        // Created on the first skill and reused afterwards, so later calls only change the icon.
        if (_thumbnail == null)
        {
            _thumbnail = ZunaThumbnailController.Create(_thumbnailAnchor, 70);
            _thumbnail.SetDepth(10);
        }
        _thumbnail.UpdateSkillByAssetName(skill.resourceIconId ?? "");
    }

    public void Show()
    {
        _root.Alpha = 0;
        Owner.Active = true;
        Tween.KillFor(_root);
        _root.TweenAlpha(1, 0.1f);
    }

    public void Hide()
    {
        Tween.KillFor(_root);
        _root.TweenAlpha(0, 0.1f).WhenCompleted(() => Owner.Active = false);
    }

    public void HideImmediate()
    {
        Tween.KillFor(_root);
        _root.Alpha = 0;
        Owner.Active = false;
    }

    protected override void OnDestroyed()
    {
        if (_thumbnail != null)
            Life.Destroy(_thumbnail.Owner);
        _thumbnail = null;
        base.OnDestroyed();
    }
}
