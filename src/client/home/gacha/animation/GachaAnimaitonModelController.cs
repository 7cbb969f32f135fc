/*
 * Stages the 3D part of a lottery draw, from the opening act to each card's keeper. SetUp rolls
 * the rarity type first, because the act, the voice, the loop and the curtains' effects and
 * colours are chosen from it, then loads the scene and starts the colours. ChangeChracterModelView
 * clears the opening's curtains and builds the keeper of one card; a rare keeper gets an
 * introduction, ended by a timer or by PlayAfterCharacterMotion. Routines share the model indexes,
 * the card index and the loaded motions, so those that wait check the state again afterwards.
 * Reset stops them and releases what was created.
 */
using GameEnum;
using Halden;
using Network;
using CurtainType = Home.CurtainChanger.CurtainType;
using Motion = ZunaResourceDefine.Motion;
using Voice = ZunaResourceDefine.Voice;

namespace Home.GachaAnimation;

/// <summary>
/// The 3D side of the draw's presentation: the hall, the curtains (one for a single card, one a card for many), Wick with its act
/// and its camera work, each revealed keeper in her card's dresses, and the camera set-ups. It also rolls how dramatic the opening
/// is and the colours that each curtain runs through.
/// </summary>
[UsesAssets(AssetUse.Bundle, BACK_GROUND_MODEL, CURTAIN_MODEL, "mot_drs_zun_act-01_in", "mot_drs_zun_act-02_in", "mot_drs_zun_act-03_in",
    "mot_drs_zun_act-04_in", "mot_drs_zun_act-11_in", "mot_drs_zun_act-12_in", "mot_drs_zun_act-13_in", "mot_drs_zun_act-14_in",
    "mot_drs_zun_act-01_lp", "mot_drs_zun_act-02_lp", "mot_drs_zun_act-03_lp", "vo_drs_zun_act-01", "vo_drs_zun_act-02", "vo_drs_zun_act-03",
    "vo_drs_zun_act-04", "vo_drs_zun_act-11", "vo_drs_zun_act-12", "vo_drs_zun_act-13", "vo_drs_zun_act-14", Motion.GAHCA_ANIME_ZUNA_END_IN,
    Motion.GAHCA_ANIME_ZUNA_END_LP, Motion.GAHCA_ANIME_RARE, "mot_drs_{id}_love-01_in", "vo_drs_{id}_get-01")]
public sealed class GachaAnimaitonModelController : ComponentExtend
{
    public const string BACK_GROUND_MODEL = "bg_1604_gacha";

    /// <summary>The curtain's template, a bundle of the pack.</summary>
    public const string CURTAIN_MODEL = "prop_home_curtain";

    public const string ZUNA_ID = "zuna";
    /// <summary>
    /// Seconds from the start of Wick's act to her impact effect, played in a single draw of a
    /// special rarity type.
    /// </summary>
    public const float ZUNA_IMPACT_TIME = 3.5f;
    public const float RARE_INTRODUCTION_TIME = 1.7f;

    public readonly Vector3 ZUNA_POSITION = new(0, 0, 0.75f);
    /// <summary>
    /// Rarity types counted as special. In a single draw they skip the curtain's turning effect,
    /// take the rainbow at once instead of running through colours, and add Wick's impact.
    /// </summary>
    public readonly List<int> CURTAIN_STOP_RARITY_TYPE = [4];
    /// <summary>
    /// Rarity types whose act passes into a loop in a single draw; for the others no loop is loaded
    /// or started.
    /// </summary>
    public readonly List<int> NEED_LP_MOTION_RARITY_TYPE = [1, 2, 3];
    public readonly Vector3 MULTIPLE_BACKGROUND_SCALE = new(3, 3, 3);

    /// <summary>When each curtain of a draw of many takes its colour; an eleventh and later after a second.</summary>
    public static readonly float[] MULTIPLE_CURTAIN_START = [3.0f, 3.8f, 4.6f, 5.1f, 5.4f, 5.7f, 6.0f, 6.3f, 6.5f, 6.6f];

    public GachaAnimationDisplay? _display;
    public GachaAnimationEffectController? _effectController;
    public Template? _curtainPrefab;
    public Template? _rainbowStencilPrefab;

    /// <summary>
    /// In a draw of many, entry i belongs to Cards[i]. Once a keeper is shown, the list holds the
    /// single bare stand instead.
    /// </summary>
    List<CurtainController> _curtainList = [];
    SceneObject? _backGround, _rainbowStencil;
    MotionDefine? _zunaMotion, _zunaLpMotion, _zunaAfterMotion, _zunaAfterLpMotion, _characterMotion, _beforeCharacterMotion;
    SoundClip? _zunaVoice;
    /// <summary>
    /// Every loader made here is kept until Reset destroys it, so the list must receive each one;
    /// _AddLoader sees to that.
    /// </summary>
    readonly List<AssetLoader> _loaders = [];
    /// <summary>
    /// A model index of -1 means that no slot is held; Reset and the model getters test for it.
    /// </summary>
    int _zunaModelIndex = -1, _characterModelIndex = -1, _cardIndex;
    bool _isCharacterMotionWaiting;
    int _rarityType = 1;
    int _gachaCount;
    Action? _charaApprProcess;
    /// <summary>
    /// Null while the load is running, then true or false once it has ended; _CreateModel waits for
    /// both to leave null.
    /// </summary>
    bool? _backgroundReady, _zunaReady;

    public int rarityType => _rarityType;

    public IReadOnlyList<CurtainController> curtains => _curtainList;

    /// <summary>Whether Wick is drawn: from the opening until the reveal's stage is set, and again from her end motion on.</summary>
    public bool zunaShown { get; private set; }

    public bool IsSpecial => CURTAIN_STOP_RARITY_TYPE.Contains(_rarityType);

    /// <summary>
    /// Without a display the draw counts as single, and Cards is empty.
    /// </summary>
    bool IsSingle => _display?.IsSingleGacha ?? true;

    IReadOnlyList<CardInfo> Cards => _display?.cardInfos ?? [];

    static Rng Random => Rng.Shared;

    /// <summary>How dramatic the opening is, from the best card of the draw: 1 to 4.</summary>
    public static int _PickRarityType(int highestRarity, Rng random) => highestRarity switch
    {
        4 => random.Range(0, 100) < 50 ? 3 : 4,
        3 => random.Range(0, 100) switch
        {
            < 10 => 1,
            < 80 => 2,
            _ => 3,
        },
        _ => 1,
    };

    /// <summary>The colours that a card's curtain runs through: once, straight to its rarity's, in a draw of many; twice in a single.</summary>
    public static CurtainTypeSet _PickCurtainType(int rarity, bool multiple, int rarityType, Rng random)
    {
        // A draw of many ignores both the rarity type and the random source, so its curtains give
        // each card's rarity directly.
        if (multiple)
        {
            return rarity switch
            {
                1 => new(CurtainType.NORMAL, CurtainType.NONE),
                2 => new(CurtainType.SILVER, CurtainType.NONE),
                3 => new(CurtainType.GOLD, CurtainType.NONE),
                4 => new(CurtainType.RAINBOW, CurtainType.NONE),
                _ => new(CurtainType.NORMAL, CurtainType.NORMAL),
            };
        }
        // The second colour is the one the card's rarity earns; the first may be lower, to keep
        // the player guessing. Rarity 3 with type 2 and a roll of 69 runs silver then gold, while
        // a roll of 70 is gold twice. Rarity 4 with type 3 runs gold then rainbow up to a roll of
        // 79.
        return rarity switch
        {
            1 => new(CurtainType.NORMAL, CurtainType.NORMAL),
            2 => new(CurtainType.SILVER, CurtainType.SILVER),
            3 => new(rarityType switch
            {
                2 => random.Range(0, 100) <= 69 ? CurtainType.SILVER : CurtainType.GOLD,
                1 => CurtainType.SILVER,
                _ => CurtainType.GOLD,
            }, CurtainType.GOLD),
            4 => new(rarityType switch
            {
                3 => random.Range(0, 100) <= 79 ? CurtainType.GOLD : CurtainType.RAINBOW,
                2 => CurtainType.GOLD,
                _ => CurtainType.RAINBOW,
            }, CurtainType.RAINBOW),
            _ => new(CurtainType.NORMAL, CurtainType.NORMAL),
        };
    }

    /// <summary>When curtain <paramref name="index"/> of a draw of many changes colour.</summary>
    public static float MultipleCurtainStart(int index) => index >= 0 && index < MULTIPLE_CURTAIN_START.Length ? MULTIPLE_CURTAIN_START[index] : 1.0f;

    /// <summary>
    /// The opening's scene: the camera, the roll of how dramatic it is, then the hall, the curtains and Wick with her act, her loop
    /// and her voice; the hall and Wick load side by side, and her act plays once both have come. Then the curtains' colours start.
    /// </summary>
    public IEnumerator SetUp()
    {
        _gachaCount = Cards.Count;
        _SetUpCamera(false);
        // Max throws on an empty list, so no cards count as rarity 0, which _PickRarityType turns
        // into type 1.
        int rarity = Cards.Count == 0 ? 0 : Cards.Max(card => card.rarity);
        // Higher types hint at better cards: a best rarity of 4 gives 3 on a roll of 49 and 4 on a
        // roll of 50, while a best of 3 gives 1 on 9, 2 on 10 to 79 and 3 from 80. Type 4
        // therefore needs a card of rarity 4.
        _rarityType = _PickRarityType(rarity, Random);
        yield return _CreateModel();
        _SetupEndProcess();
    }

    IEnumerator _CreateModel()
    {
        // Cleared before the loads start, or answers left from an earlier opening would end the
        // wait below at once.
        _backgroundReady = null;
        _zunaReady = null;
        StartRoutine(_CreateBackgroundModel(ok => _backgroundReady = ok));
        yield return _LoadCurtainTemplate();
        _curtainList = [];
        _CreateCurtainModel();
        StartRoutine(_CreateZunaModel(ok => _zunaReady = ok));
        while (_backgroundReady == null || _zunaReady == null)
            yield return null;
        if (_backgroundReady == false || _zunaReady == false)
        {
            EngineLog.Error("model load failed.");
            // Both answers are in by now, so this means that Wick loaded and the hall did not. Her
            // own failure has already sent the player to the title in _CreateZunaModel, and it
            // must not be asked for twice.
            if (_zunaReady != false)
                ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        Game3DManager.Instance.PlayMotionDefine(_zunaMotion, _zunaModelIndex);
        if (IsSingle)
        {
            if (NEED_LP_MOTION_RARITY_TYPE.Contains(_rarityType))
                StartRoutine(_StandByZunaLpMotion());
            if (IsSpecial)
                StartRoutine(_StandByZunaImpact());
        }
        SoundManager.StopVoice();
        SoundManager.PlayVoice(_zunaVoice);
    }

    IEnumerator _LoadCurtainTemplate()
    {
        // The template is kept between calls until Reset drops it.
        if (_curtainPrefab != null)
            yield break;
        var loader = _AddLoader();
        loader.LoadMainAsset<Template>(CURTAIN_MODEL, (ok, template) => _curtainPrefab = ok ? template : null);
        while (loader.IsLoading)
            yield return null;
        // A failed load is logged and the opening goes on: _NewCurtain then returns null and the
        // curtain list stays empty.
        if (_curtainPrefab == null)
            EngineLog.Error("curtain model load failed.");
    }

    AssetLoader _AddLoader()
    {
        var loader = Owner.Add<AssetLoader>();
        _loaders.Add(loader);
        return loader;
    }

    /// <summary>
    /// Reports through done on both the failing and the succeeding path; a path without it would
    /// leave _CreateModel waiting for good.
    /// </summary>
    IEnumerator _CreateBackgroundModel(Action<bool> done)
    {
        var loader = _AddLoader();
        Template? stage = null;
        loader.LoadMainAsset<Template>(BACK_GROUND_MODEL, (ok, template) => stage = ok ? template : null);
        while (loader.IsLoading)
            yield return null;
        if (stage == null)
        {
            DebugManager.DrawDebugMessageBox("Background model load Fail.", 5, MissingKind.Model, BACK_GROUND_MODEL);
            EngineLog.Error("background model load failed.");
            done(false);
            yield break;
        }
        // The hall and its curtains stand in the world, not under the interface that holds this controller.
        _backGround = stage.Instantiate(null);
        if (!IsSingle)
            _backGround.Placement.LocalScale = MULTIPLE_BACKGROUND_SCALE;
        // The stencil is optional; when a template is set, its instance is put where the hall
        // stands.
        if (_rainbowStencilPrefab?.Instantiate(null) is { } stencil)
        {
            _rainbowStencil = stencil;
            stencil.Placement.Position = _backGround.Placement.Position;
        }
        done(true);
    }

    /// <summary>
    /// Returns null when there is no template. What it makes goes straight into the list, through
    /// which Reset and the next reveal destroy it.
    /// </summary>
    CurtainController? _NewCurtain()
    {
        var curtain = _curtainPrefab?.Instantiate<CurtainController>(null);
        if (curtain != null)
            _curtainList.Add(curtain);
        return curtain;
    }

    void _CreateCurtainModel()
    {
        if (IsSingle)
        {
            if (_NewCurtain() is not { } curtain)
                return;
            bool variant = _rarityType > 3;
            if (_effectController != null)
            {
                _effectController.StartRoutine(_effectController.StickCurtainEffect(curtain.Owner, variant));
                if (!IsSpecial)
                    _effectController.StartRoutine(_effectController.StickCurtainRotEffect(curtain.Owner, variant));
            }
            curtain.SetUpMotion(CurtainController.MotionType.GACHA_SINGLE);
            return;
        }
        for (int i = 0; i < _gachaCount; i++)
        {
            if (_NewCurtain() is not { } curtain)
                return;
            // Curtains stand 2.25 apart, from x = 10.125 downwards: the tenth is at 10.125 - 20.25
            // = -10.125, so ten are centred on 0. Other counts start at the same end and are not
            // centred.
            curtain.Placement.LocalPosition = new Vector3(10.125f - 2.25f * i, 0, 0);
            curtain.SetUpMotion(CurtainController.MotionType.GACHA_MULTIPLE);
        }
    }

    IEnumerator _CreateZunaModel(Action<bool> done)
    {
        var characters = CharacterManager.Instance;
        _zunaModelIndex = characters.GetFreeModelIndex();
        var define = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(ZUNA_ID);
        bool? model = null;
        // Without a character definition or a free slot the model counts as failed at once,
        // because no callback would come to end the wait below.
        if (define == null || _zunaModelIndex < 0)
        {
            model = false;
        }
        else
        {
            characters.UpdateModel(_zunaModelIndex, [define.body, define.face], ok =>
            {
                model = ok;
                if (!ok)
                {
                    EngineLog.Error("Zuna model load Fail.");
                    return;
                }
                // In a single draw she is moved 0.75 along z and loses her shadow; in a draw of
                // many she stays where the model was put.
                if (IsSingle && characters.GetCharacterModel(_zunaModelIndex) is { } zuna)
                {
                    zuna.Placement.LocalPosition = ZUNA_POSITION;
                    zuna.DestroyShadow();
                }
            }, null);
        }

        bool multiple = !IsSingle;
        var act = _LoadMotion(Motion.GetGachaAnimZunaActIn(multiple, _rarityType), motion => _zunaMotion = motion);
        // Loaded under the same two conditions that start _StandByZunaLpMotion, so the loop is
        // there for the routine that plays it.
        AssetLoader? loop = IsSingle && NEED_LP_MOTION_RARITY_TYPE.Contains(_rarityType)
            ? _LoadMotion(Motion.GetGachaAnimZunaActLp(multiple, _rarityType), motion => _zunaLpMotion = motion)
            : null;
        // Her voice is fetched beside her motions rather than after them; what is waited for is the same.
        string voiceName = Voice.GetGachaAnimationZunaAct(multiple, _rarityType);
        var voice = _AddLoader();
        voice.LoadMainAsset<SoundClip>(voiceName, (ok, clip) => _zunaVoice = ok ? clip : null);
        while (act.IsLoading || loop is { IsLoading: true })
            yield return null;
        while (voice.IsLoading)
            yield return null;
        if (_zunaVoice == null)
            DebugManager.DrawDebugMessageBox("Vocie Fail. voice name :" + voiceName, 5, MissingKind.Voice, voiceName);

        // The model's callback may come later than the motions and the voice, so it is waited for
        // separately.
        while (model == null)
            yield return null;
        // The model, the act and the voice are required. The loop is not part of the test, so its
        // failure alone does not end the presentation.
        bool success = model == true && _zunaMotion != null && _zunaVoice != null;
        if (!success)
        {
            EngineLog.Error("zuna model load failed.");
            ZunaErrorUtility.ReturnToTitleScene(null);
        }
        zunaShown = success;
        done(success);
    }

    /// <summary>
    /// Hands back the loader so that the caller can start several loads and then poll IsLoading. A
    /// failure stores null, which is what callers test.
    /// </summary>
    AssetLoader _LoadMotion(string name, Action<MotionDefine?> store)
    {
        var loader = _AddLoader();
        loader.LoadMainAsset<MotionDefine>(name, (ok, motion) =>
        {
            store(ok ? motion : null);
            if (!ok)
                DebugManager.DrawDebugMessageBox("Motion Fail. motion name :" + name, 5, MissingKind.Motion, name);
        });
        return loader;
    }

    IEnumerator _StandByZunaLpMotion()
    {
        // Waits out the act, then checks the view again, since the player may have left the
        // opening in the meantime and the loop would play over the next scene.
        yield return Wait.Seconds(_zunaMotion?.length ?? 0);
        if (_display != null && _display.currentViewType == GachaAnimationDisplay.ViewType.ANIMATION && _display.IsDisplayActive)
            Game3DManager.Instance.PlayMotionDefine(_zunaLpMotion, _zunaModelIndex);
    }

    IEnumerator _StandByZunaImpact()
    {
        yield return Wait.Seconds(ZUNA_IMPACT_TIME);
        // Her model is looked up after the wait, as it may be gone by then.
        if (GetZunaModel() is { } zuna)
            _effectController?.PlayZunaImpact(zuna);
    }

    void _SetupEndProcess()
    {
        if (_curtainList.Count == 0)
            return;
        if (IsSingle)
        {
            var curtain = _curtainList[0];
            // A special type goes to rainbow directly. Any other reads Cards[0], so a single draw
            // must have its card by this point.
            if (IsSpecial)
                curtain.ChangeMaterial(CurtainType.RAINBOW, CurtainType.RAINBOW);
            else
                curtain.StartRoutine(curtain.StandByChangeMaterial(_PickCurtainType(Cards[0].rarity, false, _rarityType, Random), true, 0));
            return;
        }
        // Bounded by both counts, as there may be fewer curtains than cards. Curtain 0 changes
        // after 3.0 s, curtain 3 after 5.1 s.
        for (int i = 0; i < _curtainList.Count && i < Cards.Count; i++)
        {
            var curtain = _curtainList[i];
            curtain.StartRoutine(curtain.StandByChangeMaterial(_PickCurtainType(Cards[i].rarity, true, _rarityType, Random), false, MultipleCurtainStart(i)));
        }
    }

    /// <summary>
    /// A result view takes precedence, then the single draw's opening; a draw of many starts from a
    /// zero position and rotation. The field of view is reset and the light turned in all three
    /// cases.
    /// </summary>
    void _SetUpCamera(bool isResult)
    {
        var camera = Game3DManager.Instance.GetCameraController();
        (camera.basePosition, camera.baseRotationEulerAngles) = isResult ? (new Vector3(0, 0.9f, 6.55f), new Vector3(0, 180, 0))
            : IsSingle ? (new Vector3(0, 0.95f, 7.32f), new Vector3(1.5f, 180, 0))
            : (Vector3.Zero, Vector3.Zero);
        camera.ResetFOV();
        Game3DManager.Instance.GetLightController().eulerAngles = new Vector3(0, 180, 0);
    }

    static void _StopCameraClip()
    {
        // Checked first, so that Reset can run when there is no camera controller.
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.StopAnimationClip(true);
    }

    public IEnumerator ChangeChracterModelView(int cardIndex, Action? appearance)
    {
        // Kept until the keeper's own motion starts, when _PlayCharacterMotion invokes it; for a
        // rare keeper that is after her introduction.
        _charaApprProcess = appearance;
        _StopCameraClip();
        foreach (var curtain in _curtainList)
        {
            if (curtain != null)
                Life.Destroy(curtain.Owner);
        }
        _curtainList.Clear();
        // The new prop stands without its curtain part. Since it joins the list, the next card's
        // call removes it like the opening's curtains.
        if (_NewCurtain() is { } stand)
            stand.RemoveCurtainPart();
        _StopCameraClip();
        _SetUpCamera(true);
        _effectController?.StopEffects();
        // Wick leaves with the opening's stage: her act left her before the curtain that is gone, in front of the keeper who now
        // stands there, and a rare keeper's introduction would show her there. Her end motion brings her back beside the keeper.
        ShowZuna(false);

        var endIn = _LoadMotion(Motion.GAHCA_ANIME_ZUNA_END_IN, motion => _zunaAfterMotion = motion);
        var endLoop = _LoadMotion(Motion.GAHCA_ANIME_ZUNA_END_LP, motion => _zunaAfterLpMotion = motion);
        // Both end motions must have arrived before the keeper is built, because
        // _PlayZunaAferMotion gives up when the first is missing.
        while (endIn.IsLoading || endLoop.IsLoading)
            yield return null;
        yield return _CreateCharacterModel(cardIndex);
    }

    IEnumerator _CreateCharacterModel(int cardIndex)
    {
        // Set before anything waits, so that a timer still running for the previous card sees that
        // the card has changed.
        _cardIndex = cardIndex;
        var characters = CharacterManager.Instance;
        // The new slot is taken while the old keeper still holds hers, so the two differ; only
        // then is the old one destroyed.
        int fresh = characters.GetFreeModelIndex();
        if (_characterModelIndex >= 0)
            characters.DestroyCharacter(_characterModelIndex);
        _characterModelIndex = fresh;
        if (cardIndex < 0 || cardIndex >= Cards.Count)
            yield break;
        var card = Cards[cardIndex];
        var character = ZunaDataManager.GetMaster().GetCharacterInfo(card.characterId);
        var dresses = new Dictionary<DressType, string>();
        AddDresses(dresses, card, character);
        // Body, face and hair are required and the keeper is not built without them; accessories
        // are optional and those that are missing are passed over.
        if (!dresses.TryGetValue(DressType.BODY, out var body) || !dresses.TryGetValue(DressType.FACE, out var face) || !dresses.TryGetValue(DressType.HAIR, out var hair))
        {
            EngineLog.Error("dress info load faild.");
            yield break;
        }
        var accessories = new[] { DressType.ACCE_HEAD, DressType.ACCE_FACE, DressType.ACCE_HAND, DressType.ACCE_EAR, DressType.ACCE_EYE }
            .Where(dresses.ContainsKey).Select(slot => dresses[slot]).ToList();
        bool? built = null;
        // A copy for the callback, which must go on naming this keeper's slot even if the field
        // has moved to another card.
        int index = _characterModelIndex;
        characters.UpdateHumanModel(index, body, face, hair, accessories, ok =>
        {
            built = ok;
            if (!ok)
                DebugManager.DrawDebugMessageBox("Character model load Fail.", 5, MissingKind.Model, body);
            characters.SetCharacterLookTarget(index, Game3DManager.Instance.GetCameraController().GetActiveCameraTransform(), 1);
        }, null);

        _characterMotion = _beforeCharacterMotion = null;
        AssetLoader? rare = null;
        // Rarity 4 and up zeroes the camera's base and loads an introduction, which plays before
        // the keeper's own motion.
        if (card.rarity > 3)
        {
            var camera = Game3DManager.Instance.GetCameraController();
            (camera.basePosition, camera.baseRotationEulerAngles) = (Vector3.Zero, Vector3.Zero);
            rare = _LoadCharacterMotion(Motion.GAHCA_ANIME_RARE, motion => _beforeCharacterMotion = motion);
        }
        var dressing = _LoadCharacterMotion(Motion.GetDressingMotion(card.characterId, DressReactionType.LOVE), motion => _characterMotion = motion);
        while (built == null || rare is { IsLoading: true } || dressing is { IsLoading: true })
            yield return null;
        // Tested after the wait, during which this component may have been destroyed or a load may
        // have failed.
        if (built == false || _characterMotion == null || !IsAlive)
            yield break;
        if (_beforeCharacterMotion != null)
        {
            Game3DManager.Instance.PlayMotionDefine(_beforeCharacterMotion, _characterModelIndex);
            if (_effectController != null)
                _effectController.StartRoutine(_effectController.StandByCharacterPartsImpact(GetCharacterModel()));
            // Starts the timer that ends the introduction; Wick and the appearance callback wait
            // until then.
            StartRoutine(_StandByCharacterMotion());
        }
        else
        {
            _PlayCharacterMotion(card.characterId);
            StartRoutine(_PlayZunaAferMotion());
            // Takes back the shift that a single draw's opening gave her, so her end motion plays
            // from the origin.
            if (GetZunaModel() is { } zuna)
                zuna.Placement.LocalPosition = Vector3.Zero;
        }
    }

    AssetLoader? _LoadCharacterMotion(string name, Action<MotionDefine?> store)
    {
        var loader = _AddLoader();
        AssetLoader? held = loader;
        loader.LoadMainAsset<MotionDefine>(name, (ok, motion) =>
        {
            store(ok ? motion : null);
            if (!ok)
                EngineLog.Error("Motion Fail.");
        });
        return held;
    }

    IEnumerator _StandByCharacterMotion()
    {
        int index = _cardIndex;
        _isCharacterMotionWaiting = true;
        yield return Wait.Seconds(RARE_INTRODUCTION_TIME);
        // The timer acts if this is still the same card and no tap has come. Started for card 2,
        // it does nothing once card 3 is up, even though the flag may be true again.
        if (index == _cardIndex && _isCharacterMotionWaiting)
            PlayAfterCharacterMotion();
    }

    /// <summary>
    /// Ends a rare keeper's introduction and starts her own motion. A tap and the 1.7 s timer may both ask; the timer gives way once
    /// a tap has come, and a tap always plays it, so that a keeper whose introduction never came still gets her stars and Wick.
    /// </summary>
    public void PlayAfterCharacterMotion()
    {
        // The introduction's clip is stopped before the result view is set, because
        // _CreateCharacterModel had zeroed the camera's base for it.
        _StopCameraClip();
        _SetUpCamera(true);
        if (_cardIndex >= 0 && _cardIndex < Cards.Count)
            _PlayCharacterMotion(Cards[_cardIndex].characterId);
        StartRoutine(_PlayZunaAferMotion());
        if (GetZunaModel() is { } zuna)
            zuna.Placement.LocalPosition = Vector3.Zero;
        // Tells a timer still waiting on this card that the introduction is over.
        _isCharacterMotionWaiting = false;
    }

    void _PlayCharacterMotion(string characterId)
    {
        // Runs on each call, not once per card, so the callback has to accept being invoked again
        // when a tap follows the timer.
        _charaApprProcess?.Invoke();
        Game3DManager.Instance.PlayMotionDefine(_characterMotion, _characterModelIndex);
        GetCharacterModel()?.PlayTalk(Voice.GetGachaAnimationCharacter(characterId));
    }

    IEnumerator _PlayZunaAferMotion()
    {
        if (GetZunaModel() is not { } zuna || _zunaAfterMotion == null)
            yield break;
        ShowZuna(true);
        zuna.PlayMotion(_zunaAfterMotion, 0);
        yield return Wait.Seconds(_zunaAfterMotion.length);
        // The model is fetched anew after the wait, since Reset or a closed display may have come
        // between; then her end motion passes into its loop.
        if (_display != null && _display.IsDisplayActive && GetZunaModel() is { } still)
            still.PlayMotion(_zunaAfterLpMotion, 0);
    }

    void ShowZuna(bool shown)
    {
        GetZunaModel()?.SetModelActive(shown);
        // Stays false when there is no model, whatever was asked for.
        zunaShown = shown && GetZunaModel() != null;
    }

    /// <summary>
    /// Gives null when no slot is held or the manager is gone, so callers can ask at any time and
    /// must test the answer.
    /// </summary>
    public CharacterModelController? GetZunaModel() =>
        _zunaModelIndex >= 0 && CharacterManager.HasInstance ? CharacterManager.Instance.GetCharacterModel(_zunaModelIndex) : null;

    public CharacterModelController? GetCharacterModel() =>
        _characterModelIndex >= 0 && CharacterManager.HasInstance ? CharacterManager.Instance.GetCharacterModel(_characterModelIndex) : null;

    /// <summary>A card's dresses slot by slot: its own where it names one, else the keeper's own; a slot with neither is left out.</summary>
    public static void AddDresses(IDictionary<DressType, string> dresses, CardInfo card, CharacterInfo? character)
    {
        var master = ZunaDataManager.GetMaster();
        foreach (var slot in new[] { DressType.BODY, DressType.FACE, DressType.HAIR, DressType.ACCE_HEAD, DressType.ACCE_FACE, DressType.ACCE_HAND, DressType.ACCE_EAR, DressType.ACCE_EYE })
        {
            // An id that the master data does not know counts as absent too, so the keeper's own
            // dress fills the slot. What is stored is the resource id, which the model loader
            // needs, and not the dress id.
            var dress = Known(card.dresses.GetDressId(slot)) ?? Known(character?.dresses.GetDressId(slot));
            if (dress != null)
                dresses[slot] = dress.resourceId;
        }

        DressInfo? Known(string? id) => string.IsNullOrEmpty(id) ? null : master.GetDressInfo(id);
    }

    public void Reset()
    {
        // Routines are stopped first, so that none resumes halfway and reaches for objects
        // destroyed below.
        StopAllRoutines();
        foreach (var curtain in _curtainList)
        {
            if (curtain != null)
                Life.Destroy(curtain.Owner);
        }
        _curtainList.Clear();
        // Destroyed together with the references to what they loaded, which are cleared at the
        // end; the next SetUp loads everything again.
        foreach (var loader in _loaders)
            Life.Destroy(loader);
        _loaders.Clear();
        if (_backGround != null)
            Life.Destroy(_backGround);
        if (_rainbowStencil != null)
            Life.Destroy(_rainbowStencil);
        (_backGround, _rainbowStencil) = (null, null);
        if (CharacterManager.HasInstance)
        {
            // An index below 0 means that the model was never given a slot, and there is nothing
            // to destroy.
            if (_zunaModelIndex >= 0)
                CharacterManager.Instance.DestroyCharacter(_zunaModelIndex);
            if (_characterModelIndex >= 0)
                CharacterManager.Instance.DestroyCharacter(_characterModelIndex);
        }
        _StopCameraClip();
        (_zunaModelIndex, _characterModelIndex) = (-1, -1);
        _isCharacterMotionWaiting = false;
        zunaShown = false;
        // Dropped so that a finished presentation does not hold on to its caller.
        _charaApprProcess = null;
        _curtainPrefab = null;
        (_zunaMotion, _zunaLpMotion, _zunaAfterMotion, _zunaAfterLpMotion, _characterMotion, _beforeCharacterMotion, _zunaVoice) = (null, null, null, null, null, null, null);
    }
}
