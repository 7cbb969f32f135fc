namespace Lumivane.Engine.Rendering;

/// <summary>How a shader's premultiplied result meets what is there. Only Off and Alpha change the target's alpha.</summary>
public enum Blend { Off, Alpha, Add, Multiply, Screen }

/// <summary>Which faces are left out. Front faces wind clockwise.</summary>
public enum Cull { Off, Front, Back }

/// <summary>A depth or stencil test. Materials store these by number.</summary>
public enum Compare { Off = 0, Never = 1, Less = 2, Equal = 3, LessOrEqual = 4, Greater = 5, NotEqual = 6, GreaterOrEqual = 7, Always = 8 }

/// <summary>What becomes of the stencil value of a pixel that is drawn.</summary>
public enum StencilWrite { Keep, Zero, Replace }

/// <summary>The usual places in the drawing order.</summary>
public static class Queues
{
    public const int Background = 1000;
    public const int Opaque = 2000;

    /// <summary>Up to here things are drawn before <see cref="CameraStage.AfterOpaque"/>, near ones first; above, far ones first.</summary>
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}

/// <summary>The fixed-function state of one draw.</summary>
readonly record struct DrawState(
    Blend Blend,
    Cull Cull,
    Compare DepthTest,
    bool WritesDepth,
    bool WritesColor,
    Compare StencilTest,
    StencilWrite StencilWrite,
    int StencilReference,
    int StencilReadMask,
    int StencilWriteMask,
    bool IsMirrored = false,
    bool Clips = false)
{
    public bool UsesDepth => WritesDepth || DepthTest is not (Compare.Off or Compare.Always);
}
