/*
 * Fills one keeper's panel and runs her introduction as a routine on her model. SetView has to
 * bind the keeper and her model slot first; SetIdleMotionDefine may follow, since the idle motion
 * can load after the panel shows. PlayIntro waits for voice and motion, plays both and returns her
 * to idle; meanwhile IsPlaying and the dimmed voice button mark her as busy. StopIntro cuts this
 * short and resets both.
 */
using Halden;
using Network;

namespace Home.Tutorial;

/// <summary>
/// The panel of the keeper in front: her names, voice, description and face, and the button that plays her introduction, in which
/// she looks at the camera and speaks.
/// </summary>
public sealed partial class TutorialCharaInfoObject : ComponentExtend
{
    public const int LOADER_NUM = 2;
    /// <summary>
    /// IntroTail starts the way back to idle before the voice ends: for a clip of 3 seconds the
    /// wait is 2.8, and the idle then fades in over 0.5.
    /// </summary>
    const float IntroFade = 0.4f, IntroTail = 0.2f, BackToIdle = 0.5f;

    [Filled] public Label _jaNameLabel = null!;
    [Filled] public Label _enNameLabel = null!;
    [Filled] public Label _cvLabel = null!;
    [Filled] public Label _descriptionLabel = null!;
    [Filled] public ZunaButtonBase _voiceButton = null!;
    [Filled] public TextureAssetLoader _charaTextureLoader = null!;
    [Filled] public Widget _widget = null!;
    [Filled] public ZunaButtonBase _collider = null!;

    CharacterInfo? _info;
    int _modelIndex = -1;
    MotionDefine? _idleMotion;
    /// <summary>
    /// Loader 0 takes the motion and loader 1 the voice, so that both can load at the same time.
    /// </summary>
    readonly List<AssetLoader> _loader = [];
    Routine? _introCoroutine;

    /// <summary>Set by a press on the panel or its voice button, until the next touch check takes it.</summary>
    public bool IsTouch { get; set; }

    public bool IsPlaying { get; private set; }

    public Widget Widget => _widget;

    public CharacterInfo? info => _info;

    protected override void OnCreated()
    {
        for (int i = 0; i < LOADER_NUM; i++)
            _loader.Add(Owner.Add<AssetLoader>());
        _collider.onPress = OnColliderPress;
        _collider.playSEType = ZunaButtonBase.ButtonSEType.NONE;
    }

    /// <summary>Shows a keeper; her face shows once it has loaded.</summary>
    public void SetView(CharacterInfo info, int modelIndex)
    {
        IsPlaying = false;
        (_info, _modelIndex) = (info, modelIndex);
        _jaNameLabel.Text = info.name.ja;
        _enNameLabel.Text = info.name.en;
        _cvLabel.Text = info.cv;
        _descriptionLabel.Text = info.description;
        _voiceButton.onClick = OnVoiceButton;
        _voiceButton.onPress = OnColliderPress;
        _charaTextureLoader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(info.assetId), null);
    }

    public void SetIdleMotionDefine(MotionDefine? motion) => _idleMotion = motion;

    public void SetVoiceButtonActive(bool active)
    {
        _voiceButton.enabledCollider = active;
        _voiceButton.SetAlpha(active ? 1 : 0.5f);
    }

    public void OnVoiceButton()
    {
        // Marks the press as the panel's own. A further press during an introduction starts
        // nothing.
        IsTouch = true;
        if (!IsPlaying)
            _introCoroutine = StartRoutine(PlayIntro());
    }

    public void OnColliderPress() => IsTouch = true;

    public IEnumerator PlayIntro()
    {
        IsPlaying = true;
        SetVoiceButtonActive(false);
        var id = _info?.characterId;
        var motionName = ZunaResourceDefine.Motion.GetTutorialIntroMotion(id);
        // A keeper without an introduction motion counts as loaded with a null motion, so the
        // check after the wait ends the introduction before anything plays.
        bool motionDone = motionName.Length == 0, voiceDone = false;
        MotionDefine? motion = null;
        SoundClip? clip = null;
        if (!motionDone)
            _loader[0].LoadMainAsset<MotionDefine>(motionName + "_lp", (ok, loaded) => (motionDone, motion) = (true, ok ? loaded : null));
        _loader[1].LoadMainAsset<SoundClip>(ZunaResourceDefine.Voice.GetTutorialCharaIntro(id),
            (ok, loaded) => (voiceDone, clip) = (true, ok ? loaded : null));
        // A failed load also sets its flag and leaves null, so the wait ends either way.
        while (!motionDone || !voiceDone)
            yield return null;
        var model = CharacterManager.Instance.GetCharacterModel(_modelIndex);
        if (motion == null || clip == null || model == null)
        {
            IsPlaying = false;
            SetVoiceButtonActive(true);
            yield break;
        }
        if (GameCameraController.HasInstance)
            CharacterManager.Instance.SetCharacterLookTarget(_modelIndex, GameCameraController.Instance.GetActiveCameraTransform(), 1);
        model.PlayTalk(clip, -1);
        // The voice sets the length, so the motion has to repeat until the wait on the clip is
        // over.
        motion.isLoop = true;
        model.PlayMotion(motion, IntroFade);
        yield return Wait.Seconds(Math.Max(0, clip.Length - IntroTail));
        model.ResetLookTarget();
        if (_idleMotion != null)
            model.PlayMotion(_idleMotion, BackToIdle);
        IsPlaying = false;
        SetVoiceButtonActive(true);
    }

    public void StopIntro()
    {
        // A stopped routine does not reach its own last lines, so the flag and the button are
        // reset here. Voice and motion are left to the caller, as in StopMotionAndTalk.
        IsPlaying = false;
        SetVoiceButtonActive(true);
        _introCoroutine?.Stop();
        _introCoroutine = null;
        CharacterManager.Instance.GetCharacterModel(_modelIndex)?.ResetLookTarget();
    }
}
