/// <summary>The names of character assembly: part kinds from asset names, the fixed bones, the humanoid bone table and the head rule.</summary>
public sealed class CharacterModelDefine
{
    public const string BONE_ROOT_NAME = "Joint";
    public const string BONE_CHRSCALE_NAME = "J_ChrScale";
    public const string BONE_HIP_NAME = "J_Hip";
    public const string BONE_HEAD_NAME = "J_Head";
    public const string PROP_NAME_HEAD = "prop_";

    /// <summary>
    /// No member has the value 0, so a default BodyIdleType is none of the named types.
    /// </summary>
    public enum BodyIdleType { TYPE_A = 1, TYPE_B = 2, ZUNA = 3 }

    public enum BodyType { NONE = 0, HEAD = 1, BODY = 2, ARM = 3, CHEST = 4, HAND = 5, LEG = 6 }

    /// <summary>Bone name to humanoid bone number.</summary>
    public static readonly IReadOnlyDictionary<string, int> boneToAvatarMap;

    /// <summary>Humanoid bone number to humanoid bone name.</summary>
    public static readonly IReadOnlyDictionary<int, string> avatarMapToString;

    /// <summary>
    /// Number and human name belong together as one row. A right limb or eye is one above its left
    /// twin, such as LeftFoot 5 and RightFoot 6. CharacterModelController uses 5, 6, 10, 21 and 22
    /// as plain numbers, so renumbering here would break its shadow and look-at.
    /// </summary>
    static readonly (string Bone, int Number, string Human)[] namedBones =
    [
        ("J_Hip", 0, "Hips"), ("J_Spine_1", 7, "Spine"), ("J_Spine_2", 8, "Chest"),
        ("J_L_Shoulder", 11, "LeftShoulder"), ("J_L_Arm", 13, "LeftUpperArm"), ("J_L_ForeArm", 15, "LeftLowerArm"), ("J_L_Hand", 17, "LeftHand"),
        ("J_R_Shoulder", 12, "RightShoulder"), ("J_R_Arm", 14, "RightUpperArm"), ("J_R_ForeArm", 16, "RightLowerArm"), ("J_R_Hand", 18, "RightHand"),
        ("J_L_UpLeg", 1, "LeftUpperLeg"), ("J_L_Leg", 3, "LeftLowerLeg"), ("J_L_Foot", 5, "LeftFoot"), ("J_L_Toe", 19, "LeftToes"),
        ("J_R_UpLeg", 2, "RightUpperLeg"), ("J_R_Leg", 4, "RightLowerLeg"), ("J_R_Foot", 6, "RightFoot"), ("J_R_Toe", 20, "RightToes"),
        ("J_Neck", 9, "Neck"), ("J_Head", 10, "Head"), ("J_L_EyeLook", 21, "LeftEye"), ("J_R_EyeLook", 22, "RightEye"), ("J_chin_1", 23, "Jaw"),
    ];

    /// <summary>
    /// Static field initializers run before this body wherever they stand in the class, so
    /// fingerBones, declared further down, is already filled. Turning this constructor into an
    /// initializer of the maps would make the order of declarations matter.
    /// </summary>
    static CharacterModelDefine()
    {
        // Ordinal comparison makes bone names case-sensitive: "J_Hip" is found, "j_hip" is not.
        var toNumber = new Dictionary<string, int>(StringComparer.Ordinal);
        var toName = new Dictionary<int, string>();
        foreach (var (bone, number, human) in namedBones.Concat(fingerBones))
        {
            // One row feeds both maps: "J_L_HandIndex_2" leads to 28, and 28 to "Left Index
            // Intermediate". A repeated bone or number would silently replace the earlier entry.
            toNumber[bone] = number;
            toName[number] = human;
        }
        (boneToAvatarMap, avatarMapToString) = (toNumber, toName);
    }

    /// <summary>Five fingers a hand, three joints a finger, numbered from 24: left hand first, thumb to little finger.</summary>
    static readonly (string Bone, int Number, string Human)[] fingerBones =
    [
        ("J_L_HandThumb_1", 24, "Left Thumb Proximal"), ("J_L_HandThumb_2", 25, "Left Thumb Intermediate"), ("J_L_HandThumb_3", 26, "Left Thumb Distal"),
        ("J_L_HandIndex_1", 27, "Left Index Proximal"), ("J_L_HandIndex_2", 28, "Left Index Intermediate"), ("J_L_HandIndex_3", 29, "Left Index Distal"),
        ("J_L_HandMiddle_1", 30, "Left Middle Proximal"), ("J_L_HandMiddle_2", 31, "Left Middle Intermediate"), ("J_L_HandMiddle_3", 32, "Left Middle Distal"),
        ("J_L_HandRing_1", 33, "Left Ring Proximal"), ("J_L_HandRing_2", 34, "Left Ring Intermediate"), ("J_L_HandRing_3", 35, "Left Ring Distal"),
        ("J_L_HandPinky_1", 36, "Left Little Proximal"), ("J_L_HandPinky_2", 37, "Left Little Intermediate"), ("J_L_HandPinky_3", 38, "Left Little Distal"),
        ("J_R_HandThumb_1", 39, "Right Thumb Proximal"), ("J_R_HandThumb_2", 40, "Right Thumb Intermediate"), ("J_R_HandThumb_3", 41, "Right Thumb Distal"),
        ("J_R_HandIndex_1", 42, "Right Index Proximal"), ("J_R_HandIndex_2", 43, "Right Index Intermediate"), ("J_R_HandIndex_3", 44, "Right Index Distal"),
        ("J_R_HandMiddle_1", 45, "Right Middle Proximal"), ("J_R_HandMiddle_2", 46, "Right Middle Intermediate"), ("J_R_HandMiddle_3", 47, "Right Middle Distal"),
        ("J_R_HandRing_1", 48, "Right Ring Proximal"), ("J_R_HandRing_2", 49, "Right Ring Intermediate"), ("J_R_HandRing_3", 50, "Right Ring Distal"),
        ("J_R_HandPinky_1", 51, "Right Little Proximal"), ("J_R_HandPinky_2", 52, "Right Little Intermediate"), ("J_R_HandPinky_3", 53, "Right Little Distal"),
    ];

    /// <summary>The kind of part that an asset name stands for.</summary>
    public static ChildResourceType GetResourceType(string? name)
    {
        // Null counts as an empty name and ends as NONE. The prefix decides before any word is
        // looked for, so "prop_face" is a PROP, and "drs" alone is enough for BODY.
        var lower = (name ?? "").ToLowerInvariant();
        if (lower.StartsWith("prop", StringComparison.Ordinal))
            return ChildResourceType.PROP;
        if (lower.StartsWith("drs", StringComparison.Ordinal))
            return ChildResourceType.BODY;
        if (!lower.StartsWith("chr", StringComparison.Ordinal))
            return ChildResourceType.NONE;
        foreach (var (word, type) in partWords)
        {
            if (lower.Contains(word, StringComparison.Ordinal))
                return type;
        }
        // A "chr" name without a known word is still a character part, unlike a name with a
        // foreign prefix, which is NONE.
        return ChildResourceType.OPTION;
    }

    /// <summary>
    /// The order decides when a name holds several words: "chr_hair_body" is HAIR because that word
    /// is tested before "body".
    /// </summary>
    static readonly (string Word, ChildResourceType Type)[] partWords =
    [
        ("face", ChildResourceType.FACE), ("hair", ChildResourceType.HAIR), ("wpn", ChildResourceType.WEAPON),
        ("anml", ChildResourceType.ANIMAL), ("body", ChildResourceType.BODY),
    ];

    /// <summary>
    /// Check the result and not the number: a miss gives 0, which is also the number of the hips.
    /// </summary>
    public static bool TryGetHumanBodyBone(string name, out int humanBone)
    {
        if (boneToAvatarMap.TryGetValue(name, out humanBone))
            return true;
        humanBone = 0;
        return false;
    }

    /// <summary>
    /// An unknown number gives an empty string instead of an exception.
    /// </summary>
    public static string HumanBodyToString(int humanBone) => avatarMapToString.GetValueOrDefault(humanBone, "");

    /// <summary>The head's scale for a humanoid of that height scale: heads differ less than heights.</summary>
    public static Vector3 GetHumanHeadScale(float heightScale)
    {
        // Between the limits, head scale times height scale stays 0.95, so a taller body gets a
        // relatively smaller head. Height 157 gives 0.95 and 140 about 1.07, while 173 gives 0.86,
        // which is raised to 0.89. A height scale near 0 is not divided by and gives 0.95.
        var k = Maths.Near(heightScale, 0) ? 0.95f : 0.95f / heightScale;
        return new Vector3(Math.Clamp(k, 0.89f, 1.1f));
    }
}

/// <summary>The model data of one character model: its id, whether it is humanoid, its height and talk speed.</summary>
public sealed class CharacterModelData
{
    /// <summary>
    /// The height at which heightScale is 1. CharacterModelController.BASE_HEIGHT holds the same
    /// number separately, so the two have to be changed together.
    /// </summary>
    public const int BaseHeight = 157;

    public CharacterModelData(string? id, bool isHuman, int height, float talkSpeed)
    {
        this.id = id ?? "";
        this.isHuman = isHuman;
        this.height = height;
        // A height of 0 or less means unknown and gives scale 1. The cast prevents integer
        // division, which would turn 150 / 157 into 0 instead of 0.955.
        heightScale = height > 0 ? height / (float)BaseHeight : 1;
        // The limit is so small that in practice only 0 is replaced by 1; 0.01 and negative values
        // are kept.
        this.talkSpeed = Math.Abs(talkSpeed) < float.Epsilon * 8 ? 1 : talkSpeed;
    }

    public CharacterModelData(bool isHuman) : this("", isHuman, 0, 1) { }

    public CharacterModelData(bool isHuman, int height) : this("", isHuman, height, 1) { }

    /// <summary>
    /// Takes the character for human and leaves the height unknown, so the scale is 1 until
    /// UpdateHeight or UpdateHeightScale is called.
    /// </summary>
    public CharacterModelData(CharacterDefine.CharacterDefineData define) : this(define.shortAssetName, true, 0, define.talkSpeed) { }

    public string id { get; set; }
    public bool isHuman { get; set; }
    public float heightScale { get; set; } = 1;
    /// <summary>
    /// Setting height or heightScale directly leaves the other unchanged; the two Update methods
    /// keep them in step.
    /// </summary>
    public int height { get; set; }
    public float talkSpeed { get; set; } = 1;

    public void UpdateHeight(int value)
    {
        height = value;
        // A value of 0 or less is stored as the height but leaves the previous scale, whereas the
        // constructor falls back to 1.
        if (value > 0)
            heightScale = value / (float)BaseHeight;
    }

    public void UpdateHeightScale(float value)
    {
        heightScale = value;
        // The height is rounded to a whole number, so the pair can differ slightly: scale 1.1
        // gives 172.7, stored as 173, which would be a scale of 1.102. BuildModel passes on the
        // height, and its copy works out the scale from that.
        height = (int)Math.Round(value * BaseHeight, MidpointRounding.ToEven);
    }

    public override string ToString() => $"[CharacterData: id={id}, isHuman={isHuman}, heightScale={heightScale}]";
}
