/// <summary>
/// The shady style's overlay on one character: dark smoke that drifts over the picture wherever that character wrote its stencil id.
/// </summary>
public sealed class CharacterShadyPostEffect : MainCameraPostEffectParamBase
{
    public const string ShaderName = "Character/ShadyPostEffect";

    static readonly ShaderKey StencilId = new("_StencilID");
    static readonly ShaderKey Temporary = new("ShadyRTTemp");

    public int stencilID { get; private set; }

    /// <summary>Read afresh on every request.</summary>
    public static ShadyPostEffectDefine? define => BuiltIns.Load<ShadyPostEffectDefine>(ShadyPostEffectDefine.Path);

    public override Shader? shader => define?.shadyEffectShader;

    public override int order => 0;

    public void SetStencilID(int id)
    {
        stencilID = id;
        material?.Set(StencilId, id);
    }

    protected override void OnAwake() => material?.Set(PropertyId.RULE_TEXTURE, define?.ruleTex);

    protected override void OnFrame()
    {
        float t = GameTime.Elapsed;
        material?.Set(PropertyId.VALUE, t * 0.3f + Noise.At(0, t));
    }

    public override void OnUpdateCommand(CommandList commandBuffer)
    {
        if (target == null || targetTexture == null || material == null)
            return;
        // The temporary takes the target's samples, since only pictures of as many samples share a depth and stencil. The copy
        // draws into the target itself and tests its own stencil, so only this character's pixels change.
        commandBuffer.BorrowTemporary(Temporary, targetTexture.Width, targetTexture.Height, samples: targetTexture.Samples);
        commandBuffer.SetTarget(Temporary, target);
        commandBuffer.Copy(target, target, material, 0);
        commandBuffer.ReleaseTemporary(Temporary);
    }
}
