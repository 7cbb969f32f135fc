/*
 * Draws a song in the karaoke selection in two parts that share no state: its jacket in the row
 * and the balloon that describes it. Setup fills a jacket and decides its lock, then UpdateLook
 * places, tints and layers it again after each frame from where the row has scrolled. For the
 * balloon, SetSongInfo writes the texts and leaves it transparent, so OpenAnimation has to follow
 * before it can be seen. CloseAnimation slides it out.
 */
using Halden;
using Network;

namespace Home.VRKaraoke;

/// <summary>
/// A song's jacket in the row: its new badge, and the lock with the level or the keeper's intimacy that it waits for. Every frame the
/// jacket shrinks, darkens and sinks behind its neighbours the farther it stands from the row's centre.
/// </summary>
public sealed class VRKaraokeIcon : ComponentExtend
{
    public const float LOCKED_BRIGHTNESS = 0.6f;

    [Filled] public TextureAssetLoader loader = null!;
    [Filled] public Sprite newBadge = null!;
    [Filled] public Sprite lockMark = null!;
    [Filled] public SceneObject intimacy = null!;
    [Filled] public Picture intimacyChara = null!;
    [Filled] public Sprite intimacyHeart = null!;
    [Filled] public Label intimacyLevelLabel = null!;
    [Filled] public Label rankLabel = null!;
    [Filled] public Sprite shadow = null!;
    [Filled] public Widget lockGroup = null!;

    /// <summary>
    /// Kept from the first UpdateLook that finds a parent; a cell moved under another parent later
    /// would still measure from the old one.
    /// </summary>
    Placement? parent;
    AssetLoader? characterIconLoader;
    /// <summary>
    /// Worked out anew by each Setup and read every frame by UpdateLook, for the brightness and the
    /// lock's depth.
    /// </summary>
    public bool isLocked;
    public string karaokeId = "";

    public void Setup(string? karaokeId, string? textureName, bool isNew, int intimacyLevel, string? charaSetId, int rank)
    {
        // Without an id or a texture name the cell keeps everything it showed before, lock and
        // badge included.
        if (string.IsNullOrEmpty(karaokeId) || string.IsNullOrEmpty(textureName))
            return;
        this.karaokeId = karaokeId;
        loader.tweenEnable = false;
        loader.LoadAsset(textureName, null);
        isLocked = false;
        // The intimacy lock needs both a level and a keeper: level 5 with no charaSetId leaves the
        // song open unless rank locks it.
        if (intimacyLevel >= 1 && !string.IsNullOrEmpty(charaSetId))
        {
            intimacy.Active = true;
            intimacyLevelLabel.Text = Localize.Get("vrkaraoke.select.lock.intimacy", intimacyLevel);
            characterIconLoader ??= Owner.Add<AssetLoader>();
            characterIconLoader.LoadMainAsset<Texture>(ZunaResourceDefine.Image.GetCharacterIcon(charaSetId), (ok, texture) =>
            {
                if (ok && texture != null)
                    intimacyChara.Texture = texture;
            });
            isLocked = true;
        }
        else
        {
            intimacy.Active = false;
        }
        // A rank of 0 or less means no such condition; with both conditions set, both lines show.
        rankLabel.Owner.Active = rank >= 1;
        if (rank >= 1)
        {
            rankLabel.Text = Localize.Get("vrkaraoke.select.lock.rank", rank);
            isLocked = true;
        }
        lockGroup.Owner.Active = isLocked;
        lockMark.Owner.Active = isLocked;
        newBadge.Owner.Active = isNew && !isLocked;
        UpdateLook();
    }

    protected override void OnAfterFrame() => UpdateLook();

    /// <summary>Scale, offset, brightness and depth by the distance from the row's centre.</summary>
    public void UpdateLook()
    {
        parent ??= Placement.Parent;
        // The cell's place from the row's centre: its own offset plus those of the two placements
        // above it, which carry the scroll.
        float x = Placement.LocalPosition.X + (parent?.LocalPosition.X ?? 0) + (parent?.Parent?.LocalPosition.X ?? 0);
        float width = ScreenManager.ScreenSize.X;
        // c is the distance as a share of the screen width. At c = 0.5 the scale is 1/1.575 =
        // 0.63, the slide 4^3.83 = about 202, an open song's brightness 0.24 and the depth 90.
        float d = -x, c = MathF.Abs(d) / width;
        Placement.LocalScale = new Vector3(1 / (1.15f * c + 1));
        // Right of the centre d is negative, so the jacket slides left, and the other way round:
        // always inward.
        float s = d < 0 ? -1 : 1;
        var jacket = loader.texture;
        jacket.Placement.LocalPosition = new Vector3(s * MathF.Pow(4, MathF.Abs(7.66f * d / width)), 0, 0);
        float o = (isLocked ? LOCKED_BRIGHTNESS : 1) - 1.524f * c;
        var tint = new Color(o, o, o, 1);
        jacket.Color = tint;
        newBadge.Color = tint;
        int depth = 100 - (int)(20 * c);
        jacket.Depth = depth;
        newBadge.Depth = depth + 1;
        // The badge's word rides over the badge, which rides over the jacket.
        foreach (var word in newBadge.Owner.GetAllInChildren<Label>())
            word.Depth = depth + 2;
        shadow.Depth = depth - 1;
        if (!isLocked)
            return;
        foreach (var widget in lockGroup.Owner.GetAllInChildren<Widget>())
            widget.Depth = depth + 1;
        lockGroup.Depth = depth + 1;
    }
}

/// <summary>The balloon of the centred song: its title, jacket, length and a scrollable description.</summary>
public sealed class VRKaraokeBalloon : ComponentExtend
{
    [Filled] public Widget widget = null!;
    [Filled] public Label songTitle = null!;
    [Filled] public TextureAssetLoader songIcon = null!;
    [Filled] public Label songDescription = null!;
    [Filled] public Widget songDescriptionErea = null!;
    [Filled] public ScrollView songDescriptionScroll = null!;
    [Filled] public Label timeLabel = null!;

    Vector3 ballonPos;
    /// <summary>
    /// Guards ballonPos, so that a position in mid-slide is never taken for the resting place.
    /// </summary>
    bool _placed;
    /// <summary>
    /// Shared by opening and closing, so that starting one stops the other.
    /// </summary>
    Tween? _tween;

    protected override void OnCreated() => Remember();

    void Remember()
    {
        if (_placed)
            return;
        _placed = true;
        ballonPos = widget.Placement.LocalPosition;
    }

    public void SetSongInfo(VRKaraokeInfo info)
    {
        Remember();
        songTitle.Text = info.songTitle;
        songIcon.LoadAsset(info.jacketResourceId, null);
        songDescription.Text = info.songDetail;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        timeLabel.Text = info.songLength.minutes.ToString(inv) + Localize.Get("system.time.minute")
            + info.songLength.seconds.ToString(inv) + Localize.Get("system.time.second");
        // Measured only after the text is set. A height of 300.4 gives an area of 301 and a hit
        // box centred at -150.2, as the area hangs from its top.
        float height = songDescription.TextSize.Y;
        songDescriptionErea.Height = (int)MathF.Ceiling(height);
        if (songDescriptionErea.Owner.Get<HitBox>() is { } box)
        {
            box.Size = box.Size with { Y = height };
            box.Centre = new Vector3(0, -height * 0.5f, 0);
        }
        widget.Alpha = 0;
        StartRoutine(ResetScrollNextFrame());
    }

    IEnumerator ResetScrollNextFrame()
    {
        yield return null;
        songDescriptionScroll.ResetPosition();
    }

    public IEnumerator OpenAnimation()
    {
        _tween?.Kill();
        // A slide cut short leaves the balloon off its place, so each opening starts again from
        // the remembered one.
        widget.Placement.LocalPosition = ballonPos;
        _tween = ZunaCommonAnimation.CommonTransition.FadeSlideIn(widget, ZunaCommonAnimation.SlideDirection.BOTTOM).Play();
        yield return _tween;
    }

    public IEnumerator CloseAnimation()
    {
        _tween?.Kill();
        _tween = ZunaCommonAnimation.CommonTransition.FadeSlideOut(widget, ZunaCommonAnimation.SlideDirection.BOTTOM).Play();
        yield return _tween;
    }
}
