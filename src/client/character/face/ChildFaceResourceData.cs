/// <summary>The face part: it owns the lip sync, finds the eye bones and places the glints in the eyes every frame.</summary>
public sealed class ChildFaceResourceData : ChildResourceData
{
    public const string EyeDownShape = "blend_Iris.obj_EyeIris_Down";
    public static readonly Matrix4x4 TEXTURE_OFFSET_PLUS = Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);
    public static readonly Matrix4x4 TEXTURE_OFFSET_MINUS = Matrix4x4.CreateTranslation(-0.5f, -0.5f, 0);
    /// <summary>
    /// Added to the face's position along the world axes; it does not turn with the face.
    /// </summary>
    static readonly Vector3 EyePoint = new(0, 0.068f, 0.1f);

    /// <summary>
    /// True from PlayTalk until Reset, through the pauses of the voice as well; _talk.isTalk tells
    /// whether the mouth should move in this frame.
    /// </summary>
    bool _isTalk;
    readonly CharacterTalkAnimator _talk;
    readonly CharacterTalkFFT _fft;
    bool _usePosition;
    /// <summary>
    /// Where the source stood before it was made to follow the face; Reset puts it back there.
    /// </summary>
    Vector3 _defaultSourcePosition;
    /// <summary>
    /// The clip the source held when the talk began; OnUpdate ends the talk once the source holds
    /// another.
    /// </summary>
    SoundClip? _playingClip;
    readonly Placement? _leftEye;
    readonly Placement? _rightEye;
    Material? _eyeMaterial;
    SkinRenderer? _eyeBaseRenderer;
    SkinRenderer? _eyeRenderer;
    readonly int _talkSpeedId = Animator.Hash("TalkSpeed");
    CharacterFaceHighLightDefine.HighLightBlendShapeCorrection[] _selectedData = [];
    int[] _highLightBlendShapeIndexes = [];
    int _eyeDownBlendShapeIndex = -1;
    public float limitMax = 0.3f;
    public float downScale = 0.16f;

    public ChildFaceResourceData(int modelIndex, string name, Placement rootTransform, AnimatorGraph? controller, CharacterModelData data)
        : base(modelIndex, name, ChildResourceType.FACE, rootTransform, controller, data)
    {
        _talk = gameObject.Add<CharacterTalkAnimator>();
        _fft = gameObject.Add<CharacterTalkFFT>();
        _leftEye = transform.Find("J_Head_Face/J_L_EyeLook");
        _rightEye = transform.Find("J_Head_Face/J_R_EyeLook");
        // Must come before the loop over the materials, which looks up one shape index for each
        // entry selected here.
        InitializeHighLight(data.id);
        foreach (var entry in materials)
        {
            switch (entry.type)
            {
                case MaterialType.EYE:
                    _eyeMaterial = entry.material;
                    _eyeRenderer = entry.renderer as SkinRenderer;
                    if (_eyeRenderer?.Mesh is { } eyeMesh)
                        _eyeDownBlendShapeIndex = eyeMesh.IndexOfShape(EyeDownShape);
                    break;
                case MaterialType.EYE_BASE:
                    _eyeBaseRenderer = entry.renderer as SkinRenderer;
                    // Entry i is the shape index for _selectedData[i]; UpdateHighLight walks the
                    // two arrays side by side. Without a base mesh it stays empty and no lid shape
                    // counts.
                    if (_eyeBaseRenderer?.Mesh is { } baseMesh)
                        _highLightBlendShapeIndexes = [.. _selectedData.Select(correction => baseMesh.IndexOfShape(correction.blendShapeName))];
                    break;
            }
        }
    }

    public CharacterTalkAnimator talk => _talk;
    public CharacterTalkFFT fft => _fft;
    public Placement? leftEye => _leftEye;
    public Placement? rightEye => _rightEye;
    public bool isTalking => _isTalk;

    public void InitializeHighLight(string? id)
    {
        var define = BuiltIns.Load<CharacterFaceHighLightDefine>(CharacterFaceHighLightDefine.ResourcePath);
        if (define == null)
        {
            _selectedData = [];
            return;
        }
        // The default holds unless an option names the id. The first such option wins and replaces
        // the default entirely, so one with null data leaves no corrections at all.
        _selectedData = define.defaultData?.data ?? [];
        if (string.IsNullOrEmpty(id))
            return;
        foreach (var option in define.optionData ?? [])
        {
            if (option.names?.Contains(id, StringComparer.Ordinal) == true)
            {
                _selectedData = option.data ?? [];
                return;
            }
        }
    }

    /// <summary>Lifts the glints as the face turns up to the camera and as the lids close, and lowers them with the iris.</summary>
    public void UpdateHighLight(Vector3 uruPos, float uruPower, bool useBlendShape)
    {
        if (_eyeMaterial == null || !GameCameraController.HasInstance)
            return;
        var eye = transform.Position + EyePoint;
        var view = (GameCameraController.Instance.GetActiveCameraTransform().Position - eye).Normalized();
        // 0 with the camera level with the face and 1 with it straight above or below; the
        // absolute value makes both sides lift alike.
        var facing = MathF.Abs(Vector3.Dot(transform.Up, view));
        var down = _eyeRenderer != null ? Maths.Clamp01(_eyeRenderer.ShapeWeight(_eyeDownBlendShapeIndex) / 100) : 0;
        // With facing 0.5 and the iris shape at weight 50, lift is 0.075 - 0.08 = -0.005 at the
        // default downScale.
        var lift = facing * 0.15f - down * downScale;
        if (useBlendShape)
        {
            if (_leftEye != null)
            {
                var pitch = _leftEye.LocalEuler.X;
                // Turns 350 degrees into -10, so that a small turn past zero gives a small lift of
                // 0.5 and not a huge negative one. The left eye's pitch serves the whole material.
                if (pitch > 180)
                    pitch -= 360;
                lift += pitch * -0.05f;
            }
            var sum = 0f;
            if (_eyeBaseRenderer != null)
            {
                // A correction with limit 0.1 adds 0.05 at shape weight 50. The double bound
                // covers the case where the indexes were never filled.
                for (var i = 0; i < _selectedData.Length && i < _highLightBlendShapeIndexes.Length; i++)
                    sum += _selectedData[i].limit * Maths.Clamp01(_eyeBaseRenderer.ShapeWeight(_highLightBlendShapeIndexes[i]) / 100);
            }
            // The lid shapes can only raise the glints; a negative sum is dropped.
            lift = MathF.Max(lift, lift + sum);
        }
        var offset = new Vector3(uruPos.X, uruPos.Y + lift, uruPos.Z);
        // Moves the texture's centre to the origin, applies the offset and moves it back. For a
        // pure shift the outer two cancel out; they matter once a turn or a scale is put between
        // them.
        var matrix = TEXTURE_OFFSET_MINUS * Matrix4x4.CreateTranslation(offset) * TEXTURE_OFFSET_PLUS;
        _eyeMaterial.Set(CharacterPropertyId._HighLightLevel, uruPower);
        _eyeMaterial.Set(CharacterPropertyId._HighLightMatrix, matrix);
    }

    /// <summary>
    /// Without a source the mouth moves without a break until StopTalk, as OnUpdate has no voice to
    /// listen to.
    /// </summary>
    public void PlayTalk()
    {
        _isTalk = true;
        _talk.IsEnabled = true;
        animator?.SetParameter(_talkSpeedId, data.talkSpeed);
    }

    public void PlayTalk(SoundSource? source, bool usePosition, bool useAnimation)
    {
        // Comes first because it enables the talk animator, which the last line switches off again
        // when an animation is to move the mouth.
        PlayTalk();
        _fft.Setup(source);
        _usePosition = usePosition;
        if (source != null)
        {
            _playingClip = source.Clip;
            // Has to be noted now, because OnUpdate moves the source to the face from the next
            // update on.
            if (usePosition)
                _defaultSourcePosition = source.Placement.Position;
        }
        _talk.IsEnabled = !useAnimation;
    }

    public void StopTalk() => Reset();

    public void Reset()
    {
        // The position goes back before the source is let go. A second Reset finds no source and
        // moves nothing.
        if (_usePosition && _fft.audioSource != null)
            _fft.audioSource.Placement.Position = _defaultSourcePosition;
        _fft.audioSource = null;
        _playingClip = null;
        // Only starts the fade: the talk animator still takes up to 0.2 seconds to close the
        // mouth.
        _talk.isTalk = false;
        _isTalk = false;
    }

    public override void OnUpdate()
    {
        if (!_isTalk)
        {
            _talk.isTalk = false;
            return;
        }
        if (_fft.audioSource is not { } source)
        {
            _talk.isTalk = true;
            return;
        }
        // Another clip, or none, means the source no longer plays this voice, so the talk ends
        // here and the source gets its old place back.
        if (source.Clip != _playingClip)
        {
            Reset();
            return;
        }
        _fft.UpdateFFT();
        _talk.isTalk = _fft.isTalk;
        // Keeps the voice sounding from the face as the character moves.
        if (_usePosition)
            source.Placement.Position = transform.Position;
    }
}

/// <summary>How far each lid shape lifts the eye glints, for every character or for some by id.</summary>
public sealed class CharacterFaceHighLightDefine : DataAsset
{
    public const string ResourcePath = "CharacterFaceHighLightDefine";

    public Data? defaultData = new();
    public Data[]? optionData = [];

    public sealed class Data
    {
        public string[]? names = [];
        /// <summary>
        /// Null is read as no corrections by InitializeHighLight.
        /// </summary>
        public HighLightBlendShapeCorrection[]? data = [];
    }

    /// <summary>
    /// limit is the lift added at full shape weight, 100; lower weights add their share of it.
    /// </summary>
    public sealed record HighLightBlendShapeCorrection(string blendShapeName, float limit);
}

/// <summary>Places the glints of a face shown on its own, outside a character; its id is the second piece of its object's name.</summary>
[Stored]
public sealed class CharacterHightLight : Component
{
    public bool useBlendShape = true;
    public float limitMax = 0.3f;
    public float downScale = 0.16f;
    ChildFaceResourceData? _face;

    protected override void OnFirstFrame()
    {
        // An object named "face_1234_a" yields the id 1234, which InitializeHighLight looks up
        // among the options.
        var pieces = Owner.Name.Split('_');
        var data = new CharacterModelData(pieces.Length >= 2 ? pieces[1] : "", true, 0, 1);
        _face = new ChildFaceResourceData(0, "face", Placement, null, data);
    }

    protected override void OnAfterFrame()
    {
        if (_face == null)
            return;
        (_face.limitMax, _face.downScale) = (limitMax, downScale);
        _face.UpdateHighLight(Vector3.Zero, 1, useBlendShape);
    }
}

/// <summary>Lets one bone of the face follow one axis of another, within a range.</summary>
[Stored]
public sealed class CharacterExpressionBone : Component
{
    public enum AxisType { X = 0, Y = 1, Z = 2 }

    public enum TransformType { ROTATION = 0, POSITION = 1 }

    public enum CalcType { MULTI = 0 }

    public SceneObject? _target;
    public AxisType _axisType;
    public TransformType _transformType;
    public CalcType _calcType;
    public float _coefficient = 1;
    /// <summary>
    /// An open interval for the target's value less init; equal _min and _max switch the check off.
    /// </summary>
    public float _min;
    public float _max;
    /// <summary>
    /// The target's rest value on the chosen axis, in degrees for a rotation; OnFrame measures the
    /// range from it.
    /// </summary>
    public float init;
    public Quaternion _initTargetQuat = Quaternion.Identity;
    public Quaternion _initQuat = Quaternion.Identity;

    static float Component(Vector3 v, AxisType axis) => axis switch { AxisType.X => v.X, AxisType.Y => v.Y, _ => v.Z };

    static float Component(Quaternion q, AxisType axis) => axis switch { AxisType.X => q.X, AxisType.Y => q.Y, _ => q.Z };

    /// <summary>Records the rest values; an authoring step.</summary>
    public void Init()
    {
        if (_target == null)
            return;
        var local = _target.Placement;
        // Twice the arc tangent of one component over W is the turn about that axis: a quarter
        // turn about X has X and W both about 0.707, which gives 2 * 45 = 90 degrees.
        init = _transformType switch
        {
            TransformType.POSITION => Component(local.LocalPosition, _axisType),
            TransformType.ROTATION => 2 * MathF.Atan2(Component(local.LocalRotation, _axisType), local.LocalRotation.W) * Maths.DegreesPerRadian,
            _ => 0,
        };
        _initTargetQuat = local.LocalRotation;
        _initQuat = Placement.LocalRotation;
    }

    protected override void OnFrame()
    {
        if (_target == null)
            return;
        float v;
        switch (_transformType)
        {
            case TransformType.POSITION:
                v = Component(_target.Placement.LocalPosition, _axisType);
                break;
            case TransformType.ROTATION:
                // The turn since rest, not the whole local rotation: the recorded rest rotation is
                // taken out first.
                var q = Quaternion.Conjugate(_initTargetQuat) * _target.Placement.LocalRotation;
                v = 2 * MathF.Atan2(Component(q, _axisType), q.W) * Maths.DegreesPerRadian;
                if (!Maths.Near(v, 0) && init < 0)
                    v += 360;
                break;
            default:
                EngineLog.Error("TransformTypeが不正です. " + (int)_transformType);
                return;
        }
        // Outside the range the bone keeps its last pose and is not clamped to the limit. For a
        // position with init 0.2 and a range of 0 to 0.1, a target at 0.25 passes and one at 0.35
        // does not.
        if (_min != _max && !(_min < v - init && v - init < _max))
            return;
        // Scales the value itself, not its distance from init: a position of 0.25 with coefficient
        // 2 gives 0.5.
        if (_calcType == CalcType.MULTI)
            v *= _coefficient;
        var placement = Placement;
        if (_transformType == TransformType.POSITION)
        {
            var p = placement.LocalPosition;
            // Replaces one axis and keeps the other two as they are.
            placement.LocalPosition = _axisType switch { AxisType.X => p with { X = v }, AxisType.Y => p with { Y = v }, _ => p with { Z = v } };
        }
        else
        {
            var euler = _axisType switch { AxisType.X => new Vector3(v, 0, 0), AxisType.Y => new Vector3(0, v, 0), _ => new Vector3(0, 0, v) };
            // Built from the recorded rest rotation each time, so the turn does not add up from
            // frame to frame; Init must have recorded _initQuat for the bone to keep its rest
            // pose.
            placement.LocalRotation = _initQuat * Rotations.FromEuler(euler);
        }
    }
}
