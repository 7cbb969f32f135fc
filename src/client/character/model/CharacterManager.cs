/// <summary>
/// The game-wide register of 3D characters by model index: it builds, places, shows and destroys them, orders their drawing by
/// distance from the camera every frame, and tells which character and body part a touch hits.
/// </summary>
[HookOrder(150)]
public sealed partial class CharacterManager : Halden.ComponentExtendSingleton<CharacterManager>
{
    public const int START_RENDER_QUEUE = 2000;
    /// <summary>
    /// The limit is inclusive, so GetFreeModelIndex searches 100 indices, 0 to 99.
    /// </summary>
    public const int MaxModelIndex = 99;
    public const int CharacterLayerMask = 1 << CharacterModelController.CharacterLayer;

    /// <summary>
    /// This dictionary finds a controller by index, and the list below holds the same controllers
    /// in drawing order. CreateCharacter and DestroyCharacter change both together, and a new way
    /// in or out must do so too.
    /// </summary>
    readonly Dictionary<int, CharacterModelController> _characterList = [];
    readonly List<CharacterModelController> _characterDepthList = [];
    CharacterDefine? _define;
    /// <summary>
    /// Puts the farthest character first, so that nearer ones get higher orders and are drawn over
    /// it. The factor 1000 keeps small gaps through the cast to int: for a at 3.0 and b at 5.2 the
    /// result is about 2200, so a goes after b. Gaps below a thousandth count as equal.
    /// </summary>
    static readonly Comparison<CharacterModelController> _byDistance = static (a, b) => (int)((Distance(b) - Distance(a)) * 1000);

    protected override void OnAwake()
    {
        _define = GetCharacterDefine();
    }

    /// <summary>
    /// A controller that is gone counts as distance 0, which lets the sort finish without an error
    /// and moves it to the near end.
    /// </summary>
    static float Distance(CharacterModelController controller) => controller != null ? controller.GetCameraRange() : 0;

    /// <summary>
    /// Takes the lowest index not in the dictionary: with 0, 1 and 3 in use it returns 2. Nothing
    /// is reserved, so a second call before CreateCharacter gives the same index. The result is -1
    /// when the range is full, and UpdateModel refuses that value.
    /// </summary>
    public int GetFreeModelIndex()
    {
        for (var index = 0; index <= MaxModelIndex; index++)
        {
            if (!_characterList.ContainsKey(index))
                return index;
        }
        return -1;
    }

    public CharacterModelController CreateCharacter(int index)
    {
        var controller = CharacterModelController.Create(index);
        _characterList[index] = controller;
        _characterDepthList.Add(controller);
        return controller;
    }

    /// <summary>Starts a build from part names and returns its controller at once; the completion tells how it went.</summary>
    public CharacterModelController? UpdateModel(int index, IEnumerable<string> parts, CharacterModelController.CompleteAction? completeAction, CharacterModelData? data)
    {
        // The completion runs with false before this method returns, so a caller must be ready for
        // it before it has the return value.
        if (index < 0)
        {
            EngineLog.Error("Model Index Out of Range");
            completeAction?.Invoke(false);
            return null;
        }
        var list = parts.ToList();
        string? face = null;
        bool hasBody = false, hasDress = false;
        // Each name counts for one kind, tested in the order body, face, dress prefix. If several
        // names contain "face", the last one is used to look up the character.
        foreach (var name in list)
        {
            if (name.Contains("body", StringComparison.Ordinal))
                hasBody = true;
            else if (name.Contains("face", StringComparison.Ordinal))
                face = name;
            else if (name.StartsWith("drs", StringComparison.Ordinal))
                hasDress = true;
        }
        // Data is made up only for a set that looks like a person, a face with a body or a dress.
        // For other sets null goes on to BuildModel as it is.
        if (data == null && face != null && (hasBody || hasDress))
            data = CreateCharacterDataFromLocal(face) ?? new CharacterModelData(true);
        return _UpdateModel(index, list, completeAction, data);
    }

    /// <summary>
    /// The face name is the key to the character table, both for the animal part and for the data.
    /// Parts are listed as body, face, hair, options, animal, and an animal part already among the
    /// options is not added twice.
    /// </summary>
    public CharacterModelController UpdateHumanModel(int index, string body, string face, string? hair, IEnumerable<string>? options,
        CharacterModelController.CompleteAction? completeAction, CharacterModelData? data)
    {
        List<string> parts = [body, face];
        if (!string.IsNullOrEmpty(hair))
            parts.Add(hair);
        parts.AddRange(options ?? []);
        // A keeper wears her team's ears and tail in every dress, as she does in battle and on her cards.
        if (_define?.GetCharacterData(face)?.animal is { Length: > 0 } animal && !parts.Contains(animal))
            parts.Add(animal);
        data ??= CreateCharacterDataFromLocal(face) ?? new CharacterModelData(true);
        return _UpdateModel(index, parts, completeAction, data);
    }

    /// <summary>
    /// A live controller at the index is used again, so references to it stay valid through a
    /// change of parts. Only an index without one gets a new controller.
    /// </summary>
    public CharacterModelController _UpdateModel(int index, List<string> parts, CharacterModelController.CompleteAction? completeAction, CharacterModelData? data)
    {
        var controller = _characterList.TryGetValue(index, out var existing) && existing != null ? existing : CreateCharacter(index);
        controller.BuildModel(parts, completeAction, data);
        return controller;
    }

    public CharacterModelData? CreateCharacterDataFromLocal(string face) =>
        _define?.GetCharacterData(face) is { } define ? new CharacterModelData(define) : null;

    /// <summary>
    /// Takes the controller out of both collections before destroying it, so the next depth sort
    /// does not meet it. An unknown index is ignored without a log entry.
    /// </summary>
    public void DestroyCharacter(int index)
    {
        if (!_characterList.Remove(index, out var controller))
            return;
        _characterDepthList.Remove(controller);
        if (controller != null)
            Life.DestroyNow(controller.Owner);
    }

    public void DestroyAllCharacter()
    {
        // The keys are copied first because DestroyCharacter removes entries from the dictionary
        // that is being walked.
        foreach (var index in _characterList.Keys.ToList())
            DestroyCharacter(index);
    }

    /// <summary>
    /// An unknown index is logged as an error, so use IsExist to ask whether one is there. The
    /// setters below go through this lookup, and with an unknown index they log and change nothing.
    /// </summary>
    public CharacterModelController? GetCharacterModelController(int index)
    {
        if (_characterList.TryGetValue(index, out var controller))
            return controller;
        EngineLog.Error("Not Contains character map, key;" + index);
        return null;
    }

    public CharacterModelController? GetCharacterModel(int index) => GetCharacterModelController(index) is { } controller && controller != null ? controller : null;

    public bool IsExist(int index) => _characterList.ContainsKey(index);

    public List<CharacterModelController> GetCharacterModelList() =>
        [.. _characterList.Where(entry => entry.Value != null).OrderBy(entry => entry.Key).Select(entry => entry.Value)];

    /// <summary>
    /// Sets both states: with models 0, 1 and 2 registered, the list [1] shows 1 and hides 0 and 2.
    /// Indices that are not registered have no effect.
    /// </summary>
    public void SetCharacterActiveList(int[] indices)
    {
        foreach (var (index, controller) in _characterList)
            controller.OrNull()?.SetModelActive(indices.Contains(index));
    }

    public void SetCharacterActiveAll(bool active)
    {
        foreach (var controller in _characterList.Values)
            controller.OrNull()?.SetModelActive(active);
    }

    public void SetCharacterPosition(int index, Vector3 position) => GetCharacterModelController(index).OrNull()?.Placement.Position = position;

    public void SetCharacterRotation(int index, Quaternion rotation) => GetCharacterModelController(index).OrNull()?.Placement.Rotation = rotation;

    public void SetCharacterTransform(int index, Vector3 position, Quaternion rotation)
    {
        if (GetCharacterModelController(index).OrNull() is not { } controller)
            return;
        controller.Placement.Position = position;
        controller.Placement.Rotation = rotation;
    }

    public void SetCharacterScale(int index, Vector3 scale) => GetCharacterModelController(index).OrNull()?.SetModelScale(scale);

    public void SetCharacterLookTarget(int index, Placement? target, float weight) => GetCharacterModelController(index).OrNull()?.SetLookTarget(target, weight);

    public bool IsProcessingMotion(int index) => GetCharacterModelController(index).OrNull()?.isProcessingMotion ?? false;

    public bool IsProcessingMotionAll() => _characterList.Values.Any(controller => controller != null && controller.isProcessingMotion);

    public static CharacterTouchData? CreateCharacterTouchData(CharacterModelController? controller, HitShape collider) =>
        controller == null ? null : new CharacterTouchData { modelIndex = controller.modelIndex, detail = controller.GetBodyType(collider) };

    /// <summary>The character and body part under the pointer, nearest first.</summary>
    public CharacterTouchData? GetTouchedCharacterData(float distance)
    {
        if (!GameCameraController.HasInstance || Rays.First(GameCameraController.Instance.GetCameraRay(), distance, CharacterLayerMask) is not { } hit)
            return null;
        // The shape that was hit lies somewhere inside the character, while the controller is
        // looked for on the topmost object. A character placed under another object is therefore
        // not found here.
        var controller = hit.Shape.Placement.Root.Owner.Get<CharacterModelController>();
        return controller != null ? CreateCharacterTouchData(controller, hit.Shape) : null;
    }

    /// <summary>Every touched part of the first character that the ray meets.</summary>
    public List<CharacterTouchData> GetTouchedAllCharacterPartsData(float distance)
    {
        var found = new List<CharacterTouchData>();
        if (!GameCameraController.HasInstance)
            return found;
        int? model = null;
        foreach (var hit in Rays.All(GameCameraController.Instance.GetCameraRay(), distance, CharacterLayerMask))
        {
            var controller = hit.Shape.Placement.Root.Owner.Get<CharacterModelController>();
            if (controller == null)
                continue;
            // The first hit with a controller fixes the model, and the walk ends at the first hit
            // on another one. Hits on models 3, 3, 5, 3 give two entries, both for model 3.
            model ??= controller.modelIndex;
            if (controller.modelIndex != model)
                break;
            found.Add(CreateCharacterTouchData(controller, hit.Shape)!);
        }
        return found;
    }

    /// <summary>The character table of the built-in resources, which everyone shares; none when they lack it.</summary>
    public static CharacterDefine? GetCharacterDefine() => BuiltIns.Load<CharacterDefine>(CharacterDefine.RESOURCE_PATH);

    /// <summary>
    /// The position in the sorted list becomes the drawing order, starting at 100: the farthest
    /// character gets 100, the next 101. An empty entry is skipped but still uses up its number.
    /// </summary>
    protected override void OnAfterFrame()
    {
        _characterDepthList.Sort(_byDistance);
        for (var i = 0; i < _characterDepthList.Count; i++)
        {
            if (_characterDepthList[i] is { } controller && controller != null)
                controller.SetRenderQueue(START_RENDER_QUEUE, i + 100);
        }
    }
}

/// <summary>Which character a touch hit, and where.</summary>
public sealed class CharacterTouchData
{
    public int modelIndex;
    public CharacterModelDefine.BodyType detail;
}
