using System.Globalization;
using GameEnum;
using Halden;
using Network;

namespace Home.Loginbonus;

/// <summary>
/// A campaign calendar: the title logo from the static host, the key visual or the card faces, one reward a day, and today's light
/// and stamp. Its animator plays the state of its length and of what it shows; the state's events light today and stamp it.
/// </summary>
[ShowsPuppet(LIGHT_SPINE_PATH, LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME)]
[ShowsPuppet(STAMP_SPINE_PATH, LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME)]
public sealed class CampaignLoginBonusAnimatorController : ComponentExtend
{
    public const string LIGHT_SPINE_PATH = "Prefabs/Spine/campaign_light";

    /// <summary>The stamp that the pass's days take too.</summary>
    public const string STAMP_SPINE_PATH = "Prefabs/Spine/gift_stamp";

    public const string TITLE_PATH_FORMAT = "/loginbonus/{0}.png";
    public const float STAMP_OFFSET_Y = 3.0f;
    public const float LIGHT_OFFSET_Y = -5.3f;

    /// <summary>Where a skip lands: the moment the stamp comes down.</summary>
    public const float SKIP_TIME = 4.6f;

    /// <summary>The distance between the middles of two card faces.</summary>
    public const float FacePitch = 150;

    [Filled] public Animator _animator = null!;
    [Filled] public Picture _logo = null!;
    [Filled] public TextureAssetLoader _keyVisual = null!;
    [Filled] public List<TextureAssetLoader> _charaTextures = [];
    [Filled] public Label _dayLabel = null!;
    [Filled] public Label _rewardLabel = null!;
    [Filled] public Label _rewardLabel2 = null!;
    [Filled] public Label _noticeTxt = null!;
    [Filled] public Puppet _lightAnim = null!;
    [Filled] public Puppet _stampAnim = null!;
    [Filled] public LoginbonusThumbnailManager _thumbnailManager = null!;
    [Filled] public LoginRewardLabelController _LoginRewardLabelController = null!;
    public int _thmbnailSize = ZunaThumbnailController.DEFAULT_SIZE;

    string _animationName = "";
    LoginbonusTypeInfo? _loginbonusTypeInfo;
    bool _isSkiped;
    Texture? _logoTexture;

    public string animationName => _animationName;

    public LoginbonusTypeInfo? loginbonusTypeInfo => _loginbonusTypeInfo;

    protected override void OnFirstFrame()
    {
        _stampAnim.Owner.Active = false;
        _lightAnim.Owner.Active = false;
    }

    public void SetData(LoginbonusTypeInfo info)
    {
        if (info.loginbonusType != LoginBonusType.EVENT)
        {
            EngineLog.Error("Loginbonus Type Error! type=" + info.loginbonusType);
            return;
        }
        _loginbonusTypeInfo = info;
        _lightAnim.Owner.Active = false;
        _stampAnim.Owner.Active = false;
        var today = _thumbnailManager.GetDayPosition(info.day);
        _stampAnim.Placement.LocalPosition = today with { Y = today.Y + STAMP_OFFSET_Y };
        _lightAnim.Placement.LocalPosition = today with { Y = today.Y + LIGHT_OFFSET_Y };
        var option = info.eventOption;
        _dayLabel.Text = info.day.ToString(CultureInfo.InvariantCulture);
        _rewardLabel.Text = _rewardLabel2.Text = option?.lastRewardMessage ?? "";
        _noticeTxt.Text = option?.attentionMessage ?? "";
        _thumbnailManager.CreateRewardThumbnail(info.rewards, info.day, _thmbnailSize);
        _LoginRewardLabelController.SetData(option?.lastRewardMessage ?? "");
        LoadLogo(option?.titleResourceId ?? "");
        bool hasKeyVisual = !string.IsNullOrEmpty(option?.characterResourceId);
        if (hasKeyVisual)
            _keyVisual.LoadAsset(option!.characterResourceId, null);
        // Each face stands in the slot of its place in the list; a slot with no card stays empty. The slots from the first face to
        // the last stand centred over the card, so that two faces do not stand left of its middle.
        var cardIds = option?.cardIds ?? [];
        var filled = Enumerable.Range(0, Math.Min(cardIds.Count, _charaTextures.Count)).Where(i => !string.IsNullOrEmpty(cardIds[i])).ToList();
        float middle = filled.Count > 0 ? (filled[0] + filled[^1]) / 2f : (_charaTextures.Count - 1) / 2f;
        int faces = 0;
        for (int i = 0; i < _charaTextures.Count; i++)
        {
            _charaTextures[i].Placement.LocalPosition = new Vector3((i - middle) * FacePitch, 0, 0);
            if (i >= cardIds.Count || string.IsNullOrEmpty(cardIds[i]))
            {
                _charaTextures[i].Unload();
                _charaTextures[i].texture.Texture = null;
                continue;
            }
            _charaTextures[i].LoadAsset(ZunaResourceDefine.Image.GetCardFace(cardIds[i]), null);
            faces++;
        }
        _animationName = StateName(info.rewards.Count, hasKeyVisual, faces);
    }

    /// <summary>The calendar's state: its length, then 1 with a key visual, else the number of card faces.</summary>
    public static string StateName(int rewardCount, bool hasKeyVisual, int cardFaces) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", rewardCount, hasKeyVisual ? 1 : cardFaces);

    void LoadLogo(string title)
    {
        var path = GameDefine.GetStatPath(string.Format(CultureInfo.InvariantCulture, TITLE_PATH_FORMAT, title));
        StartRoutine(ZunaBannerUtility.LoadImage(path, (texture, success) =>
        {
            if (!success || texture == null || _logo == null)
                return;
            _logoTexture = texture;
            _logo.Texture = texture;
        }));
    }

    public IEnumerator Play() => _Play();

    IEnumerator _Play()
    {
        _animator.Play(_animationName, 0, 0);
        yield return null;
        _isSkiped = true;
        yield return new WaitForAnimation(_animator, 0);
    }

    /// <summary>Before the stamp's moment the calendar jumps there with today stamped; after it, it is left to finish.</summary>
    public void OnSkip()
    {
        if (!_isSkiped)
            return;
        var state = _animator.CurrentState(0);
        float mark = state.Length > 0 ? SKIP_TIME / state.Length : 1;
        if (state.NormalizedTime <= mark)
        {
            _animator.Play(state.NameHash, Animator.AnyLayer, mark);
            _lightAnim.Owner.Active = false;
            _stampAnim.Owner.Active = true;
            var entry = _stampAnim.Current() is { IsComplete: false } playing ? playing : _stampAnim.Play(LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME);
            entry.Time = entry.Length;
        }
        _isSkiped = false;
    }

    [ClipEventHandler]
    public void Stamp()
    {
        if (!_isSkiped)
            return;
        _stampAnim.Owner.Active = true;
        _stampAnim.Play(LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.STAMP);
    }

    [ClipEventHandler]
    public void Light()
    {
        _lightAnim.Owner.Active = true;
        _lightAnim.Play(LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME);
    }

    public void Reset()
    {
        _keyVisual.Unload();
        foreach (var face in _charaTextures)
            face.Unload();
        if (_logoTexture != null)
        {
            if (_logo != null && _logo.Texture == _logoTexture)
                _logo.Texture = null;
            Life.Destroy(_logoTexture);
            _logoTexture = null;
        }
    }
}
