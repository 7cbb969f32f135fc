using Home.Character;

namespace Home;

public sealed partial class HomeSceneManager
{
    readonly Dictionary<string, int> characterModelIndexList = [];

    // The model built in each character's slot. Other displays take and free slots of the character manager directly, so a slot
    // that still exists may have been freed and handed to someone else's model since; only the model built here is hers.
    readonly Dictionary<string, CharacterModelController> characterModels = [];

    /// <summary>The slot of the character's model when it still holds the model built for her here.</summary>
    bool _HoldsModelOf(string characterId, out int index) =>
        characterModelIndexList.TryGetValue(characterId, out index) && CharacterManager.HasInstance
        && characterModels.TryGetValue(characterId, out var built) && built != null
        && CharacterManager.Instance.IsExist(index) && CharacterManager.Instance.GetCharacterModelController(index) == built;

    void _Forget(string characterId)
    {
        characterModelIndexList.Remove(characterId);
        characterModels.Remove(characterId);
    }

    /// <summary>Requests the home model of a character in the dresses the player put on her, without props.</summary>
    public int CreateCharacterModel(string? characterId, Action<int>? callback) => CreateCharacterModel(characterId, null, callback);

    /// <summary>
    /// Requests the home model of a character in the dresses the player put on her, her hand's accessory too, with the given props.
    /// Returns -1 (and never calls back) for a character that the player has no dresses of.
    /// </summary>
    public int CreateCharacterModel(string? characterId, List<string>? props, Action<int>? callback) =>
        CreateCharacterModel(characterId, ZunaDataManager.GetUser().GetUserCharacter(characterId)?.dresses, props, callback);

    /// <summary>
    /// Requests a character's model in the given dresses, over her standard parts, with extra props. A character keeps one model
    /// index, so a later request rebuilds the same model. Returns -1 (and never calls back) without dresses or without a body, face
    /// and hair to wear; the callback gets the index on success and -1 on failure.
    /// </summary>
    public int CreateCharacterModel(string? characterId, IDictionary<GameEnum.DressType, string>? dressDict, List<string>? props, Action<int>? callback)
    {
        if (dressDict == null || string.IsNullOrEmpty(characterId) || dressDict.Count == 0)
            return -1;
        var characters = CharacterManager.Instance;
        bool known = _HoldsModelOf(characterId, out int index);
        if (known)
            _InitModel(index);
        else if ((index = characters.GetFreeModelIndex()) < 0)
            return -1;
        var standard = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(characterId);
        var master = ZunaDataManager.GetMaster();
        string? Dress(GameEnum.DressType kind) =>
            dressDict.TryGetValue(kind, out var id) && master.GetDressInfo(id) is { } dress ? dress.resourceId : null;
        string? body = Dress(GameEnum.DressType.BODY) ?? standard?.body, face = standard?.face, hair = Dress(GameEnum.DressType.HAIR) ?? standard?.hair;
        if (string.IsNullOrEmpty(face) || string.IsNullOrEmpty(body) || string.IsNullOrEmpty(hair))
        {
            EngineLog.Error("Model load failed. ResourceID is null.");
            return -1;
        }
        List<string> extras = [];
        foreach (var kind in AccessoryKinds)
            if (Dress(kind) is { Length: > 0 } accessory)
                extras.Add(accessory);
        extras.AddRange(props ?? []);
        characterModels[characterId] = characters.UpdateHumanModel(index, body, face, hair, extras, ok => callback?.Invoke(ok ? index : -1), null);
        characterModelIndexList[characterId] = index;
        return index;
    }

    static readonly GameEnum.DressType[] AccessoryKinds =
        [GameEnum.DressType.ACCE_FACE, GameEnum.DressType.ACCE_HEAD, GameEnum.DressType.ACCE_HAND, GameEnum.DressType.ACCE_EAR, GameEnum.DressType.ACCE_EYE];

    /// <summary>A model that is built again starts from its plain colour, whatever a display faded it to.</summary>
    public void _InitModel(int modelIndex)
    {
        if (CharacterManager.Instance.GetCharacterModel(modelIndex) is { } model)
            model.color = Color.White;
    }

    /// <summary>Whether every one of these characters has a model; false for none or before the first model.</summary>
    public bool CheckExistCharacterModels(List<string>? characterIds) =>
        characterIds is { Count: > 0 } && characterModelIndexList.Count > 0 && characterIds.All(id => _HoldsModelOf(id, out _));

    /// <summary>Destroys the model in a slot and forgets the character tied to it.</summary>
    public void DestroyCharacterModelByIndex(int modelIndex)
    {
        if (characterModelIndexList.Count == 0 || modelIndex == -1 || !CharacterManager.HasInstance || !CharacterManager.Instance.IsExist(modelIndex))
            return;
        // Whoever's slot it was, no character's model lives there any more.
        foreach (var characterId in characterModelIndexList.Where(pair => pair.Value == modelIndex).Select(pair => pair.Key).ToList())
            _Forget(characterId);
        CharacterManager.Instance.DestroyCharacter(modelIndex);
    }

    /// <summary>Keeps only the models of the player's favourite characters.</summary>
    public void DestroyUnfavoriteCharacterModels()
    {
        var favorites = ZunaDataManager.GetFavoriteList();
        foreach (var (characterId, index) in characterModelIndexList.Where(pair => favorites == null || !favorites.Contains(pair.Key)).ToList())
        {
            // A slot handed on to another display's model is not ours to destroy.
            if (_HoldsModelOf(characterId, out _))
                CharacterManager.Instance.DestroyCharacter(index);
            _Forget(characterId);
        }
    }

    /// <summary>Destroys every model that <see cref="CreateCharacterModel"/> made and forgets their indices.</summary>
    public void DestroyCharacterModels()
    {
        foreach (var (characterId, index) in characterModelIndexList.ToList())
        {
            if (_HoldsModelOf(characterId, out _))
                CharacterManager.Instance.DestroyCharacter(index);
        }
        characterModelIndexList.Clear();
        characterModels.Clear();
    }

    /// <summary>What the player has dressed her in; without dresses in the tables, her standard parts.</summary>
    internal static List<string> ModelParts(string characterId)
    {
        var set = new CharacterModelSet().CreateModelSetBase(characterId).AttachUserDresses(false);
        var standard = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(characterId);
        // Her team's ears and tail go with every dress, as in battle and on her cards.
        var animal = new[] { standard?.animal }.Where(part => !string.IsNullOrEmpty(part)).OfType<string>();
        if (set.Body != null && set.Face != null)
            return [set.Body, set.Face, .. new[] { set.Hair }.OfType<string>(), .. set.Accessaries ?? [], .. animal];
        return standard == null ? [] : [.. new[] { standard.body, standard.face, standard.hair }.Where(part => part.Length > 0), .. animal];
    }
}
