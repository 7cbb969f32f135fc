using GameEnum;

namespace Game;

// The interface's pictures of the battle: card icons, faces, small icons and skill icons of the party and one wave's enemies, and the
// icons of what they carry.
public sealed partial class BattleResourceManager
{
    Dictionary<string, ResourceData<Texture>>? _textureList;

    public static Texture? GetTexture(string? fileName, Dictionary<string, ResourceData<Texture>>? list) =>
        list != null && !string.IsNullOrEmpty(fileName) && list.TryGetValue(fileName, out var entry) ? entry?.resource : null;

    public Texture? GetCardIcon(BattleCharacterInfo character) => Picture(character.resourceIcon);

    public Texture? GetCharaFace(BattleCharacterInfo character) => Picture(character.characterFaceId);

    public Texture? GetSkillIcon(BattleCharacterSkillInfo skill) => Picture(skill.resourceIconId);

    public Texture? GetCharaSDIcon(BattleFixedInfo fixedInfo, BattleCharacterInfo character) => Picture(GetSDCharacterIconId(fixedInfo, character));

    /// <summary>
    /// One of the wave's pictures. A picture that was never asked for is warned of by name, since its widget would stand empty; one
    /// still on its way, or whose load failed (which its loader has told of), is none without a word.
    /// </summary>
    Texture? Picture(string? id)
    {
        if (_textureList != null && !string.IsNullOrEmpty(id) && !_textureList.ContainsKey(id))
            EngineLog.Missing(MissingKind.Picture, id, $"The battle's pictures, the party's and this wave's, hold no \"{id}\".");
        return GetTexture(id, _textureList);
    }

    /// <summary>
    /// The small round icon of a character: its own where one is delivered (in the arena only for the user's side), else the common
    /// one of its attribute, a boss's or a mob's.
    /// </summary>
    public static string GetSDCharacterIconId(BattleFixedInfo fixedInfo, BattleCharacterInfo character)
    {
        string name = ZunaResourceDefine.Image.GetCharacterIcon(character.characterSetId);
        if (!BattleUtility.IsAssetBundleExists(name))
            return ZunaResourceDefine.Image.GetEnemyCommonIcon(character.isBoss, character.mainAttribute);
        if (fixedInfo.situation.battleType == BattleType.ARENA && !character.isUser)
            return ZunaResourceDefine.Image.GetEnemyCommonIcon(false, character.mainAttribute);
        return name;
    }

    public Routine LoadAllTexture(BattleFixedInfo info, int waveIndex) => StartRoutine(_LoadAllTexture(info, waveIndex));

    /// <summary>The new wave's pictures come in beside the old, which go only once the new have arrived.</summary>
    IEnumerator _LoadAllTexture(BattleFixedInfo info, int waveIndex)
    {
        var old = _textureList;
        _textureList = [];
        yield return new LoadData<Texture>(_CollectTextureResourceIds(info, [waveIndex]), _textureList, Owner);
        _Unload(old);
    }

    /// <summary>The pictures of the party and of the listed waves' enemies (of every wave when none is listed), each once.</summary>
    public static HashSet<string> _CollectTextureResourceIds(BattleFixedInfo fixedInfo, int[]? waveIndexes)
    {
        var characters = new List<BattleCharacterInfo>(fixedInfo.characters);
        if (waveIndexes is not { Length: > 0 })
            characters.AddRange(GetEnemyCharacters(fixedInfo));
        else
            foreach (int index in waveIndexes)
                characters.AddRange(_GetEnemeyCharacterList(fixedInfo, index));
        var ids = new HashSet<string>();
        foreach (var character in characters)
        {
            ids.Add(character.resourceIcon);
            ids.Add(character.characterFaceId);
            ids.Add(GetSDCharacterIconId(fixedInfo, character));
            foreach (var skill in character.skills)
                ids.Add(skill.resourceIconId ?? "");
        }
        foreach (var character in characters)
        {
            foreach (var reward in character.rewards)
            {
                if (reward != null && !string.IsNullOrEmpty(reward.rewardId))
                    ids.Add(ZunaResourceDefine.Image.GetItemIcon(reward.rewardId));
            }
        }
        return ids;
    }
}
