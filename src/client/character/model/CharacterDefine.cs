/// <summary>The standard parts of every playable character's model, by the character's id.</summary>
public sealed class CharacterDefine : DataAsset
{
    /// <summary>The built-in resource that holds the table.</summary>
    public const string RESOURCE_PATH = "CharacterDefine";

    // The keepers, in the order of the cast list; each wears her own face, body and hair, and the ears and tail of her team.
    static readonly (string Id, float TalkSpeed)[] Keepers =
    [
        ("miy", 1f), ("sio", 0.9f), ("sak", 0.9f), ("nao", 1.1f), ("yui", 1f), ("mat", 1f), ("non", 0.9f), ("koh", 0.9f), ("rei", 0.9f),
        ("air", 1.1f), ("tum", 1f), ("rih", 1.1f), ("ren", 0.9f), ("hin", 1.1f), ("tih", 0.9f), ("myu", 1.1f), ("ova", 0.9f), ("pel", 1f),
    ];

    IReadOnlyList<CharacterDefineData>? _readonlyCharacters;

    public List<CharacterDefineData>? characters = [];

    /// <summary>The first character whose faces begin with "chr_" and her id; none for an empty name.</summary>
    public CharacterDefineData? GetCharacterData(string? faceAssetName)
    {
        if (characters == null || string.IsNullOrEmpty(faceAssetName))
            return null;
        return characters.Find(entry => faceAssetName.StartsWith("chr_" + entry.shortAssetName, StringComparison.Ordinal));
    }

    public CharacterDefineData? GetCharacterDataByID(string? characterId) =>
        characters?.Find(entry => string.Equals(entry.shortAssetName, characterId, StringComparison.Ordinal));

    public IReadOnlyList<CharacterDefineData> GetCharacters() => _readonlyCharacters ??= (characters ?? []).AsReadOnly();

    /// <summary>The asset pack's names: watch uniform, face, hair, and ears and tail (whose names must hold "anml"); then the mascot.</summary>
    [BuiltIn(RESOURCE_PATH)]
    internal static CharacterDefine MakeCast() => new()
    {
        characters =
        [
            .. Keepers.Select(keeper => new CharacterDefineData
            {
                _shortAssetName = keeper.Id,
                _face = $"chr_{keeper.Id}_face_01",
                _body = $"chr_{keeper.Id}_body_01",
                _hair = $"chr_{keeper.Id}_hair_01",
                _animal = $"chr_{keeper.Id}_anml_01",
                _talkSpeed = keeper.TalkSpeed,
            }),
            new CharacterDefineData
            {
                _shortAssetName = "zuna", _face = "chr_zuna_face_1501_01", _body = "chr_zuna_body_1501_01", _talkSpeed = 1.3f,
            },
        ],
    };

    /// <summary>One character's standard model.</summary>
    public sealed class CharacterDefineData
    {
        public string _shortAssetName = "";
        public string _face = "";
        public string _body = "";

        /// <summary>May be empty.</summary>
        public string _hair = "";

        /// <summary>The ears and tail; may be empty.</summary>
        public string _animal = "";
        public float _talkSpeed = 1;

        public string shortAssetName => _shortAssetName;
        public string name => _shortAssetName;
        public string face => _face;
        public string body => _body;
        public string hair => _hair;
        public string animal => _animal;
        public float talkSpeed => _talkSpeed;
    }
}
