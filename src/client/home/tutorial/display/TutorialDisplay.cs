using GameEnum;
using Halden;
using Home.Character;
using Network;
using static Home.HomeTutorialManager;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Tutorial;

/// <summary>
/// The first display of the home while the first-run tutorial is not cleared, and the one that the tutorial comes back to after each
/// story. Each time it is shown it reads the server's step and this home scene's check point and starts exactly one thing: the
/// opening windows, the first download under the film, the choice of the favourite, a story, the VR explanation, the name, or a
/// switch to the screen where the tutorial goes on.
/// </summary>
[HomeDisplay(State.TUTORIAL)]
public sealed partial class TutorialDisplay : HomeDisplayBase
{
    public enum ViewMode { NONE = 0, CHARA_SELECT = 1, DOWNLOAD = 2 }

    const float FlickDistance = 30;
    const float MusicFade = 0.5f;

    [Filled] public TutorialCharaSelectView _charaSelectView = null!;
    [Filled] public TutorialDownloadView _downloadViewVertical = null!;
    [Filled] public TutorialDownloadView _downloadViewHorizontal = null!;
    [Filled] public PolicyWindow _policyWindow = null!;
    [Filled] public FavoriteConfirmWindow _favoriteWindow = null!;
    [Filled] public TutorialNameChangeWindow _nameChangeWindow = null!;
    [Filled] public SoundConfirmWindow _soundWindow = null!;

    HomeTutorialManager? _tutorialManager;
    TutorialProgress _progress;

    HomeTutorialManager Manager => _tutorialManager ??= manager.TutorialManager;

    static int Step => TutorialInfo.step;

    protected override void OnStart()
    {
        RegisterScene(State.TUTORIAL);
        _tutorialManager = manager.TutorialManager;
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _progress = Manager.GetProgress(TutorialProgressKey.MAIN);
        SetView();
        if (Step == (int)TutorialStep.STEP_OP)
            yield return StartRoutine(FavoriteSelectViewSetupCroutine());
        yield return null;
    }

    protected override void OnHomeEnableComplete() => PlayTutorial();

    protected override void OnHomeDisableComplete()
    {
        if (_charaSelectView.IsActive)
            _charaSelectView.KillArrowAnimation();
        InputManager.Instance.FlickCallback -= OnFlickEvent;
    }

    /// <summary>The background and music by the step; the character select view shows only at the favourite's step.</summary>
    public void SetView()
    {
        if (Step != 0)
        {
            bgmType = HomeSceneManager.BGMType.MYPAGE;
            if (manager.backgroundController is { } background)
                background.Owner.Active = true;
            if (Step == (int)TutorialStep.STEP_OP)
            {
                backgroundType = HomeSceneManager.BackgroundType.HOME3D;
                manager.backgroundController?.ChangeBackGround(HomeSceneManager.BackgroundType.HOME3D, false);
                SetViewMode(ViewMode.CHARA_SELECT);
            }
            else
            {
                backgroundType = HomeSceneManager.BackgroundType.QUEST;
                SetViewMode(ViewMode.NONE);
            }
            return;
        }
        backgroundType = HomeSceneManager.BackgroundType.QUEST;
        SetViewMode(ViewMode.NONE);
        bgmType = _progress == TutorialProgress.CHECK_POINT_2 ? HomeSceneManager.BGMType.MUTE : HomeSceneManager.BGMType.MYPAGE;
    }

    public void SetViewMode(ViewMode mode)
    {
        Show(_charaSelectView, mode == ViewMode.CHARA_SELECT);
        Show(_downloadViewVertical, mode == ViewMode.DOWNLOAD);
        _downloadViewHorizontal.SetActive(false);
    }

    static void Show(TutorialViewBase view, bool active)
    {
        view.SetActivePosition(active);
        view.SetActive(active);
    }

    /// <summary>The one thing that a showing of the display starts.</summary>
    public enum Start
    {
        NOTHING, OPENING_WINDOWS, DOWNLOAD, STEP0_STORY, QUEST_TOP, STEP4_STORY, STEP5_STORY, VR_DESCRIPTION,
        STEP7_STORY, NAME, STEP8_STORY,
    }

    /// <summary>
    /// What a showing starts, by the server's step and this home scene's check point. At step 0 a check point past the prologue whose
    /// proceed failed plays that step's story again, so that the player is never left on an empty screen. Step 4 ends on the training
    /// screen, which its story leads to, so a showing at step 4 plays that story again.
    /// </summary>
    public static Start Choose(TutorialStep step, TutorialProgress progress) => step switch
    {
        TutorialStep.NONE when progress == TutorialProgress.NONE => Start.OPENING_WINDOWS,
        TutorialStep.NONE when progress == TutorialProgress.CHECK_POINT_2 => Start.DOWNLOAD,
        TutorialStep.NONE when progress is TutorialProgress.CHECK_POINT_3 or TutorialProgress.CHECK_POINT_4 => Start.STEP0_STORY,
        TutorialStep.STEP_FAVORITE or TutorialStep.STEP_QUEST_CONFIRM => Start.QUEST_TOP,
        TutorialStep.STEP_BATTLE => Start.STEP4_STORY,
        TutorialStep.STEP_TRAINING when progress != TutorialProgress.CHECK_POINT_8 => Start.STEP5_STORY,
        TutorialStep.STEP_TRAINING => Start.VR_DESCRIPTION,
        TutorialStep.STEP_AFTER_TRAINING when progress == TutorialProgress.CHECK_POINT_9 => Start.STEP7_STORY,
        TutorialStep.STEP_AFTER_TRAINING => Start.VR_DESCRIPTION,
        TutorialStep.STEP_SELF_INTRODUCTION when progress == TutorialProgress.CHECK_POINT_10 => Start.NAME,
        TutorialStep.STEP_SELF_INTRODUCTION => Start.STEP7_STORY,
        TutorialStep.STEP_NAME => Start.STEP8_STORY,
        _ => Start.NOTHING,
    };

    /// <summary>Starts what this showing is for; the step-1 choice was set up while the display came in.</summary>
    public void PlayTutorial()
    {
        switch (Choose((TutorialStep)Step, Manager.GetProgress(TutorialProgressKey.MAIN)))
        {
            case Start.OPENING_WINDOWS:
                StartRoutine(Step0WindowCoroutine());
                break;
            case Start.DOWNLOAD:
                StartRoutine(DownloadCoroutine());
                break;
            case Start.STEP0_STORY:
                Manager.StartRoutine(Manager.Step0StoryCoroutine());
                break;
            case Start.QUEST_TOP:
                manager.SwitchDisplayAfterChange(State.QUEST_TOP);
                break;
            case Start.STEP4_STORY:
                Manager.Step4Story();
                break;
            case Start.STEP5_STORY:
                Manager.Step5Story();
                break;
            case Start.VR_DESCRIPTION:
                ShowVRDescription();
                break;
            case Start.STEP7_STORY:
                Manager.StartRoutine(Manager.Step7StoryCoroutine());
                break;
            case Start.NAME:
                SetUserName();
                break;
            case Start.STEP8_STORY:
                Manager.Step8Story();
                break;
        }
    }

    /// <summary>The terms, then the sound notice, then the prologue.</summary>
    public IEnumerator Step0WindowCoroutine()
    {
        _policyWindow.OpenWindow(Owner);
        while (!_policyWindow.IsClosed)
            yield return null;
        _soundWindow.OpenWindow(Owner);
        while (!_soundWindow.IsClosed)
            yield return null;
        Manager.SetProgress(TutorialProgressKey.MAIN, TutorialProgress.CHECK_POINT_1);
        Manager.Step0Prologue();
    }

    /// <summary>The download notice, the list of what to fetch, and the fetch under the film; then the story of step 1.</summary>
    public IEnumerator DownloadCoroutine()
    {
        var warning = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        warning.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.warning.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("tutorial.window.warning.download.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, warning.Close);
        warning.Open();
        var names = new List<string>();
        var list = new TutorialAssetListConnection(dto =>
        {
            if (dto == null)
                return false;
            names.AddRange(dto.list);
            return true;
        });
        yield return list;
        names.AddRange(CharacterAssets());
        while (warning != null)
            yield return null;

        SoundManager.StopBGMFadeOut(MusicFade);
        Loading.AssetLoadingManager.isEnable = false;
        SetViewMode(ViewMode.DOWNLOAD);
        yield return StartRoutine(_downloadViewVertical.RequestDownload(names));
        Loading.AssetLoadingManager.isEnable = true;
        SoundManager.PlayBGMFadeIn(true, MusicFade);
        Manager.StartRoutine(Manager.Step0StoryCoroutine());
    }

    /// <summary>
    /// Each offered keeper's model parts, motions, voices and face, in master order: the parts are her model set's body, hair and face
    /// and its accessories, and her ears and tail, which her model is built with beside them.
    /// </summary>
    public static IEnumerable<string> CharacterAssets()
    {
        var defines = CharacterManager.GetCharacterDefine();
        foreach (var character in OfferedCharacters())
        {
            string id = character.characterId;
            var set = new CharacterModelSet().CreateModelSetBase(id);
            string? animal = defines?.GetCharacterDataByID(id)?.animal;
            foreach (var part in new[] { set.Body, set.Hair, set.Face }.Concat(set.Accessaries ?? []).Append(animal))
                if (!string.IsNullOrEmpty(part))
                    yield return part;
            yield return ZunaResourceDefine.Motion.GetHomeIdleMotion(id);
            if (ZunaResourceDefine.Motion.GetTutorialIntroMotion(id) is { Length: > 0 } intro)
                yield return intro + "_lp";
            yield return ZunaResourceDefine.Voice.GetTutorialCharaIntro(id);
            yield return ZunaResourceDefine.Image.GetCharacterFace(character.assetId);
            yield return ZunaResourceDefine.Motion.GetTutorialTouchMotion(id);
            yield return ZunaResourceDefine.Motion.GetTutorialHeadTouchMotion(id);
            yield return ZunaResourceDefine.Voice.GetTutorialCharaTouch(id);
            yield return ZunaResourceDefine.Voice.GetTutorialCharaHeadTouch(id);
        }
    }

    /// <summary>The keepers of the Hound Watch, in master order.</summary>
    public static List<CharacterInfo> OfferedCharacters() =>
        [.. ZunaDataManager.GetMaster().characterList.Where(character => character.team == Team.DOG)];

    public void ShowVRDescription() => StartRoutine(VRDescriptionCoroutine());

    /// <summary>The VR explanation, a warning on a device whose gyroscope cannot be trusted, then the story of step 6.</summary>
    public IEnumerator VRDescriptionCoroutine()
    {
        var popup = manager.popupTutorialController;
        popup?.Show(PopupTutorialType.MAIN_VR, null);
        while (popup != null && popup.isShowing)
            yield return null;
        if (GyroManager.IsBlackListDevice)
        {
            var warning = ZunaCommonWindowBase.CreateCommonWindow(Owner);
            warning.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.vr.warning.title"))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get("tutorial.window.vr.warning.message"));
            warning.Open();
            while (warning != null)
                yield return null;
        }
        Manager.StartRoutine(Manager.Step6StoryCoroutine());
    }

    public void SetUserName() => _nameChangeWindow.OpenWindow(Owner, TutorialInfo, Manager.Step8Story);

    /// <summary>The choice of the favourite: flicks, the hall's stage, and the keepers on their arc in its great room.</summary>
    public IEnumerator FavoriteSelectViewSetupCroutine()
    {
        InputManager.Instance.FlickCallback -= OnFlickEvent;
        InputManager.Instance.FlickCallback += OnFlickEvent;
        InputManager.Instance.flickThresholdDistance = FlickDistance;
        if (manager.backgroundController is { } background)
        {
            background.Load3DStage(ZunaResourceDefine.Stage.PIROTI, null, true);
            background.Set3DStageActive(true);
            background.SetTransparent(false);
        }
        _charaSelectView.SetConfirmButton(OnFavoriteConfirm);
        yield return StartRoutine(_charaSelectView.SetView(OfferedCharacters()));
    }

    public void OnFlickEvent(InputManager.Direction direction)
    {
        if (!_charaSelectView.enableMove)
            return;
        if (direction == InputManager.Direction.RIGHT)
            _charaSelectView.MoveCharacterRight();
        else if (direction == InputManager.Direction.LEFT)
            _charaSelectView.MoveCharacterLeft();
    }

    /// <summary>Asks to confirm the keeper in front; a confirmation clears the keepers away and goes on to her story.</summary>
    public void OnFavoriteConfirm(CharacterInfo info)
    {
        _charaSelectView.SetActiveCharacterTouch(false);
        InputManager.Instance.FlickCallback -= OnFlickEvent;
        _favoriteWindow.OpenWindow(Owner, info, () =>
        {
            _charaSelectView.LockChoice();
            _charaSelectView.DestroyAllCharacter();
            Manager.StartRoutine(Manager.Step1StoryCoroutine(info.characterId));
        }, () =>
        {
            _charaSelectView.SetActiveCharacterTouch(true);
            InputManager.Instance.FlickCallback -= OnFlickEvent;
            InputManager.Instance.FlickCallback += OnFlickEvent;
        });
        manager.backgroundController?.SetTransparent(true);
    }
}
