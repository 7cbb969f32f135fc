public sealed partial class CachingEffect
{
    /// <summary>Problems met while an instance was initialised or played.</summary>
    [Flags]
    public enum InitializeErrorType
    {
        NONE = 0,

        /// <summary>Never set: initialisation has no time limit.</summary>
        TIMEOUT = 1,

        /// <summary>A particle emitter or animator of the instance was destroyed by the time it played.</summary>
        DESTROYED = 2,

        /// <summary>Preparing an emitter failed.</summary>
        EXCEPTION = 4,
    }

    /// <summary>Where and how one showing plays.</summary>
    public sealed class PlayArgs
    {
        internal static readonly PlayArgs _EMPTY = new();

        /// <summary>Seconds after which the instance stops itself; 0 for never.</summary>
        public float deadTime;
        public Vector3 localRotation;
        public Vector3 localPosition;
        public Vector3 scale = Vector3.One;
        public Color color = Color.White;
        public EffectDefine.ScaleMode scaleMode = EffectDefine.ScaleMode.CASCADE;

        /// <summary>The node it plays under; none plays it at the scene's root.</summary>
        public Placement? targetBoneTransform;

        public PlayArgs() { }

        public PlayArgs(Placement? target) => targetBoneTransform = target;

        public PlayArgs(SceneObject? target) => targetBone = target;

        public PlayArgs(Placement? target, Vector3 position, Vector3 angle) : this(target) => (localPosition, localRotation) = (position, angle);

        public PlayArgs(SceneObject? target, Vector3 position, Vector3 angle) : this(target) => (localPosition, localRotation) = (position, angle);

        public PlayArgs(Placement? target, Vector3 position, Vector3 angle, Vector3 scale, EffectDefine.ScaleMode scaleMode)
            : this(target, position, angle) => (this.scale, this.scaleMode) = (scale, scaleMode);

        public PlayArgs(SceneObject? target, Vector3 position, Vector3 angle, Vector3 scale, EffectDefine.ScaleMode scaleMode)
            : this(target, position, angle) => (this.scale, this.scaleMode) = (scale, scaleMode);

        public SceneObject? targetBone
        {
            get => targetBoneTransform == null ? null : targetBoneTransform.Owner;
            set => targetBoneTransform = value == null ? null : value.Placement;
        }

        /// <summary>Places, scales and colours the instance under its target.</summary>
        public void Apply(CachingEffect effect)
        {
            if (effect == null)
                return;
            foreach (var particle in effect.ParticleEntities)
            {
                if (particle != null)
                    particle.Tint = color;
            }
            var node = effect.Placement;
            var target = targetBoneTransform == null ? null : targetBoneTransform;
            node.SetParent(target, keepWorld: true);
            if (target != null)
                effect.Owner.SetLayerDeep(target.Owner.Layer);
            node.LocalPosition = localPosition;
            node.LocalEuler = localRotation;
            effect.DeadTime = deadTime;
            node.LocalScale = ScaleFor(effect, node);
        }

        Vector3 ScaleFor(CachingEffect effect, Placement node)
        {
            if (scaleMode == EffectDefine.ScaleMode.CASCADE)
                return scale * effect.DefaultScale;
            if (scaleMode is not (EffectDefine.ScaleMode.FIT_MIN or EffectDefine.ScaleMode.FIT_MAX or EffectDefine.ScaleMode.IGNORE_PARENT_SCALE))
                return effect.DefaultScale;
            var parent = node.Parent is { } p ? p.WorldScale : Vector3.One;
            node.LocalScale = effect.DefaultScale;
            var world = node.WorldScale;
            var own = new Vector3(Unscaled(0), Unscaled(1), Unscaled(2));
            return scaleMode switch
            {
                EffectDefine.ScaleMode.FIT_MIN => own * MathF.Min(parent.X, MathF.Min(parent.Y, parent.Z)),
                EffectDefine.ScaleMode.FIT_MAX => own * MathF.Max(parent.X, MathF.Max(parent.Y, parent.Z)),
                _ => own,
            };

            // The local scale that would give the instance a world scale of one on this axis, times the wanted scale.
            float Unscaled(int axis) => Maths.Near(world[axis], 0) ? 0 : scale[axis] * (effect.DefaultScale[axis] / world[axis]);
        }

        public static void Reset(CachingEffect effect) => _EMPTY.Apply(effect);
    }

    /// <summary>Settings given to the emitters of every instance of an id as soon as they exist.</summary>
    public sealed class PreInitializeArgs
    {
        /// <summary>The resource space that the emitters draw with (<see cref="ParticleEmitter.ResourceSpaceId"/>).</summary>
        public int ResourceSpaceId;

        /// <summary>Reaches the emitters only once they are found, so an instance of a template stored inactive goes without it.</summary>
        public void Apply(CachingEffect effect)
        {
            if (effect == null)
                return;
            foreach (var particle in effect.ParticleEntities)
            {
                if (particle != null)
                    particle.ResourceSpaceId = ResourceSpaceId;
            }
        }
    }

    /// <summary>Settings given to the emitters of every instance of an id once it has initialised.</summary>
    public sealed class PostInitializeArgs
    {
        /// <summary>
        /// Whether the emitters take a custom scale in the world in place of their node's
        /// (<see cref="ParticleEmitter.IsLossyScaleCustom"/>).
        /// </summary>
        public bool IsLossyScaleCustomForParticles;

        public void Apply(CachingEffect effect)
        {
            if (effect == null)
                return;
            foreach (var particle in effect.ParticleEntities)
            {
                if (particle != null)
                    particle.IsLossyScaleCustom = IsLossyScaleCustomForParticles;
            }
        }
    }

    /// <summary>The rest placement of one node under an animator, put back when the instance stops.</summary>
    public sealed class CapturedTransformProperty
    {
        internal Vector3 _localPosition;
        internal Vector3 _localScale;
        internal Quaternion _localRotation;

        public CapturedTransformProperty(Placement node)
        {
            SourceTransform = node;
            Capture();
        }

        public Placement SourceTransform { get; }

        public void Capture()
        {
            if (!Exists())
                return;
            (_localPosition, _localRotation, _localScale) = (SourceTransform.LocalPosition, SourceTransform.LocalRotation, SourceTransform.LocalScale);
        }

        public void Restore()
        {
            if (Exists())
                SourceTransform.SetLocal(_localPosition, _localRotation, _localScale);
        }

        bool Exists()
        {
            if (SourceTransform != null)
                return true;
            EngineLog.Error($"_sourceTransform == null(refEqualsNull:{SourceTransform is null})");
            return false;
        }
    }
}
