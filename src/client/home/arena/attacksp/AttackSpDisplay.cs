using GameEnum;
using Halden;
using Home.Card;
using Home.CardDetail;
using Home.Gacha;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.AttackSp;

/// <summary>
/// Plays a card's special attack once in 3D, its keeper in the card's dresses and weapon on a stage of its own, and then goes back by
/// itself to the display that opened it: the card detail or the lottery.
/// </summary>
[HomeDisplay(State.ATTACK_SP)]
public sealed partial class AttackSpDisplay : HomeDisplayBase
{
    /// <summary>Seconds before the motion's end at which the way back starts, under the switch's black.</summary>
    public const float FADE_START_TIME = 0.3f;

    int _modelIndex = -1;
    bool _modelMade;
    CardInfo? _cardInfo;
    SkillInfo? _skillInfo;
    AssetLoader? _motionLoader;
    MotionDefine? _motion;
    bool _motionFailed;
    bool _loadError;
    GachaDataHelper? _gachaDataHelper;
    State? _fromState;
    IDisplayChangeParameter? _returnParam;
    CardDetailModuleParameter? _moduleParam;
    Routine? _setupEnd;

    /// <summary>
    /// What the viewer is opened with: the card (by its record or its id), and the way back: the card detail's own way back and its
    /// content, or the lottery's state.
    /// </summary>
    public sealed class AttackSpDisplayParameter : ReturnDisplayParameter
    {
        /// <summary>The card detail's content, rebuilt when the viewer goes back to it; none from the lottery.</summary>
        public CardDetailModuleParameter? moduleParam;

        /// <summary>The card by its id, read when <see cref="cardInfo"/> is none.</summary>
        public string? cardId { get; set; }

        public CardInfo? cardInfo { get; set; }

        /// <summary>The lottery's state to go back with; none from the card detail.</summary>
        public GachaDataHelper? gachaDataHelper { get; set; }
    }

    public bool loadError => _loadError;

    public MotionDefine? motion => _motion;

    protected override void OnStart()
    {
        RegisterScene(State.ATTACK_SP);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetActive(true);
        _loadError = false;
        _modelMade = false;
        _modelIndex = -1;
        if (Parameter?.parameter is not AttackSpDisplayParameter parameter || (string.IsNullOrEmpty(parameter.cardId) && parameter.cardInfo == null))
        {
            _loadError = true;
            EngineLog.Error("カード情報の取得に失敗しました.");
            yield break;
        }
        _fromState = parameter.fromState;
        _returnParam = parameter.returnParam;
        _cardInfo = parameter.cardInfo ?? ZunaDataManager.GetMaster().GetCardInfo(parameter.cardId);
        _moduleParam = parameter.moduleParam;
        if (_cardInfo == null)
        {
            _loadError = true;
            EngineLog.Error("カード情報の取得に失敗しました. cardId: " + parameter.cardId);
            yield break;
        }
        _skillInfo = _cardInfo.skills.skill3Info;
        if (_skillInfo == null)
        {
            EngineLog.Error("スキルがありません.");
            yield break;
        }
        _gachaDataHelper = parameter.gachaDataHelper;
        manager.ui?.background.SetTransparent(false);
        if (GameCameraController.HasInstance)
        {
            GameCameraController.Instance.basePosition = Vector3.Zero;
            GameCameraController.Instance.baseRotationEulerAngles = Vector3.Zero;
        }
        _modelIndex = CharacterManager.Instance.GetFreeModelIndex();
        var stage = StartRoutine(_LoadStage());
        yield return StartRoutine(_SetupModel());
        yield return stage;
        _setupEnd = StartRoutine(_SetupEnd());
    }

    // A switch asked from here would be refused, as the switch that opens the viewer has not ended yet.
    protected override void OnHomeEnableComplete()
    {
        if (_loadError)
            manager.SwitchDisplayAfterChange(manager.prevState, null, null, true);
    }

    public IEnumerator _LoadStage()
    {
        bool done = false;
        if (manager.ui?.background is not { } background)
            yield break;
        background.Load3DStage(ZunaResourceDefine.Stage.SPECIAL_SKILL_SPACE, _ => done = true, true);
        background.Set3DStageActive(true);
        while (!done)
            yield return null;
    }

    /// <summary>The card's parts in order: body, hair, face, the accessories, the weapon and the animal part.</summary>
    public static List<string> ModelParts(CardInfo card)
    {
        var dresses = card.dresses;
        var own = card.character?.dresses;
        List<string> parts = [];
        if (dresses.GetResourceId(DressType.BODY) is { Length: > 0 } body)
            parts.Add(body);
        parts.Add(dresses.GetResourceId(DressType.HAIR) is { Length: > 0 } hair ? hair : own?.GetResourceId(DressType.HAIR) ?? "");
        parts.Add(dresses.GetResourceId(DressType.FACE) is { Length: > 0 } face ? face : own?.GetResourceId(DressType.FACE) ?? "");
        foreach (var type in Enum.GetValues<DressType>().Where(type => type.IsAcce()))
            if (dresses.GetResourceId(type) is { Length: > 0 } accessory)
                parts.Add(accessory);
        var weapon = card.weaponResourceId is { Length: > 0 } own2 ? own2 : ZunaResourceDefine.CharacterModel.GetWeaponResourceId(card.characterId, card.rarity);
        if (weapon.Length > 0)
            parts.Add(weapon);
        if (CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(card.characterId) is { } data && data.animal.Length > 0)
            parts.Add(data.animal);
        return parts;
    }

    public IEnumerator _SetupModel()
    {
        var card = _cardInfo!;
        bool loaded = false;
        _motion = null;
        _motionFailed = false;
        CharacterManager.Instance.UpdateModel(_modelIndex, ModelParts(card), ok =>
        {
            if (!ok)
            {
                _loadError = true;
                EngineLog.Error("モデルの読み込みに失敗しました.");
            }
            loaded = true;
        }, null);
        _modelMade = true;
        _LoadMotion(ZunaResourceDefine.Motion.GetBattleSkill(_skillInfo!.resourceId));
        while (!loaded)
            yield return null;
        while (_motion == null && !_motionFailed)
            yield return null;
        if (_motion == null)
            yield break;
        if (CharacterManager.Instance.GetCharacterModel(_modelIndex) is { } model)
        {
            if (card.dresses.hideEar)
                model.hideAnimalEar = true;
            if (card.dresses.hideTail)
                model.hideAnimalTail = true;
        }
        Game3DManager.Instance.PlayMotionDefine(_motion, _modelIndex);
    }

    public void _LoadMotion(string? motionName)
    {
        if (string.IsNullOrEmpty(motionName))
        {
            EngineLog.Error("モーション名の指定がありません.");
            _motionFailed = true;
            return;
        }
        _motionLoader ??= Owner.Add<AssetLoader>();
        _motionLoader.LoadMainAsset<MotionDefine>(motionName, (ok, motion) =>
        {
            if (ok && motion != null)
            {
                _motion = motion;
                return;
            }
            _loadError = true;
            _motionFailed = true;
            EngineLog.Error("モーションの読み込みに失敗しました.");
        });
    }

    /// <summary>Back to where the viewer came from, a little before the motion ends: the lottery, the card detail, or the display before.</summary>
    public IEnumerator _SetupEnd()
    {
        if (_loadError || _motion == null)
            yield break;
        yield return Wait.Seconds(Math.Max(0, _motion.length - FADE_START_TIME));
        _setupEnd = null;
        IDisplayChangeParameter? back = null;
        if (_gachaDataHelper != null)
            back = new GachaDisplayParameter(_gachaDataHelper);
        else if (_moduleParam != null)
            back = new ToCardDetailParameter(ReturnModule(_moduleParam)) { fromState = _fromState, returnParam = _returnParam };
        manager.SwitchDisplayAfterChange(manager.prevState, back, null, true);
    }

    // An album card is shown afresh; the player's own card and any other keep the content they were shown with.
    static CardDetailModuleParameter ReturnModule(CardDetailModuleParameter shown) =>
        shown.type == CardDetailModuleType.ALBUM ? CardDetailModuleParameter.CreateAlbumCardParam(shown.card) : shown;

    /// <summary>Leaving, early or not: the way back stops, and only a model made in this visit is destroyed.</summary>
    protected override void OnHomeDisableComplete()
    {
        _setupEnd?.Stop();
        _setupEnd = null;
        if (_modelMade && _modelIndex >= 0)
            CharacterManager.Instance.DestroyCharacter(_modelIndex);
        _modelMade = false;
        _modelIndex = -1;
        _motion = null;
        if (_motionLoader != null)
            Life.Destroy(_motionLoader);
        _motionLoader = null;
        manager.ui?.background.SetTransparent(true);
        manager.ui?.background.Set3DStageActive(false);
        if (CachingEffector.HasInstance)
            CachingEffector.Instance.ReleaseAll();
    }

    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(AttackSpDisplay))]
    internal static SceneObject Layout(AttackSpDisplay c)
    {
        var screen = new SceneObject(nameof(AttackSpDisplay));
        screen.Attach(new Widget { Width = Theme.Places.ScreenWidth, Height = Theme.Places.ScreenHeight });
        screen.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.ATTACK_SP;
        return screen;
    }
}
