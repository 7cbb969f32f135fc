/*
 * Places a skill's thumbnail over its button and a balloon with name, description and cooldown
 * above it. Initialize fills in the texts and the picture, then Show positions and fades the panel
 * in, and Hide fades it out and deactivates the object. Both fades drive the alpha of the same
 * panel, so each call first kills the tween that is still running.
 */
using Halden;

/// <summary>The balloon that explains a skill in battle, above the skill's button; it fades in and out on real time.</summary>
public sealed partial class SkillSmallPopup : ComponentExtend
{
    const float FADE_TIME = 0.1f;
    const float BALLOON_REACH = 95;
    const float BALLOON_RISE = 195;
    const int THUMB_DEPTH_ABOVE = 5;

    [Filled] public Sprite _baseSprite = null!;
    [Filled] public Label _nameLabel = null!;
    [Filled] public Label _descriptionLabel = null!;
    [Filled] public Label _turnLabel = null!;
    [Filled] public SceneObject _thumbnailAnchor = null!;
    [Filled] public Panel _panel = null!;

    ZunaThumbnailController? _thumbnail;

    /// <summary>
    /// Starts transparent so that the first Show has something to fade in from.
    /// </summary>
    protected override void OnCreated() => _panel.Alpha = 0;

    public void Initialize(string skillName, string description, string assetName)
    {
        _nameLabel.Text = skillName;
        _descriptionLabel.Text = description;
        SetCoolDown(null);
        if (_thumbnail == null)
        {
            _thumbnail = ZunaThumbnailController.Create(_thumbnailAnchor, ZunaThumbnailController.ThumbSize.SIZE_M);
            // The balloon's depth is read only when the thumbnail is created, so later changes to
            // it are not followed.
            _thumbnail.SetDepthWithRoot(_baseSprite.Depth + THUMB_DEPTH_ABOVE);
        }
        _thumbnail.UpdateSkillByAssetName(assetName);
    }

    /// <summary>
    /// Null hides the line, while 0 still shows it as a number. Initialize resets it to null, so
    /// call this afterwards.
    /// </summary>
    public void SetCoolDown(int? turns)
    {
        _turnLabel.Owner.Active = turns != null;
        if (turns is { } value)
            _turnLabel.Text = Localize.Get("home.card_detail.skill_charge", value);
    }

    /// <summary>Puts the thumbnail on the button and the balloon above it, kept within 95 of the centre.</summary>
    public void Show(Vector3 basePosition, int thumbSize, bool immediate = false)
    {
        if (!IsAlive)
            return;
        _thumbnail?.SetSize(thumbSize);
        _thumbnailAnchor.Placement.Position = basePosition;
        // Read back after the world position is set, to get the button's place in local units. A
        // button at x = 140 puts the balloon at 95, one at -30 leaves it at -30.
        var anchor = _thumbnailAnchor.Placement.LocalPosition;
        _baseSprite.Placement.LocalPosition = new(Math.Clamp(anchor.X, -BALLOON_REACH, BALLOON_REACH), anchor.Y + BALLOON_RISE, anchor.Z);
        Owner.Active = true;
        // A fade-out left running would reach its end and deactivate the popup that was just
        // shown.
        Tween.KillFor(_panel);
        if (immediate)
            _panel.Alpha = 1;
        else
            _panel.TweenAlpha(1, FADE_TIME).Unscaled();
    }

    public void Hide(bool immediate = false)
    {
        if (!IsAlive)
            return;
        Tween.KillFor(_panel);
        if (immediate)
        {
            _panel.Alpha = 0;
            Owner.Active = false;
            return;
        }
        _panel.TweenAlpha(0, FADE_TIME).Unscaled().WhenCompleted(() =>
        {
            // The popup may have been destroyed during the fade.
            if (IsAlive)
                Owner.Active = false;
        });
    }

    public void SetAttributeColor(GameEnum.Attribute attribute)
    {
    }
}
