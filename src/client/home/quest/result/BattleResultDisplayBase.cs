using Game;
using GameEnum;
using Halden;
using Home.Character;
using Home.Quest;
using Network;
using Zuna.Api;

namespace Home;

/// <summary>
/// The frame of the three battle results: one of the party stands on the battle's stage with a win or lose motion and line, the
/// outcome banner comes down over her, and on a win the confetti falls from the top. It also owns the touch area that advances or
/// skips a step, the count-up ticks on two fixed sound layers, the member growth phase and the rank-up popup. The result sequence
/// itself is the subclass's.
/// </summary>
public abstract partial class BattleResultDisplayBase : HomeDisplayBase
{
    public enum NextDisplayType { STAGE = 0, BATTLE = 1 }

    public const float BANNER_BASE_HEIGHT = 1138f;
    public const float CHARACTER_ROTATION = 0f;
    public const int FIGURE_SE_LAYER = 12;
    public const int GAUGE_SE_LAYER = 13;
    public const string WIN_BANNER = "Prefabs/Spine/ingame_clear";
    public const string DRAW_BANNER = "Prefabs/Spine/ingame_draw";
    public const string LOSE_BANNER = "Prefabs/Spine/ingame_lose";
    const float LOOP_SE_INTERVAL = 0.1f;
    const float CLEAR_MOTION_WAIT = 3f;
    const float WIN_EFFECT_DELAY = 1.8f;
    /// <summary>Where the win confetti starts, in half screen heights above the middle: just over the top edge.</summary>
    const float WIN_EFFECT_HEIGHT = 1.07f;
    /// <summary>
    /// The confetti's panel: over the result's own panels, its mission notices and the chrome, under a change of display and the popups
    /// that open over the result (from 500).
    /// </summary>
    internal const int WIN_EFFECT_DEPTH = 60;
    const float MEMBER_FADE = 0.4f;
    const float MEMBER_START_WAIT = 0.5f;
    const float INTIMACY_WAIT = 0.4f;
    const float PANEL_SLIDE_IN = 0.3f;
    const float PANEL_SLIDE_OUT = 0.4f;
    const float AFTER_PANEL_WAIT = 0.5f;
    const float AFTER_LEVEL_UP_WAIT = 1f;
    const int BANNER_DEPTH = 34;

    // A keeper's result motion brings its own camera, which moves from the base at her feet; with nobody shown the camera stands back
    // from the stage's middle.
    static readonly Vector3 EmptyCameraPosition = new(0, 0.8f, 5.3f);

    [Filled] public QuestMemberResultContent memberResultContent = null!;
    [Filled] public IntimacyRewardWindow intimacyRewardWindow = null!;
    [Filled] public PointerListener touchScreen = null!;
    [Filled] public Label touchScreenText = null!;

    public readonly List<AssetLoader> loaders = [];
    MotionDefine? _characterMotion;
    public SkeletonAnimation? banner;
    int _charaIndex = -1;
    string _charaId = "";
    string _voiceId = "";
    public StageController? stageModel;
    SoundClip? _audioClip;
    protected bool _isRemoveBattleData = true;
    public readonly Dictionary<int, Routine> playSEList = [];
    public AssetLoader? levelupEffectLoader;
    public AssetLoader? winEffectLoader;
    public SkeletonAnimation? medalSpine;
    bool _homeStageShown;

    /// <summary>The outcome of the battle; the subclass sets it while the display is entered.</summary>
    public BattleEndType resultType { get; set; }

    /// <summary>The subclass's result sequence, started once the display is on show.</summary>
    protected virtual IEnumerator ExecuteResult()
    {
        yield break;
    }

    /// <summary>The subclass's part of the way in: take the end record, set <see cref="resultType"/>, set up the panels.</summary>
    protected virtual void OnHomeEnableStartTask()
    {
    }

    /// <summary>The subclass's part of the way out, while the screen is black.</summary>
    protected virtual void OnHomeDisableCompleteTask()
    {
    }

    /// <summary>The keeper to stand on the stage, with the parts of her model and her line; all absent shows nobody.</summary>
    protected virtual (UserCharacterInfo? Character, List<string>? ResourceIds, string? VoiceId) RandomPickPlayerCharacter() => (null, null, null);

    /// <summary>The battle's stage, which the result stands the keeper on; none shows the view without a stage.</summary>
    protected virtual Game.BattleBackgroundData? battleBackground => null;

    /// <summary>The motion that the shown keeper plays: her win for a win, her loss otherwise.</summary>
    public string GetCharacterMotion(string characterId) =>
        string.Format(resultType == BattleEndType.WIN ? "mot_bat_{0}_win-01_in" : "mot_bat_{0}_lose-01_in", characterId);

    /// <summary>Shows the touch area with one tap action, or hides it and drops its action.</summary>
    public void SetExecuteButton(bool active, Action? callback = null)
    {
        touchScreen.Clicked = callback == null ? null : _ => callback();
        touchScreen.Owner.Active = active;
    }

    /// <summary>Ticks a sound of the common group on a layer every tenth of a second until stopped; a layer that ticks already is left.</summary>
    public void PlayLoopSE(string name, int layer)
    {
        if (playSEList.ContainsKey(layer))
            return;
        playSEList[layer] = StartRoutine(LoopSE(name, layer));
    }

    IEnumerator LoopSE(string name, int layer)
    {
        while (true)
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, name, layer: layer);
            yield return Wait.Seconds(LOOP_SE_INTERVAL);
        }
    }

    /// <summary>Stops the ticking of a layer; the tick under way plays out.</summary>
    public void StopLoopSE(int layer)
    {
        if (!playSEList.Remove(layer, out var routine))
            return;
        StopRoutine(routine);
    }

    /// <summary>Opens the rank-up popup with the stamina and follow limits from before the battle beside the present ones.</summary>
    public void CreateUserLevelUpWindow(BattleEndUserInfo user, int beforeStamina, int beforeFollow, Action callback)
    {
        var player = ZunaDataManager.GetUser();
        var window = QuestUserLevelupWindow.Create(Owner, user.before.level, user.after.level, beforeStamina, player.maxLifeCount,
            beforeFollow, player.followLimit);
        window.AddButton<QuestUserLevelupWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            window.Close();
            callback();
        });
        window.Open();
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetActive(true);
        if (GameCameraController.HasInstance)
        {
            GameCameraController.Instance.StopAnimationClip(true);
            // Also as the home's first display, which no display change has switched the camera on for.
            GameCameraController.Instance.EnableMainCamera(true);
        }
        CachingAssetBundleEffector.Instance.UnloadAll();
        // The camera's view covers what lies behind it, and the camera draws the characters on black.
        manager.ui?.background.SetTransparent(false);
        OnHomeEnableStartTask();
        touchScreenText.Text = Localize.Get("ui.touch_screen");
        // The colosseum's result keeps the footer, which the prompt's usual place, near the foot of the screen, lies under.
        touchScreenText.Placement.LocalPosition = new Vector3(0, IsEnableFooter() ? PromptAboveFooterY : promptY, 0);
        SetExecuteButton(false);
        CreateBanner();
        bool effectsLoaded = false;
        StartRoutine(LoadEffects(() => effectsLoaded = true));
        yield return StartRoutine(SetUp3D());
        while (!effectsLoaded)
            yield return null;
    }

    void CreateBanner()
    {
        var path = resultType switch { BattleEndType.WIN => WIN_BANNER, BattleEndType.DRAW => DRAW_BANNER, _ => LOSE_BANNER };
        var built = Templates.Find(path).Instantiate(Owner.Placement);
        built.Placement.LocalPosition = Vector3.Zero;
        float scale = ScreenManager.ScreenSize.Y / BANNER_BASE_HEIGHT;
        built.Placement.LocalScale = new Vector3(scale, scale, 1);
        banner = built.Get<SkeletonAnimation>();
        banner!.depth = BANNER_DEPTH;
    }

    // The win confetti (on a win only) and the level-up effect of the members' pops go into the pool, each from its own loader;
    // loading ends when both have come, found or not.
    IEnumerator LoadEffects(Action done)
    {
        bool winLoaded = resultType != BattleEndType.WIN, levelupLoaded = false;
        if (!winLoaded)
        {
            winEffectLoader ??= Owner.Add<AssetLoader>();
            winEffectLoader.LoadMainAsset<Template>(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_WIN_EFFECT, (_, effect) =>
            {
                winLoaded = true;
                if (effect != null)
                    CachingEffector.Instance.Prepare(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_WIN_EFFECT, effect, 1);
            });
        }
        levelupEffectLoader ??= Owner.Add<AssetLoader>();
        levelupEffectLoader.LoadMainAsset<Template>(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_LVUP, (_, effect) =>
        {
            levelupLoaded = true;
            if (effect != null)
                CachingEffector.Instance.Prepare(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_LVUP, effect, 1);
        });
        while (!winLoaded || !levelupLoaded)
            yield return null;
        done();
    }

    IEnumerator SetUp3D()
    {
        var characters = CharacterManager.Instance;
        var (character, resourceIds, voiceId) = RandomPickPlayerCharacter();
        _charaId = character?.characterId ?? "";
        _voiceId = voiceId ?? "";
        yield return StartRoutine(LoadStage());
        yield return null;
        DestroyHandedOver();
        SetUpCamera();
        bool motionReady = true, voiceReady = true, modelReady = true;
        var motionLoader = Owner.Add<AssetLoader>();
        var voiceLoader = Owner.Add<AssetLoader>();
        loaders.Add(motionLoader);
        loaders.Add(voiceLoader);
        if (_charaId.Length > 0)
        {
            (motionReady, voiceReady) = (false, false);
            motionLoader.LoadMainAsset<MotionDefine>(GetCharacterMotion(_charaId), (ok, motion) => (motionReady, _characterMotion) = (true, ok ? motion : null));
            if (_voiceId.Length > 0)
                voiceLoader.LoadMainAsset<SoundClip>(ZunaResourceDefine.Voice.GetAssetName(_voiceId), (ok, clip) => (voiceReady, _audioClip) = (true, ok ? clip : null));
            else
                voiceReady = true;
        }
        _charaIndex = characters.GetFreeModelIndex();
        CharacterModelController? model = null;
        if (resourceIds is { Count: > 0 })
        {
            modelReady = false;
            model = characters.UpdateModel(_charaIndex, resourceIds, _ => modelReady = true,
                CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(_charaId) is { } define ? new CharacterModelData(define) : null);
            if (model == null)
                modelReady = true;
        }
        while (!motionReady || !voiceReady || !modelReady)
            yield return null;
        if (model != null && character != null)
        {
            model.hideAnimalEar = character.IsHideEar();
            model.hideAnimalTail = character.IsHideTail();
        }
        if (_charaId.Length > 0 && characters.GetCharacterModel(_charaIndex) is { } shown)
        {
            shown.Placement.Position = Vector3.Zero;
            shown.Placement.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, CHARACTER_ROTATION * MathF.PI / 180);
            characters.SetCharacterActiveList([_charaIndex]);
        }
        if (stageModel != null)
            stageModel.UpdateLightMap();
        yield return null;
    }

    // The battle's stage, handed over by the battle, stands in for the home's room, which is hidden meanwhile and comes back when the
    // result is left. A record without a battle before it, which the robot leaves, has its stage loaded afresh.
    IEnumerator LoadStage()
    {
        _homeStageShown = manager.ui?.background.stage is { } room && room != null && room.Owner.Active;
        manager.ui?.background.Set3DStageActive(false);
        var kept = BattleObjectExporter.HasInstance ? BattleObjectExporter.Instance.StageExporter : null;
        if (kept?.Pick(0) is { } handed && handed != null)
        {
            if (!handed.Owner.IsActiveInScene)
                handed.Owner.Active = true;
            kept.Release(handed);
            stageModel = handed;
            yield break;
        }
        if (battleBackground is not { backgroundResourceId.Length: > 0 } background)
            yield break;
        bool loaded = false;
        stageModel = StageController.Create(null);
        stageModel.LoadStage(background.backgroundResourceId, _ => loaded = true);
        while (!loaded)
            yield return null;
    }

    // The battle's own models and any other stage that it handed over go; the result builds the keeper that it shows.
    static void DestroyHandedOver()
    {
        if (!BattleObjectExporter.HasInstance)
            return;
        BattleObjectExporter.Instance.ModelExporter?.Destroy();
        BattleObjectExporter.Instance.StageExporter?.Destroy();
    }

    void SetUpCamera()
    {
        if (!GameCameraController.HasInstance)
            return;
        var rig = GameCameraController.Instance;
        rig.ResetFOV();
        rig.SetCharacterRenderingMode(GameCameraController.RenderingType.OPAQUE);
        rig.basePosition = _charaId.Length == 0 ? EmptyCameraPosition : Vector3.Zero;
        rig.baseRotation = Quaternion.Identity;
    }

    protected override void OnHomeEnableComplete()
    {
        banner?.rendererEnabled = false;
        manager.ui?.background.Change3DTexture();
        StartRoutine(ExecuteResult());
        missionHelper?.ShowCompleteNotification();
        if (resultType != BattleEndType.WIN)
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.BATTLE_LOSE);
    }

    /// <summary>Where the touch prompt stands without the footer: near the foot of the screen, lower still under panels that stand low.</summary>
    protected virtual float promptY => PromptY;

    /// <summary>The keeper who stands on the stage, while one does.</summary>
    public CharacterModelController? Model => _charaId.Length == 0 || !CharacterManager.HasInstance ? null : CharacterManager.Instance.GetCharacterModel(_charaIndex);

    /// <summary>The keeper's motion and line, three seconds later the banner, and on a win the confetti; each banner event calls back.</summary>
    public IEnumerator ExcuteClearAnimation(Action onComplete)
    {
        var model = _charaId.Length > 0 ? CharacterManager.Instance.GetCharacterModel(_charaIndex) : null;
        if (_charaId.Length > 0 && Game3DManager.HasInstance)
            Game3DManager.Instance.PlayMotionDefine(_characterMotion, _charaIndex);
        if (model != null)
        {
            if (_audioClip != null)
                model.PlayTalk(_audioClip, -1);
        }
        yield return Wait.Seconds(CLEAR_MOTION_WAIT);
        if (banner != null)
        {
            banner.rendererEnabled = true;
            banner.Event += _ => onComplete();
            banner.Play(BattleResultBanner.MOTION);
        }
        else
        {
            onComplete();
        }
        if (resultType != BattleEndType.WIN)
            yield break;
        yield return Wait.Seconds(WIN_EFFECT_DELAY);
        // Just above the top of the screen, at its own size whatever the display's scale.
        var confetti = CachingEffector.Instance.Play(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_WIN_EFFECT, new CachingEffect.PlayArgs(Owner.Placement,
            new Vector3(0, WIN_EFFECT_HEIGHT * ScreenManager.ScreenHalfSize.Y, 0), Vector3.Zero, Vector3.One, EffectDefine.ScaleMode.IGNORE_PARENT_SCALE));
        if (confetti != null)
            confetti.Owner.GetOrAdd<Panel>().Depth = WIN_EFFECT_DEPTH;
    }

    /// <summary>Starts the clear animation and waits for the banner's first event; the confetti goes on by itself.</summary>
    protected IEnumerator WaitClearAnimation()
    {
        bool cleared = false;
        StartRoutine(ExcuteClearAnimation(() => cleared = true));
        while (!cleared)
            yield return null;
    }

    /// <summary>The members' growth with a tap to skip it, an intimacy popup for each character whose level moved, then the end step.</summary>
    public virtual IEnumerator ExecuteMemberResult(List<BattleEndMemberInfo?> members, List<(string CharacterId, int Before, int After)>? intimacyRewardList)
    {
        SetExecuteButton(false);
        memberResultContent.panel.IsEnabled = true;
        yield return memberResultContent.panel.TweenAlpha(1, MEMBER_FADE).For(memberResultContent.panel).Play();
        yield return Wait.Seconds(MEMBER_START_WAIT);
        SetExecuteButton(true, memberResultContent.SkipAnimation);
        yield return StartRoutine(memberResultContent.ExecuteMemberGrowth(members));
        SetExecuteButton(false);
        foreach (var (characterId, before, after) in intimacyRewardList ?? [])
        {
            // The popup refuses a member without a character, and would leave this wait without an end.
            if (string.IsNullOrEmpty(characterId))
                continue;
            bool closed = false;
            intimacyRewardWindow.OpenWindow(Owner, characterId, before, after, null, true);
            // The result goes on once the popup has closed, not when its button is pressed.
            intimacyRewardWindow.popup!.OnCloseAction = () => closed = true;
            while (!closed)
                yield return null;
            yield return Wait.Seconds(INTIMACY_WAIT);
        }
        yield return StartRoutine(OnExecuteMemberResultEnd());
    }

    /// <summary>The end of the member phase: one tap on the touch area.</summary>
    protected virtual IEnumerator OnExecuteMemberResultEnd()
    {
        bool tapped = false;
        SetExecuteButton(true, () => tapped = true);
        while (!tapped)
            yield return null;
        SetExecuteButton(false);
    }

    /// <summary>Slides a player panel up into place from a screen below.</summary>
    protected IEnumerator SlideIn(BattleUserResultContentBase content)
    {
        float height = ScreenManager.ScreenSize.Y;
        var rest = content.contentTransform.LocalPosition;
        content.contentTransform.LocalPosition = rest with { Y = -height };
        content.Owner.Active = true;
        content.Enable();
        yield return content.contentTransform.TweenLocalY(0, PANEL_SLIDE_IN).For(content).Play();
    }

    protected IEnumerator SlideOut(BattleUserResultContentBase content)
    {
        SetExecuteButton(false);
        yield return content.Owner.Placement.TweenLocalY(-ScreenManager.ScreenSize.Y, PANEL_SLIDE_OUT).For(content).Play();
        content.EndTask();
        content.Owner.Active = false;
        yield return Wait.Seconds(AFTER_PANEL_WAIT);
    }

    /// <summary>A tap on the touch area, with the confirming sound.</summary>
    protected IEnumerator WaitForTap()
    {
        bool done = false;
        SetExecuteButton(true, () =>
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
            done = true;
        });
        while (!done)
            yield return null;
        SetExecuteButton(false);
    }

    /// <summary>The rank-up popup when the rank rose, and a second after its OK.</summary>
    protected IEnumerator ShowRankUp(BattleEndUserInfo user, int beforeStamina, int beforeFollow)
    {
        if (user.after.level <= user.before.level)
            yield break;
        bool ok = false;
        CreateUserLevelUpWindow(user, beforeStamina, beforeFollow, () => ok = true);
        while (!ok)
            yield return null;
        yield return Wait.Seconds(AFTER_LEVEL_UP_WAIT);
    }

    /// <summary>The gold medal's figure when any were won, until it has landed.</summary>
    protected IEnumerator ShowGoldMedal(int gold)
    {
        if (gold <= 0)
            yield break;
        medalSpine = CreateMedalSpine();
        yield return StartRoutine(WaitForEvent(medalSpine, BattleResultMedalSpine.START_EVENT));
    }

    /// <summary>Ends the player and member panels' work when the display is left, and destroys them.</summary>
    protected void EndPanels(BattleUserResultContentBase userResult)
    {
        SetExecuteButton(false);
        if (medalSpine != null)
            Life.Destroy(medalSpine.Owner);
        medalSpine = null;
        userResult.EndTask();
        memberResultContent.EndTask();
        // A battle's result is shown once: the home scene that follows the next battle builds the display and its panels anew.
        Life.Destroy(userResult.Owner);
        Life.Destroy(memberResultContent.Owner);
    }

    /// <summary>The medal figure of a result that won gold medals, over the display and keeping its own placement.</summary>
    protected SkeletonAnimation CreateMedalSpine()
    {
        var built = Templates.Find(BattleResultMedalSpine.PATH).Instantiate(Owner.Placement);
        var figure = built.Get<SkeletonAnimation>()!;
        figure.depth = BattleResultMedalSpine.DEPTH;
        figure.Play(BattleResultMedalSpine.MOTION);
        return figure;
    }

    /// <summary>Waits until a figure reports an event of this name; one that ends without it ends the wait too.</summary>
    protected static IEnumerator WaitForEvent(SkeletonAnimation figure, string name)
    {
        bool fired = false;
        figure.Event += fired_ => fired |= fired_ == name;
        figure.Complete += _ => fired = true;
        while (!fired)
            yield return null;
    }

    /// <summary>The first-clear reward popup with its OK, when the reward holds something to show.</summary>
    protected IEnumerator ShowFirstClearReward(RewardDto rewards)
    {
        var window = BattleResultRewardWindow.Create(Owner, BattleResultRewardWindow.BattleResultRewardType.FIRST_CLEAR, rewards);
        if (window == null)
            yield break;
        bool done = false;
        window.AddButton<BattleResultRewardWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            done = true;
            window.Close();
        });
        window.Open();
        while (!done)
            yield return null;
    }

    /// <summary>
    /// Offers to follow a player and waits until the offer is done: by cancel, by the follow's success, or once the window of a
    /// refused follow is closed. The follow request itself is not waited on; its callbacks end the offer.
    /// </summary>
    protected IEnumerator OfferFollow(ZunaCommonWindowBase window, string userId)
    {
        bool done = false;
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            window.ButtonEnabled = false;
            done = true;
            window.Close();
        });
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            window.ButtonEnabled = false;
            _ = new FriendFollowConnection(userId, (_, missions) =>
            {
                done = true;
                missionHelper?.UpdateCheckedMission(missions, true);
                window.Close();
                return true;
            }, () =>
            {
                done = true;
                window.Close();
            });
        });
        window.Open();
        while (!done)
            yield return null;
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        SetExecuteButton(false);
        CachingEffector.Instance.StopAll();
        yield break;
    }

    protected override void OnHomeDisableComplete()
    {
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.StopAnimationClip(true);
        _characterMotion = null;
        foreach (var loader in loaders)
            if (loader != null)
                Life.Destroy(loader);
        loaders.Clear();
        foreach (var layer in playSEList.Keys.ToList())
            StopLoopSE(layer);
        if (banner != null)
            Life.Destroy(banner.Owner);
        banner = null;
        if (stageModel != null)
            Life.Destroy(stageModel.Owner);
        stageModel = null;
        if (_homeStageShown)
            manager.ui?.background.Set3DStageActive(true);
        _homeStageShown = false;
        SetAutoLevelLight(false);
        if (_charaIndex >= 0)
            CharacterManager.Instance.DestroyCharacter(_charaIndex);
        _charaIndex = -1;
        _charaId = "";
        BattleObjectExporter.RequestDestroy();
        // The result's own effects leave the pools, each with its loader; whatever else the pools hold stays for the next display.
        CachingAssetBundleEffector.Instance.Unload(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_REWARD);
        CachingAssetBundleEffector.Instance.Unload(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_WIN_EFFECT);
        CachingAssetBundleEffector.Instance.Unload(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_LVUP);
        foreach (var loader in new[] { winEffectLoader, levelupEffectLoader })
            if (loader != null)
                Life.Destroy(loader);
        (winEffectLoader, levelupEffectLoader) = (null, null);
        if (_isRemoveBattleData)
            ZunaDataManager.ClearBattleResumeData();
        OnHomeDisableCompleteTask();
        StopAllRoutines();
        SetActive(false);
    }
}
