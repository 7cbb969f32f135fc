/*
 * Hangs hit shapes on a character's bones and translates between a shape, its bone number and the
 * body region that was touched. UpdateCollider builds the shapes from a static table and fills two
 * opposite maps, which the lookups then read. New shapes start disabled, so SetEnableColliders has
 * to follow each rebuild before they can be used. Until the first build the lookups by shape and
 * by bone placement find nothing, while the region of a bone number comes from a fixed table.
 */
using BodyType = CharacterModelDefine.BodyType;

/// <summary>The invisible shapes on a character's humanoid bones that touches are cast against, and the body region of each.</summary>
public sealed class CharacterColliderController : Component
{
    public static readonly IReadOnlyDictionary<BodyType, string> BODY_TYPE_WORD = new Dictionary<BodyType, string>
    {
        [BodyType.NONE] = "", [BodyType.HEAD] = "頭", [BodyType.BODY] = "体", [BodyType.ARM] = "腕",
        [BodyType.CHEST] = "胸", [BodyType.HAND] = "手", [BodyType.LEG] = "脚",
    };

    /// <summary>
    /// Covers each bone that has a shape, and also bone 9, which counts as head but gets no shape
    /// of its own.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, BodyType> HumanBoneToBody = new Dictionary<int, BodyType>
    {
        [9] = BodyType.HEAD, [10] = BodyType.HEAD,
        [13] = BodyType.ARM, [14] = BodyType.ARM, [15] = BodyType.ARM, [16] = BodyType.ARM,
        [17] = BodyType.HAND, [18] = BodyType.HAND,
        [1] = BodyType.LEG, [2] = BodyType.LEG, [3] = BodyType.LEG, [4] = BodyType.LEG,
        [8] = BodyType.CHEST, [7] = BodyType.BODY, [0] = BodyType.BODY,
    };

    /// <summary>The shape of each bone that has one, in the bone's space; capsules lie along its X axis.</summary>
    static readonly Dictionary<int, Func<HitShape>> shapes = new()
    {
        [0] = () => new SphereShape { Center = new(0, -0.08f, 0.05f), Radius = 0.13f },
        [1] = () => Capsule(-0.2f, 0.07f, 0.4f),
        [2] = () => Capsule(0.2f, 0.07f, 0.4f),
        [3] = () => Capsule(-0.2f, 0.07f, 0.4f),
        [4] = () => Capsule(0.2f, 0.07f, 0.4f),
        [7] = () => new BoxShape { Center = new(0, 0.08f, -0.02f), Size = new(0.28f, 0.45f, 0.12f) },
        [8] = () => new CapsuleShape { Center = new(0, 0.1f, 0.05f), Radius = 0.07f, Length = 0.23f },
        [10] = () => new SphereShape { Center = new(0, 0.1f, 0), Radius = 0.15f },
        [13] = () => Capsule(-0.1f, 0.04f, 0.25f),
        [14] = () => Capsule(0.1f, 0.04f, 0.25f),
        [15] = () => Capsule(-0.15f, 0.03f, 0.3f),
        [16] = () => Capsule(0.15f, 0.03f, 0.3f),
        [17] = () => new SphereShape { Center = new(-0.05f, 0, 0), Radius = 0.05f },
        [18] = () => new SphereShape { Center = new(0.05f, 0, 0), Radius = 0.05f },
    };

    /// <summary>
    /// The sign of x decides which way along the bone the capsule lies, so paired bones mirror each
    /// other: 1 uses -0.2 and 2 uses 0.2.
    /// </summary>
    static CapsuleShape Capsule(float x, float radius, float length) => new() { Center = new(x, 0, 0), Radius = radius, Length = length };

    /// <summary>
    /// The two maps hold the same pairs in opposite directions and must be changed together.
    /// </summary>
    Dictionary<HitShape, int>? _colliderMap;
    Dictionary<int, HitShape>? _invColliderMap;

    public void UpdateCollider(IReadOnlyDictionary<int, Placement> boneMap)
    {
        _colliderMap = [];
        if (_invColliderMap != null)
        {
            // The old shapes go at once, before new ones are attached, so a rebuild doesn't leave
            // two sets on the same bones.
            foreach (var shape in _invColliderMap.Values)
                Life.DestroyNow(shape);
            _invColliderMap.Clear();
        }
        else
            _invColliderMap = [];
        foreach (var (bone, placement) in boneMap)
        {
            // Bones without an entry in the shape table, or without a placement, are passed over.
            if (_invColliderMap.ContainsKey(bone) || !shapes.TryGetValue(bone, out var make) || placement == null)
                continue;
            // The table holds factories because it is shared by all controllers, while each bone
            // needs a shape instance of its own.
            var shape = placement.Owner.Attach(make());
            shape.IsEnabled = false;
            _colliderMap[shape] = bone;
            _invColliderMap[bone] = shape;
        }
    }

    public void SetEnableColliders(bool enable)
    {
        if (_invColliderMap == null)
            return;
        foreach (var shape in _invColliderMap.Values)
        {
            if (shape != null)
                shape.IsEnabled = enable;
        }
    }

    /// <summary>
    /// Gives NONE for a null shape, before the first build, and for a shape that this controller
    /// did not make in its latest build.
    /// </summary>
    public BodyType GetBodyType(HitShape? collider) =>
        collider != null && _colliderMap != null && _colliderMap.TryGetValue(collider, out var bone) ? GetBodyType(bone) : BodyType.NONE;

    public static BodyType GetBodyType(int humanBone) => HumanBoneToBody.GetValueOrDefault(humanBone, BodyType.NONE);

    /// <summary>
    /// Answers with the placement the shape was attached to, thus only for bones that received one:
    /// bone 9 gives null although its region is head.
    /// </summary>
    public Placement? GetBodyTransform(int humanBone) =>
        _invColliderMap != null && _invColliderMap.TryGetValue(humanBone, out var shape) && shape != null ? shape.Placement : null;
}
