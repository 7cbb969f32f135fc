/// <summary>
/// How an effect template is shown: its placement and scale rule, the node that it attaches to and the one that it faces, its colour,
/// and whether one of its kind may live at a time. Clips name these from their events, and battles load them by id.
/// </summary>
public sealed class EffectDefine : DataAsset
{
    /// <summary>How an effect's scale combines with the scale of the node that it plays under.</summary>
    public enum ScaleMode
    {
        /// <summary>The scale multiplies the effect's own, under the parent's.</summary>
        CASCADE = 0,

        /// <summary>The world scale is the given one times the parent's smallest axis.</summary>
        FIT_MIN = 1,

        /// <summary>The world scale is the given one times the parent's largest axis.</summary>
        FIT_MAX = 2,

        /// <summary>The world scale is the given one, whatever the parent's.</summary>
        IGNORE_PARENT_SCALE = 3,
    }

    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale;

    /// <summary>Kept for the asset's sake; <see cref="ScaleMode.IGNORE_PARENT_SCALE"/> carries this rule.</summary>
    public bool ignoreParentScale;

    public ScaleMode scaleMode;

    /// <summary>Names the instance when the asset has no name, and lets a receiver recognise it later.</summary>
    public string effectName = "";

    /// <summary>The node (bone) it attaches to; empty means the given container.</summary>
    public string container = "";

    /// <summary>A node that the effect keeps turned to; empty for none.</summary>
    public string lookAtBone = "";

    /// <summary>Looks at that node on each collaborating character rather than on its own one.</summary>
    public bool lookAtAnother;

    public Color color;

    /// <summary>The effect template; its name is the pool's id for it.</summary>
    public Template? prefab;

    public bool isLossyScaleCustom;

    /// <summary>0: any number may live; otherwise at most one per layer and receiver.</summary>
    public int singletonLayer;

    public bool isSingletonEffect => singletonLayer != 0;
}
