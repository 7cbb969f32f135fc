using Home.Character;

namespace Home;

public sealed partial class HomeSceneManager
{
    readonly Dictionary<string, int> characterModelIndexList = [];

    /// <summary>
    /// Requests the home model of a character in the dresses the player put on her, with the given props. A character keeps one model
    /// index, so a later request rebuilds the same model. Returns the index at once, or -1 (and never calls back) when the character
    /// has no body or face to wear; the callback gets the index on success and -1 on failure.
    /// </summary>
    public int CreateCharacterModel(string? characterId, IEnumerable<string>? props, Action<int>? callback)
    {
        var parts = string.IsNullOrEmpty(characterId) ? [] : ModelParts(characterId);
        if (parts.Count < 2)
        {
            EngineLog.Error("Model load failed. ResourceID is null.");
            return -1;
        }
        var characters = CharacterManager.Instance;
        if (!characterModelIndexList.TryGetValue(characterId!, out int index) || !characters.IsExist(index))
        {
            index = characters.GetFreeModelIndex();
            if (index < 0)
                return -1;
            characterModelIndexList[characterId!] = index;
        }
        else
            _InitModel(index);
        parts.AddRange((props ?? []).Where(prop => !string.IsNullOrEmpty(prop) && !parts.Contains(prop)));
        characters.UpdateModel(index, parts, ok => callback?.Invoke(ok ? index : -1), null);
        return index;
    }

    /// <summary>A model that is built again starts from its plain colour, whatever a display faded it to.</summary>
    void _InitModel(int modelIndex)
    {
        if (CharacterManager.Instance.GetCharacterModel(modelIndex) is { } model)
            model.color = Color.White;
    }

    /// <summary>Whether every one of these characters has a model; false for none or before the first model.</summary>
    public bool CheckExistCharacterModels(List<string>? characterIds) =>
        characterIds is { Count: > 0 } && characterModelIndexList.Count > 0 && characterIds.All(characterModelIndexList.ContainsKey);

    /// <summary>Destroys the model in a slot and forgets the character tied to it.</summary>
    public void DestroyCharacterModelByIndex(int modelIndex)
    {
        if (characterModelIndexList.Count == 0 || modelIndex == -1 || !CharacterManager.HasInstance || !CharacterManager.Instance.IsExist(modelIndex))
            return;
        if (characterModelIndexList.LastOrDefault(pair => pair.Value == modelIndex).Key is { } characterId)
            characterModelIndexList.Remove(characterId);
        CharacterManager.Instance.DestroyCharacter(modelIndex);
    }

    /// <summary>Keeps only the models of the player's favourite characters.</summary>
    public void DestroyUnfavoriteCharacterModels()
    {
        var favorites = ZunaDataManager.GetFavoriteList();
        foreach (var (characterId, index) in characterModelIndexList.Where(pair => favorites == null || !favorites.Contains(pair.Key)).ToList())
        {
            if (CharacterManager.HasInstance)
                CharacterManager.Instance.DestroyCharacter(index);
            characterModelIndexList.Remove(characterId);
        }
    }

    /// <summary>Destroys every model that <see cref="CreateCharacterModel"/> made and forgets their indices.</summary>
    public void DestroyCharacterModels()
    {
        if (CharacterManager.HasInstance)
        {
            foreach (int index in characterModelIndexList.Values)
                CharacterManager.Instance.DestroyCharacter(index);
        }
        characterModelIndexList.Clear();
    }

    /// <summary>What the player has dressed her in; without dresses in the tables, her standard parts.</summary>
    internal static List<string> ModelParts(string characterId)
    {
        var set = new CharacterModelSet().CreateModelSetBase(characterId).AttachUserDresses(false);
        if (set.Body != null && set.Face != null)
            return [set.Body, set.Face, .. new[] { set.Hair }.OfType<string>(), .. set.Accessaries ?? []];
        var standard = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(characterId);
        return standard == null ? [] : [.. new[] { standard.body, standard.face, standard.hair, standard.animal }.Where(part => part.Length > 0)];
    }
}
