using Home.Character;
using Halden;

namespace Home.Training;

/// <summary>
/// The training stage: three places side by side, one for each training frame, and the camera that moves between the whole stage, the
/// menu view and a close-up of one character. The training top hands it the loader of its models; its interface pieces turn, voice,
/// move the camera and free the places through it. One lives in the scene until the training top destroys it on leaving.
/// </summary>
public sealed class TrainingCharacterManager : ComponentSingleton<TrainingCharacterManager>
{
    /// <summary>What a close-up is for: the camera's offset from the character's place and its angles differ.</summary>
    public enum TrainingCameraPosType { Top = 0, Start = 1, Complete = 2, Cheer = 3, Focus = 4 }

    const int _slotCount = 3;

    static readonly Vector3 _charaUpRotationAngle = new(16, 179, 0);
    static readonly Vector3 _charaActionRotationAngle = new(0, 180, 0);

    static readonly Dictionary<TrainingCameraPosType, Vector3> _cameraOffset = new()
    {
        [TrainingCameraPosType.Top] = new(0.32f, 0, 5),
        [TrainingCameraPosType.Start] = new(0, 0.92f, 3.7f),
        [TrainingCameraPosType.Complete] = new(0, 0.92f, 3.7f),
        [TrainingCameraPosType.Cheer] = new(0, 0.92f, 3.7f),
        [TrainingCameraPosType.Focus] = new(0, 2, 3.7f),
    };

    List<TrainingCharacter>? _characterList;
    TweenSequence? _cameraTween;

    /// <summary>Set by the training top: true while the home scene switches to another display, when leaving clears the stage.</summary>
    public Func<bool>? IsDisableTraining;

    /// <summary>The three places in slot order; empty once cleared.</summary>
    public IReadOnlyList<TrainingCharacter> Characters => _characterList ?? [];

    protected override void OnAwake() => InitializeList();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ClearCharacterList();
    }

    public void InitializeList()
    {
        _characterList = [];
        for (int i = 0; i < _slotCount; i++)
        {
            var slot = new SceneObject("TrainingCharacterSlot" + i);
            var character = slot.Add<TrainingCharacter>();
            slot.Placement.SetParent(Placement, false);
            _characterList.Add(character);
        }
    }

    public void Initialize(TrainigCharacterLoadHandler? handler)
    {
        if (_characterList is not { Count: > 0 })
            InitializeList();
        for (int i = 0; i < _characterList!.Count; i++)
            _characterList[i].Initialize(handler, i);
    }

    public void ClearCharacterList()
    {
        if (_characterList != null)
        {
            SetCharacterActivelAll(false);
            foreach (var character in _characterList)
            {
                if (character != null)
                    Life.Destroy(character.Owner);
            }
            _characterList.Clear();
        }
        _characterList = null;
    }

    /// <summary>Clears the stage and puts the light back, when the training top is being left for another display.</summary>
    public void OnTrainingDisable()
    {
        if (IsDisableTraining?.Invoke() != true)
            return;
        if (GameLightController.HasInstance)
            GameLightController.Instance.ResetLight();
        ClearCharacterList();
    }

    public void SetCharacterActivelAll(bool active)
    {
        AllReset();
        if (CharacterManager.HasInstance)
            CharacterManager.Instance.SetCharacterActiveAll(active);
    }

    public void AllReset()
    {
        foreach (var character in Characters)
            character.OrNull()?.ForceReset();
        if (_cameraTween is { IsActive: true })
            _cameraTween.Kill();
    }

    /// <summary>Shows exactly the models of the places that hold a character.</summary>
    public void AllActive()
    {
        if (_characterList == null)
            return;
        AllReset();
        if (CharacterManager.HasInstance)
            CharacterManager.Instance.SetCharacterActiveList([.. _characterList.Where(c => !string.IsNullOrEmpty(c.CharacterId)).Select(c => c.ModelIndex)]);
    }

    /// <summary>Shows only this character's model and hands it over.</summary>
    public void Active(string characterId, Action<CharacterModelController>? callback)
    {
        if (Get(characterId) is not { } character || !CharacterManager.HasInstance)
            return;
        CharacterManager.Instance.SetCharacterActiveList([character.ModelIndex]);
        if (CharacterManager.Instance.GetCharacterModel(character.ModelIndex) is { } model)
            callback?.Invoke(model);
    }

    public TrainingCharacter? Get(string? characterId) =>
        _characterList?.Find(c => string.Equals(c.CharacterId, characterId, StringComparison.Ordinal));

    public TrainingCharacter? Get(Slot slot) => _characterList?.Find(c => c.Slot == slot);

    public TrainingCharacter? Get(int modelIndex) => _characterList?.Find(c => c.ModelIndex == modelIndex);

    /// <summary>Puts a character in a place and, when she already trains there, gives her model the props of her training.</summary>
    public IEnumerator SetupCharacter(Slot slot, string characterId)
    {
        if (Get(slot) is not { } character)
            yield break;
        yield return character.Setup(characterId);
        if (!character.IsTraining())
            yield break;
        bool rebuilt = false;
        UpdateModel(character.ModelIndex, characterId, _ => rebuilt = true, GetProps(character.MotionName));
        while (!rebuilt)
            yield return null;
    }

    /// <summary>Rebuilds a model in the player's dresses for the character, hand accessories left out, with these props.</summary>
    public void UpdateModel(int modelIndex, string? characterId, Action<int>? callback, string[]? props)
    {
        // Without the tables (a stage shown before any login) she wears her standard parts.
        var charaModel = ZunaDataManager.HasMaster() ? new CharacterModelSet().CreateModelSetBase(characterId).AttachUserDresses(false)
            : new CharacterModelSet { CharacterId = characterId };
        UpdateModelAndPropsMerge(modelIndex, charaModel, callback, props);
    }

    /// <summary>
    /// Rebuilds the model from the set's body, face and hair with its accessories and the props; the callback gets the index whether
    /// the build went well or not. A place whose model could not be built has nothing to rebuild and answers at once.
    /// </summary>
    public void UpdateModelAndPropsMerge(int modelIndex, CharacterModelSet charaModel, Action<int>? callback, string[]? props)
    {
        if (modelIndex < 0 || !CharacterManager.HasInstance)
        {
            callback?.Invoke(modelIndex);
            return;
        }
        var options = new List<string>();
        if (charaModel.Accessaries is { Length: > 0 } accessories)
            options.AddRange(accessories);
        if (props is { Length: > 0 })
            options.AddRange(props);
        if (charaModel.Body is { } body && charaModel.Face is { } face)
        {
            CharacterManager.Instance.UpdateHumanModel(modelIndex, body, face, charaModel.Hair, options, _ => callback?.Invoke(modelIndex), null);
            return;
        }
        // Without dresses in the tables the character wears her standard parts.
        var parts = StandardParts(charaModel.CharacterId);
        CharacterManager.Instance.UpdateModel(modelIndex, [.. parts, .. props ?? []], _ => callback?.Invoke(modelIndex), null);
    }

    /// <summary>What the player has dressed her in or, without the tables, her standard parts.</summary>
    internal static List<string> StandardParts(string? characterId)
    {
        if (string.IsNullOrEmpty(characterId))
            return [];
        if (ZunaDataManager.HasMaster())
            return HomeSceneManager.ModelParts(characterId);
        var standard = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(characterId);
        return standard == null ? [] : [.. new[] { standard.body, standard.face, standard.hair, standard.animal }.Where(part => part.Length > 0)];
    }

    /// <summary>What a motion puts in her hands.</summary>
    public static string[] GetProps(string? motionName)
    {
        if (motionName == ZunaResourceDefine.Motion.GetTrainingKendo())
            return [ZunaResourceDefine.PropModel.TRAINING_KENDO];
        if (motionName == ZunaResourceDefine.Motion.GetTrainingJumproop())
            return [ZunaResourceDefine.PropModel.TRAINING_SKIPPING];
        if (motionName == ZunaResourceDefine.Motion.GetTrainingHulahoop())
            return [ZunaResourceDefine.PropModel.TRAINING_HOOP];
        return [];
    }

    /// <summary>Picks one of the character's motions for her training at random and loads it with its props.</summary>
    public IEnumerator MotionLoad(string characterId, TrainingStatus status, Action? Onfinished)
    {
        if (Get(characterId) is not { } character)
        {
            Onfinished?.Invoke();
            yield break;
        }
        var motions = ZunaDataManager.GetMaster().GetTrainingMotions(status.CharacterId, status.TrainingId);
        if (motions is not { Count: > 0 })
        {
            Onfinished?.Invoke();
            yield break;
        }
        Halden.Utility.Shuffle(motions);
        yield return MotionLoad(character, ZunaResourceDefine.Motion.GetTrainingLP(motions[0].trainingMotionId), Onfinished);
    }

    public IEnumerator MotionLoad(string characterId, string motionName, Action? Onfinished)
    {
        if (Get(characterId) is not { } character)
        {
            Onfinished?.Invoke();
            yield break;
        }
        yield return MotionLoad(character, motionName, Onfinished);
    }

    public IEnumerator MotionLoad(TrainingCharacter chara, string motionName, Action? Onfinished)
    {
        bool rebuilt = false;
        UpdateModel(chara.ModelIndex, chara.CharacterId, _ => rebuilt = true, GetProps(motionName));
        while (!rebuilt)
            yield return null;
        yield return chara.MotionLoad(motionName);
        Onfinished?.Invoke();
    }

    /// <summary>Plays her training motion with the props it needs; nothing for a character who does not train.</summary>
    public void Play(string characterId, Action? finished, float duration)
    {
        if (Get(characterId) is not { } character || !character.IsTraining())
            return;
        UpdateModel(character.ModelIndex, characterId, _ =>
        {
            if (IsAlive && character != null)
                StartRoutine(StartMotionPlay(0, character, finished, duration));
        }, GetProps(character.MotionName));
    }

    public IEnumerator StartMotionPlay(float delay, TrainingCharacter chara, Action? finished, float duration)
    {
        yield return Wait.Seconds(delay);
        if (chara != null)
            chara.Play(finished, duration);
    }

    public void AllPlay()
    {
        foreach (var character in Characters.Where(c => !string.IsNullOrEmpty(c.CharacterId)))
            character.Play(null, 0);
    }

    /// <summary>Plays one of her short motions, with the props that it names (none: a training prop goes away).</summary>
    public void PlayInstantMotion(string characterId, string motionName, Action? Onfinished, float duration)
    {
        if (Get(characterId) is not { } character)
            return;
        UpdateModel(character.ModelIndex, characterId, _ =>
        {
            if (IsAlive && character != null)
                character.StartRoutine(character.PlayInstantMotion(motionName, Onfinished, duration));
        }, GetProps(motionName));
    }

    public void Complete(string characterId) => Get(characterId)?.Complete();

    public void OnEnd(string characterId) => Get(characterId)?.OnEnd();

    /// <summary>
    /// Lets the character speak a line in the balloon. A character or model that is not on the stage ends the line at once, balloon
    /// removed and callback called, so that nobody waits for a voice that never comes.
    /// </summary>
    public IEnumerator PlayVoice(string characterId, TrainingVoiceController? voice, GameEnum.VoiceSituationType type, List<Vector3>? posList, bool onText, Action? callback)
    {
        if (Get(characterId) is not { } character)
        {
            DropVoice(voice, callback);
            yield break;
        }
        yield return PlayVoice(character.ModelIndex, voice, type, posList, onText, callback);
    }

    public IEnumerator PlayVoice(int modelIndex, TrainingVoiceController? voice, GameEnum.VoiceSituationType type, List<Vector3>? posList, bool onText, Action? callback)
    {
        if (Get(modelIndex) is not { } character)
        {
            DropVoice(voice, callback);
            yield break;
        }
        StartRoutine(character.PlayVoice(voice, type, posList, callback, onText));
    }

    public void PlayVoiceOnAsync(int modelIndex, TrainingVoiceController? voice, GameEnum.VoiceSituationType type, List<Vector3>? posList, bool onText) =>
        StartRoutine(PlayVoice(modelIndex, voice, type, posList, onText, null));

    static void DropVoice(TrainingVoiceController? voice, Action? callback)
    {
        if (voice != null)
            Life.Destroy(voice.Owner);
        callback?.Invoke();
    }

    /// <summary>Turns her to these world angles over the time; the callback comes after it, also when she is not on the stage.</summary>
    public void CharacterRotation(string characterId, float dulation, Action? Onfinished, Vector3 rotation)
    {
        if (Get(characterId) is not { } character)
        {
            EngineLog.Error(characterId + "のモデルを取得できませんでした");
            Onfinished?.Invoke();
            return;
        }
        character.StartRoutine(character.MoveRotation(rotation, dulation));
        StartRoutine(ActionCallback(Wait.Seconds(dulation), Onfinished));
    }

    /// <summary>Turns her at once by these angles, in her own space.</summary>
    public void CharacterRotation(string characterId, Vector3 rotation)
    {
        if (Get(characterId) is not { } character)
        {
            EngineLog.Error(characterId + "のモデルを取得できませんでした");
            return;
        }
        character.MoveRotation(rotation);
    }

    public void SetCharacterLookCamera(string characterId)
    {
        if (Get(characterId) is not { } character || !CharacterManager.HasInstance || !GameCameraController.HasInstance)
            return;
        CharacterManager.Instance.SetCharacterLookTarget(character.ModelIndex, GameCameraController.Instance.GetActiveCameraTransform(), 1.0f);
    }

    public void ResetCharacterLookCamera(string characterId) =>
        TrainingCharacter.GetCharacterModel(Get(characterId)?.ModelIndex ?? -1)?.ResetLookTarget();

    public static bool isZoomUpType(TrainingCameraPosType type) => (uint)(type - 1) < 3;

    /// <summary>Where a close-up of that place puts the camera, and its angles.</summary>
    public static (Vector3 Position, Vector3 Rotation) CloseUp(Vector3 place, TrainingCameraPosType type)
    {
        var offset = _cameraOffset[type];
        return (new Vector3(place.X + offset.X, offset.Y, place.Z + offset.Z), isZoomUpType(type) ? _charaActionRotationAngle : _charaUpRotationAngle);
    }

    /// <summary>
    /// Moves the camera up to the character over the time, the finish-effect anchors to the middle; the callback comes after the time,
    /// and at once, with an error, when she is not on the stage, so that nobody waits for a move that never comes.
    /// </summary>
    public void CharacterUpCameraPosition(string characterId, float dulation, Action? Onfinished, TrainingCameraPosType type)
    {
        if (Get(characterId) is not { } character)
        {
            EngineLog.Error(characterId + "がいません");
            Onfinished?.Invoke();
            return;
        }
        var (position, rotation) = CloseUp(character.GetPotision(), type);
        _cameraTween = CameraTween(position, rotation, dulation);
        foreach (var slot in Characters)
            slot.StartRoutine(slot.OnFocusEffect(dulation));
        StartRoutine(ActionCallback(Wait.Seconds(dulation), Onfinished));
    }

    public void CharacterUpCameraPosition(Slot slot, float dulation, Action? Onfinished, TrainingCameraPosType type)
    {
        if (Get(slot) is { } character)
            CharacterUpCameraPosition(character.CharacterId ?? "", dulation, Onfinished, type);
        else
            Onfinished?.Invoke();
    }

    static TweenSequence CameraTween(Vector3 position, Vector3 rotation, float dulation)
    {
        var camera = GameCameraController.Instance;
        return Tween.Sequence()
            .Then(Tween.To(() => camera.basePosition, value => camera.basePosition = value, position, dulation))
            .With(Tween.To(() => camera.baseRotationEulerAngles, value => camera.baseRotationEulerAngles = value, rotation, dulation))
            .For(camera);
    }

    /// <summary>Back to the whole stage, the anchors to their places.</summary>
    public IEnumerator DefaultCameraPosition(float dulation, Action? Onfinished)
    {
        _cameraTween = CameraTween(TrainingHelper.TopCameraposition, TrainingHelper.TopCamerarotateAngles + new Vector3(0, 360, 0), dulation);
        foreach (var slot in Characters)
            slot.StartRoutine(slot.OnBlurEffect(dulation));
        yield return Wait.Seconds(dulation);
        Onfinished?.Invoke();
    }

    public void DefaultCameraPosition()
    {
        var camera = GameCameraController.Instance;
        camera.basePosition = TrainingHelper.TopCameraposition;
        camera.baseRotationEulerAngles = TrainingHelper.TopCamerarotateAngles + new Vector3(0, 360, 0);
    }

    /// <summary>To the menu view.</summary>
    public IEnumerator GoingCameraPosition(float dulation, Action? Onfinished)
    {
        _cameraTween = CameraTween(TrainingHelper.MenuCameraposition, TrainingHelper.MenuCamerarotateAngles + new Vector3(0, 360, 0), dulation);
        yield return Wait.Seconds(dulation);
        Onfinished?.Invoke();
    }

    public void GoingCameraPosition()
    {
        var camera = GameCameraController.Instance;
        camera.basePosition = TrainingHelper.MenuCameraposition;
        camera.baseRotationEulerAngles = TrainingHelper.MenuCamerarotateAngles + new Vector3(0, 360, 0);
    }

    /// <summary>Waits once on the wait, then calls back.</summary>
    public IEnumerator ActionCallback(object? wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }
}
