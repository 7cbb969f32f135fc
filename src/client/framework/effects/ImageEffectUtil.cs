/*
 * Runs full-picture shader passes through two materials that the singleton creates on first use
 * and destroys with itself. The blur has two routes with the same arithmetic: ApplyBlur works at
 * once on borrowed scratch targets, while AddBlurCommand records the same steps with temporaries
 * that belong to the command list. Grey and sepia are both ApplyIntensity with fixed values. The
 * materials are shared, so each call sets the parameters it needs before drawing.
 */
namespace Halden;

/// <summary>Blur, intensity, grey and sepia passes over render targets, at once or recorded into a camera's command list.</summary>
public sealed class ImageEffectUtil : ComponentSingleton<ImageEffectUtil>
{
    const string BlurShader = "Halden/ImageEffect/Blur";
    const string IntensityShader = "Halden/SimpleIntensity";

    readonly ShaderKey _ADD_COLOR_ID = "_AddColor";
    readonly ShaderKey _INTENSITY_ID = "_Intensity";
    readonly ShaderKey _PARAMETER_ID = "_Parameter";
    readonly ShaderKey _BLUR_TEMP1_ID = "_BlurTemp1";
    readonly ShaderKey _BLUR_TEMP2_ID = "_BlurTemp2";
    Material? _blurMaterial;
    Material? _intensityMaterial;

    public Material blurMaterial => _blurMaterial ??= new Material(BlurShader) { Name = BlurShader };

    public Material intensityMaterial => _intensityMaterial ??= new Material(IntensityShader) { Name = IntensityShader };

    /// <summary>
    /// The blur uses the given pass and the one after it, so 1 stands for passes 1 and 2, and 3 for
    /// passes 3 and 4.
    /// </summary>
    public static void ApplyBlur(RenderTarget targetRT, int downsample, float blurSize, int blurIterations, bool includeAlpha) =>
        ApplyBlur(targetRT, downsample, blurSize, blurIterations, includeAlpha ? 3 : 1);

    /// <summary>Blurs a target in place: down by 2^downsample, then two passes for each iteration, each wider by a texel.</summary>
    public static void ApplyBlur(RenderTarget targetRT, int downsample, float blurSize, int blurIterations, int pass)
    {
        var manager = Instance;
        var (shift, reach) = Scale(downsample, blurSize);
        var material = manager.blurMaterial;
        material.Set(manager._PARAMETER_ID, new Vector4(reach, -reach, 0, 0));
        // A small side can shift down to 0, which is no valid size: 3 >> 2 is 0 and becomes 1,
        // while 1024 >> 2 is 256.
        int width = Math.Max(1, targetRT.Width >> shift), height = Math.Max(1, targetRT.Height >> shift);
        // One scratch target is held between steps: Blit takes the current one and hands back its
        // successor, so the single GiveBack at the end settles the loan for any number of
        // iterations. With none, the picture is just copied down and up again.
        var current = ScratchTargets.Borrow(width, height);
        Copier.Copy(targetRT, current);
        for (int i = 0; i < blurIterations; i++)
        {
            // With a reach of 1, three iterations use 1, 2 and 3.
            material.Set(manager._PARAMETER_ID, new Vector4(reach + i, -reach - i, 0, 0));
            current = Blit(current, material, pass);
            current = Blit(current, material, pass + 1);
        }
        Copier.Copy(current, targetRT);
        ScratchTargets.GiveBack(current);
    }

    public static void ApplyIntensity(RenderTarget sourceRT, RenderTarget destRT, float intensity, Color addColor)
    {
        var manager = Instance;
        var material = manager.intensityMaterial.Set(manager._INTENSITY_ID, intensity).Set(manager._ADD_COLOR_ID, addColor);
        Copier.Copy(sourceRT, destRT, material);
    }

    public static void ApplyGrayScale(RenderTarget sourceRT, RenderTarget destRT) => ApplyIntensity(sourceRT, destRT, 1, new Color(0, 0, 0, 0));

    /// <summary>
    /// Differs from grey in the added colour alone, which raises red and lowers green and blue,
    /// blue the most.
    /// </summary>
    public static void ApplySepia(RenderTarget sourceRT, RenderTarget destRT) =>
        ApplyIntensity(sourceRT, destRT, 1, new Color(0.191f, -0.054f, -0.221f, 0));

    /// <summary>Records the blur of a target into a command list, each pass with the reach it had when recorded.</summary>
    public static void AddBlurCommand(
        CommandList? commandBuffer, RenderTarget? targetRT, int downsample, float blurSize, int blurIterations, bool includeAlpha)
    {
        if (commandBuffer == null || targetRT == null)
        {
            EngineLog.Error("Cant add command");
            return;
        }
        var manager = Instance;
        var (shift, reach) = Scale(downsample, blurSize);
        int pass = includeAlpha ? 3 : 1;
        var material = manager.blurMaterial;
        var (first, second) = (manager._BLUR_TEMP1_ID, manager._BLUR_TEMP2_ID);
        material.Set(manager._PARAMETER_ID, new Vector4(reach, -reach, 0, 0));
        int width = Math.Max(1, targetRT.Width >> shift), height = Math.Max(1, targetRT.Height >> shift);
        commandBuffer.BorrowTemporary(first, width, height, targetRT.Filter);
        commandBuffer.BorrowTemporary(second, width, height, targetRT.Filter);
        commandBuffer.Copy(targetRT, first);
        // The passes run when the list is executed, after this loop has ended. A reach set on the
        // shared material would then be the last one for every pass, so it travels in separate
        // values with each copy.
        var values = new ShaderValues();
        for (int i = 0; i < blurIterations; i++)
        {
            values.Set(manager._PARAMETER_ID, new Vector4(reach + i, -reach - i, 0, 0));
            commandBuffer.Copy(first, second, material, pass, values);
            // The second copy brings the picture back to first, so first holds the result after
            // any number of iterations, including none.
            commandBuffer.Copy(second, first, material, pass + 1, values);
        }
        commandBuffer.Copy(first, targetRT);
        commandBuffer.ReleaseTemporary(first);
        commandBuffer.ReleaseTemporary(second);
    }

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The fields are used rather than the properties, which would create an unused material
        // just to destroy it.
        Life.DestroyNow(_blurMaterial);
        Life.DestroyNow(_intensityMaterial);
    }

    // The shift of the sides, at most 31, and the reach of the taps in texels of the smaller picture.
    static (int Shift, float Reach) Scale(int downsample, float blurSize)
    {
        // The mask wraps instead of clamping: 33 becomes 1, and -1 becomes 31.
        int shift = downsample & 31;
        // The long keeps the divisor positive at a shift of 31, where an int would turn negative.
        // A blurSize of 4 at a downsample of 2 gives a reach of 1, so the blur covers about the
        // same part of the full picture at any downsample.
        return (shift, blurSize / (1L << shift));
    }

    static RenderTarget Blit(RenderTarget source, Material material, int pass)
    {
        // Borrowed before the source is given back, so a pass cannot read and write the same
        // target. The caller must not use the source afterwards.
        var next = ScratchTargets.Borrow(source.Width, source.Height);
        Copier.Copy(source, next, material, pass);
        ScratchTargets.GiveBack(source);
        return next;
    }
}
