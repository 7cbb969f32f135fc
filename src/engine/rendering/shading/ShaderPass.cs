namespace Lumivane.Engine.Rendering;

/// <summary>One drawing of the geometry: its state, and the names defined for its code.</summary>
sealed record ShaderPass
{
    public int Number { get; init; }

    public string[] Defines { get; init; } = [];

    /// <summary>A keyword that must be on, or off, for a renderer to draw this pass.</summary>
    public (ShaderKey Keyword, bool On)? Condition { get; init; }

    public PassSetting Blend { get; init; } = new((int)Rendering.Blend.Off);

    public PassSetting Cull { get; init; } = new((int)Rendering.Cull.Back);

    public PassSetting DepthTest { get; init; } = new((int)Compare.LessOrEqual);

    public PassSetting DepthWrite { get; init; } = new(1);

    public PassSetting ColorWrite { get; init; } = new(1);

    /// <summary>Whether the vertex stage's gl_ClipDistance[0] and [1], which it then writes both, cut away what lies below zero, before it is drawn.</summary>
    public PassSetting Clips { get; init; }

    public PassSetting StencilTest { get; init; } = new((int)Compare.Off);

    public PassSetting StencilReference { get; init; }

    public PassSetting StencilWrite { get; init; } = new((int)Rendering.StencilWrite.Keep);

    public PassSetting StencilReadMask { get; init; } = new(0xff);

    public PassSetting StencilWriteMask { get; init; } = new(0xff);

    public bool AppliesTo(in ShaderInputs inputs) => Condition is not { } condition || inputs.IsOn(condition.Keyword) == condition.On;

    public DrawState State(in ShaderInputs inputs) => new(
        (Blend)Blend.In(inputs),
        (Cull)Cull.In(inputs),
        (Compare)DepthTest.In(inputs),
        DepthWrite.In(inputs) != 0,
        ColorWrite.In(inputs) != 0,
        (Compare)StencilTest.In(inputs),
        (StencilWrite)StencilWrite.In(inputs),
        StencilReference.In(inputs),
        StencilReadMask.In(inputs),
        StencilWriteMask.In(inputs),
        Clips: Clips.In(inputs) != 0);
}

/// <summary>A number of a pass's state: a constant, plus a material's value when one is named.</summary>
readonly record struct PassSetting(int Constant, ShaderKey? Key = null)
{
    public int In(in ShaderInputs inputs) => Key is { } key ? Constant + (int)inputs.Holder(key).Number(key) : Constant;
}
