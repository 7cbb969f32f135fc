namespace Lumivane.Engine.Rendering;

/// <summary>Draws one texture over the whole of a target, at once.</summary>
public static class Copier
{
    static readonly ShaderKey texelSize = "_MainTex_Size";
    static readonly ShaderValues copyValues = new();
    static readonly Material plain = new("Engine/Copy");

    // One triangle that overhangs the surface has no seam to shade twice.
    static readonly Mesh cover = new()
    {
        Name = "Cover",
        Positions = [new(-1, -1, 0), new(-1, 3, 0), new(3, -1, 0)],
        Uvs = [new(0, 0), new(0, 2), new(2, 0)],
        Indices = [0, 1, 2],
    };

    /// <summary>
    /// Copies, stretching to fit. A material sees the source as "_MainTex", and its size as "_MainTex_Size" (1 / width, 1 / height,
    /// width, height); its passes all draw unless one is named. A target may be copied onto itself, and its stencil then applies.
    /// </summary>
    public static void Copy(Texture source, RenderTarget destination, Material? material = null, int? pass = null) =>
        Copy(source, Surface.Of(destination), material, pass, null);

    static readonly Mesh border = new() { Name = "Border" };

    /// <summary>
    /// Draws a frame one pixel wide along the left, right, bottom and top edges of a target through every pass of the material, at
    /// depth 0.1, and leaves the rest of the target as it is. Each edge's texture coordinates are its place on the target.
    /// </summary>
    public static void DrawBorder(RenderTarget destination, Material material)
    {
        if (!Gpu.IsAttached || !destination.IsAlive)
            return;
        float x = 2f / destination.Width, y = 2f / destination.Height;
        (float Left, float Bottom, float Right, float Top)[] edges =
            [(-1, -1, -1 + x, 1), (1 - x, -1, 1, 1), (-1, -1, 1, -1 + y), (-1, 1 - y, 1, 1)];
        var positions = new Vector3[16];
        var uvs = new Vector2[16];
        var indices = new int[24];
        for (int i = 0; i < edges.Length; i++)
        {
            var (left, bottom, right, top) = edges[i];
            Vector2[] corners = [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];
            for (int c = 0; c < 4; c++)
            {
                positions[i * 4 + c] = new Vector3(corners[c], 0.1f);
                uvs[i * 4 + c] = (corners[c] + Vector2.One) / 2;
            }
            // Wound as the engine faces a flat triangle: clockwise on the target, y up.
            int[] quad = [0, 2, 1, 0, 3, 2];
            for (int k = 0; k < 6; k++)
                indices[i * 6 + k] = i * 4 + quad[k];
        }
        border.Positions = positions;
        border.Uvs = uvs;
        border.Colors = [.. Enumerable.Repeat(Color.White, 16)];
        border.Indices = indices;
        Painter.DrawFlat(Surface.Of(destination), new DrawItem(border, material, Matrix4x4.Identity), null, coversWhole: false);
    }

    /// <summary>Stretches a picture over the game's area of the window, for when no camera is running yet.</summary>
    public static void Show(Texture picture)
    {
        if (!Gpu.IsAttached)
            return;
        Surface.Screen.Bind(needsSamples: true, discardsColor: true);
        GpuState.Scissor(null);
        GpuState.Clear(Color.Black, depth: true);
        Copy(picture, Surface.Screen, null, null, null);
    }

    internal static void Copy(Texture source, in Surface destination, Material? material, int? pass, ShaderValues? values)
    {
        if (!Gpu.IsAttached || !source.IsAlive)
            return;
        if (ReferenceEquals(source, destination.Target))
            CopyThroughScratch(Surface.Of(destination.Target), destination, material, pass, values);
        else if (material is null && source is RenderTarget target)
            Stretch(Surface.Of(target), destination);
        else
            Draw(source, destination, material ?? plain, pass, values);
    }

    /// <summary>For a source that no shader can sample: the window, a part of a target, or the destination itself.</summary>
    internal static void CopyThroughScratch(in Surface source, in Surface destination, Material? material, int? pass, ShaderValues? values)
    {
        var scratch = ScratchTargets.Borrow(source.Area.Width, source.Area.Height);
        Stretch(source, Surface.Of(scratch));
        Copy(scratch, destination, material, pass, values);
        ScratchTargets.GiveBack(scratch);
    }

    static void Stretch(in Surface source, in Surface destination)
    {
        bool isWhole = source.Target is { } target && source.Area == target.Area && source.Area.Width == destination.Area.Width
            && source.Area.Height == destination.Area.Height && !ReferenceEquals(source.Target, destination.Target);
        uint from = isWhole ? source.Target!.NewestForWholeCopy() : source.Resolve();
        // A copy over all of a target replaces its picture, so its samples are not resolved first only to be written over.
        bool coversDestination = destination.Target is { } written && destination.Area == written.Area;
        uint to = coversDestination ? destination.Target!.PictureBufferToWriteOver() : destination.Resolve();
        destination.Bind(needsSamples: false, discardsColor: coversDestination);
        GpuState.CopyColor(from, source.Area, to, destination.Area);
    }

    static void Draw(Texture source, in Surface destination, Material material, int? pass, ShaderValues? values)
    {
        if (values != null)
            copyValues.SetAll(values);
        copyValues.Set(ShaderKey.MainTexture, source);
        copyValues.Set(texelSize, new Vector4(1f / source.Width, 1f / source.Height, source.Width, source.Height));
        // A picture of the destination's size lies on its pixels one for one.
        bool isOneForOne = source.Width == destination.Area.Width && source.Height == destination.Area.Height;
        var item = new DrawItem(cover, material, Matrix4x4.Identity) { Values = copyValues, TexelsOnPixels = isOneForOne };
        Painter.DrawFlat(destination, item, pass);
        copyValues.Clear();
    }
}
