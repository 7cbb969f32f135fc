/// <summary>
/// Fades the face's talk layer in while the voice sounds and out while it is silent, and loops the talk pose nearest the mouth that
/// the face's other animation shows.
/// </summary>
[HookOrder(10)]
public sealed class CharacterTalkAnimator : Component
{
    /// <summary>
    /// Seconds for the talk layer to go from no weight to full weight, or back.
    /// </summary>
    public const float TALK_CHANGE_TIME = 0.2f;
    public const string TALK_LAYER = "TalkLayer";
    public const string MouthMeshName = "obj_Mth_Base";

    Animator? _animator;
    TalkDefine? _define;
    int _blendShapeCount;
    /// <summary>
    /// Entry i belongs to shape i of the mouth mesh, and values[i] of each VectorTalk here follows
    /// the same order.
    /// </summary>
    readonly List<BlendShapeData> _blendShapeDataList = [];
    VectorTalk _blendShapeVector = new(0);
    readonly Dictionary<string, int> _blendShapeNameToIndex = new(StringComparer.Ordinal);
    readonly List<TargetTalk> _targetTalkVector = [];
    TargetLength[] _targetLengthList = [];
    VectorTalk _calcBuffer = new(0);
    /// <summary>
    /// Stays -1 when there is no animator or no talk layer, and OnAfterFrame then does nothing.
    /// </summary>
    int _talkLayerIndex = -1;
    float _talkWeight;
    bool _prepared;

    /// <summary>
    /// Only sets the direction of the fade; the weight follows over TALK_CHANGE_TIME, so short gaps
    /// in the voice do not snap the mouth shut.
    /// </summary>
    public bool isTalk { get; set; }
    public IReadOnlyList<TargetTalk> targetVector => _targetTalkVector;
    public IReadOnlyList<TargetLength> targetLength => _targetLengthList;
    public TalkDefine? define => _define;
    public float talkWeight => _talkWeight;

    public sealed record BlendShapeData(string blendShapeName, SkinRenderer renderer, int index)
    {
        public float weight
        {
            get => renderer.ShapeWeight(index);
            set => renderer.SetShapeWeight(index, value);
        }
    }

    public sealed class VectorTalk(int length)
    {
        public int length { get; } = length;
        public float[] values { get; } = new float[length];

        public float sqrMagnitude
        {
            get
            {
                var sum = 0f;
                for (var i = 0; i < length; i++)
                    sum += values[i] * values[i];
                return sum;
            }
        }

        /// <summary>
        /// A squared sum under 0.00001 counts as 0, so a distance below about 0.003 is a perfect
        /// match.
        /// </summary>
        public float magnitude => sqrMagnitude is var sum && sum < 0.00001f ? 0 : MathF.Sqrt(sum);

        /// <summary>
        /// The root is divided by the number of shapes: a plain distance of 2 over 4 shapes gives
        /// 0.5. b must be at least as long as a.
        /// </summary>
        public static float Distance(VectorTalk a, VectorTalk b)
        {
            var sum = 0f;
            for (var i = 0; i < a.length; i++)
                sum += (a.values[i] - b.values[i]) * (a.values[i] - b.values[i]);
            return MathF.Sqrt(sum) / a.length;
        }

        public static float Dot(VectorTalk a, VectorTalk b)
        {
            var sum = 0f;
            for (var i = 0; i < a.length; i++)
                sum += a.values[i] * b.values[i];
            return sum;
        }
    }

    /// <summary>
    /// Prepare fills magnitude with the squared length. As the vector then holds only ones and
    /// zeros, that is the number of shapes the pose uses, 3 for a pose of three shapes.
    /// </summary>
    public sealed record TargetTalk(string name, int nameHash, VectorTalk vector, VectorTalk scale, float magnitude);

    public record struct TargetLength(int index, float length) : IComparable<TargetLength>
    {
        /// <summary>
        /// Sorts the greatest length first; lengths within 0.00001 of each other go by index.
        /// </summary>
        public readonly int CompareTo(TargetLength other) =>
            MathF.Abs(length - other.length) < 0.00001f ? index.CompareTo(other.index) : other.length.CompareTo(length);
    }

    protected override void OnCreated() => Prepare();

    /// <summary>
    /// Adds to the lists without clearing them, so it is written to run once for each component.
    /// </summary>
    void Prepare()
    {
        _animator = Owner.Get<Animator>();
        _define = BuiltIns.Load<TalkDefine>(TalkDefine.ResourcePath);
        _blendShapeCount = 0;
        isTalk = false;
        if (_define == null)
        {
            EngineLog.Error("TalkDefine not found.");
        }
        else
        {
            var mouth = Owner.GetAllInChildren<SkinRenderer>(includeInactive: true).FirstOrDefault(renderer => renderer.Owner.Name == MouthMeshName);
            var shapes = mouth?.Mesh?.Shapes ?? [];
            // With no mouth mesh the count is 0, and OnAfterFrame then never picks a pose.
            _blendShapeCount = shapes.Count;
            _blendShapeVector = new VectorTalk(_blendShapeCount);
            _calcBuffer = new VectorTalk(_blendShapeCount);
            for (var i = 0; i < shapes.Count; i++)
            {
                _blendShapeDataList.Add(new BlendShapeData(shapes[i].Name, mouth!, i));
                _blendShapeNameToIndex[shapes[i].Name] = i;
            }
            foreach (var talk in _define.talks)
            {
                var vector = new VectorTalk(_blendShapeCount);
                var scale = new VectorTalk(_blendShapeCount);
                foreach (var blend in talk.blends)
                {
                    // Shapes the mouth does not have, and values near 0, are left out and count as
                    // unused by the pose.
                    if (_blendShapeNameToIndex.TryGetValue(blend.blendShape, out var index) && MathF.Abs(blend.value) >= 0.00001f)
                        vector.values[index] = blend.value;
                }
                // Scales each used shape so that its target becomes 1. A pose value of 0.5 gets
                // scale 2, so a mouth at 0.25 reads 0.25 * 2 - 1 = -0.5, half way short. An unused
                // shape keeps scale 1 and target 0, so whatever weight it has counts as distance.
                for (var i = 0; i < _blendShapeCount; i++)
                {
                    if (MathF.Abs(vector.values[i]) < 0.00001f)
                        scale.values[i] = 1;
                    else
                        (scale.values[i], vector.values[i]) = (1 / vector.values[i], 1);
                }
                _targetTalkVector.Add(new TargetTalk(talk.name, Animator.Hash(talk.name), vector, scale, vector.sqrMagnitude));
            }
            _targetLengthList = new TargetLength[_targetTalkVector.Count];
            _prepared = true;
        }
        _talkLayerIndex = _animator?.FindLayer(TALK_LAYER) ?? -1;
    }

    protected override void OnAfterFrame()
    {
        if (_animator == null || _talkLayerIndex < 0)
            return;
        // The layer is silenced before the first Evaluate so that the weights read below come from
        // the other animation alone; otherwise the talk pose would influence its own choice.
        _animator.SetWeight(_talkLayerIndex, 0);
        var delta = GameTime.Delta;
        // A frame of 0.05 seconds moves the weight by 0.25.
        _talkWeight = Maths.Clamp01(_talkWeight + (isTalk ? delta : -delta) / TALK_CHANGE_TIME);
        if (_talkWeight <= 0)
            return;
        _animator.Evaluate();
        if (_blendShapeCount == 0 || !_prepared)
            return;
        // Renderer weights run to 100 and pose values to 1, hence the factor.
        for (var i = 0; i < _blendShapeCount; i++)
            _blendShapeVector.values[i] = _blendShapeDataList[i].weight * 0.01f;
        var best = -1;
        var bestLength = float.MinValue;
        for (var j = 0; j < _targetTalkVector.Count; j++)
        {
            var target = _targetTalkVector[j];
            for (var i = 0; i < _blendShapeCount; i++)
                _calcBuffer.values[i] = _blendShapeVector.values[i] * target.scale.values[i] - target.vector.values[i];
            // A perfect match gives 1, and the value falls, below 0 as well, with distance. On a
            // tie the earlier pose stays.
            var length = 1 - _calcBuffer.magnitude;
            _targetLengthList[j] = new TargetLength(j, length);
            if (length > bestLength)
                (best, bestLength) = (j, length);
        }
        for (var j = 0; j < _targetTalkVector.Count; j++)
        {
            var hash = _targetTalkVector[j].nameHash;
            // Blends over 0.2 seconds when the best pose changes: in a frame of 0.05 seconds the
            // best gains 0.25 and the others lose as much.
            var value = _animator.GetParameter(hash) + (j == best ? 5 : -5) * delta;
            _animator.SetParameter(hash, Maths.Clamp01(value));
        }
        _animator.SetWeight(_talkLayerIndex, _talkWeight);
        // The second evaluation puts the talk layer, at its faded weight, on top of the mouth just
        // measured.
        _animator.Evaluate();
    }
}
