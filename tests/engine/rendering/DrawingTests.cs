/*
 * Draws small scenes and checks the pixels, the draw counts, the device's objects and the logged
 * errors. A test sets up the camera, quads and command lists that Studio and the helpers here give
 * it, calls Shoot for a picture, and names points in it from -1 to 1 with y upwards. Several tests
 * draw more than once, because what has to hold is that a later frame picks up a change, reuses
 * what the first one made, or allocates nothing. Paint, Puppet and Batch build the meshes, skinned
 * figures and single draw items that quads cannot stand for.
 */
namespace Lumivane.Engine.Tests.Rendering;

public sealed class DrawingTests : Studio
{
    [Fact]
    public void ATextureStandsUprightAndFollowsLaterWrites()
    {
        var texture = new Texture(PixelMap.Filled(2, 2, Blue)) { Filter = TextureFilter.Nearest };
        // Texture rows count from the top, so pixel (0, 0) shows at the upper left, where y is
        // positive in the view.
        texture.Write(0, 0, 1, 1, [255, 0, 0, 255]);
        Quad(new Material("Engine/Solid") { MainTexture = texture });
        AssertPixel(Red, Shoot(), -0.5f, 0.5f);

        // The first drawing has already sent the texture to the device, so this write must reach
        // it there too, and must leave the other pixels alone.
        texture.Write(1, 1, 1, 1, [0, 255, 0, 255]);
        var picture = Shoot();
        AssertPixel(Red, picture, -0.5f, 0.5f);
        AssertPixel(Blue, picture, 0.5f, 0.5f);
        AssertPixel(Green, picture, 0.5f, -0.5f);
    }

    [Fact]
    public void AHalvedTextureHoldsTheMeanOfEachFourPixelsAndComesBackWholeFromItsFile()
    {
        var pixels = new PixelMap(2, 2);
        // Red, green, blue and white, row by row. In each colour channel two of the four are 255
        // and two are 0, so their mean is the grey of 0.5 expected below.
        new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255 }.CopyTo(pixels.Bytes, 0);
        var texture = Texture.Decode(pixels.EncodePng())!;
        (texture.Filter, texture.IsHalved) = (TextureFilter.Nearest, true);
        Quad(new Material("Engine/Solid") { MainTexture = texture });
        var picture = Shoot();
        var grey = new Color(0.5f, 0.5f, 0.5f);
        AssertPixel(grey, picture, -0.5f, 0.5f);
        AssertPixel(grey, picture, 0.5f, -0.5f);
        // The size that callers see stays that of the whole picture, whatever the device holds.
        Assert.Equal((2, 2), (texture.Width, texture.Height));

        // The four colours cannot be had back from their mean, so the texture has to go to its
        // encoded bytes again.
        texture.IsHalved = false;
        picture = Shoot();
        AssertPixel(Red, picture, -0.5f, 0.5f);
        AssertPixel(Green, picture, 0.5f, 0.5f);
        AssertPixel(Blue, picture, -0.5f, -0.5f);
        AssertPixel(Color.White, picture, 0.5f, -0.5f);
    }

    [Fact]
    public void CoverageReadsAsWhiteOfThatAlpha()
    {
        var texture = new Texture(1, 1, TextureFormat.Coverage);
        texture.Write(0, 0, 1, 1, [128]);
        Quad(Blended(Red).Set("_MainTex", texture));
        Camera.Background = Blue;
        // 128 of 255 is an alpha of about a half, so red over blue gives half of each.
        AssertPixel(new Color(0.5f, 0, 0.5f), Shoot());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ATransparentTargetComposesAsIfDrawnDirectly(int samples)
    {
        Camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples);
        Camera.Background = Color.Clear;
        Camera.LayerMask = 1;
        // By its order this camera would come after the screen's, which has 0, yet the screen has
        // to show its finished picture.
        Camera.Order = 50;
        Quad(Blended(Red with { A = 0.5f }), size: 1);
        var screen = new SceneObject("Screen").Add<Camera>();
        // The copy comes first, since the values that must differ are set over it.
        screen.CopyFrom(Camera);
        (screen.Target, screen.LayerMask, screen.Order, screen.Background) = (null, 1 << 5, 0, Blue);
        Quad(Blended(Color.White).Set("_MainTex", Camera.Target)).Owner.Layer = 5;

        // The target holds colour already multiplied by alpha. Laid over blue that gives 0.5 red
        // and 0.5 blue; multiplying by alpha once more would leave only 0.25 red.
        AssertPixel(new Color(0.5f, 0, 0, 0.5f), Shoot());
        AssertPixel(new Color(0.5f, 0, 0.5f), Gpu.ReadScreen());
        AssertPixel(Blue, Gpu.ReadScreen(), 0.8f);
    }

    /// <summary>
    /// The later camera's blue quad lies behind the red one. Clearing the depth lets blue through;
    /// clearing nothing leaves red in front; clearing the colour paints green but keeps red's
    /// depth, so blue still fails against it.
    /// </summary>
    [Theory]
    [InlineData(CameraClear.Depth, "blue")]
    [InlineData(CameraClear.Nothing, "red")]
    [InlineData(CameraClear.Color, "green")]
    public void ALaterCameraDrawsOverWhatAnEarlierOneDrewNearerOnlyWhereItClearsDepth(CameraClear clear, string seen)
    {
        Camera.LayerMask = 1;
        Camera.Clear = CameraClear.Depth;
        Quad(Solid(Red), at: -Vector3.UnitZ);
        var later = new SceneObject("Later").Add<Camera>();
        later.CopyFrom(Camera);
        (later.LayerMask, later.Order, later.Clear, later.Background) = (1 << 5, 1, clear, Green);
        Quad(Solid(Blue), at: Vector3.UnitZ).Owner.Layer = 5;
        AssertPixel(seen switch { "blue" => Blue, "red" => Red, _ => Green }, Shoot());
    }

    [Fact]
    public void OrderComesBeforeQueueButTransparentThingsComeLast()
    {
        // What is drawn last with this shader is what shows, so the colour in the middle tells the
        // order of drawing.
        Material Overwriting(Color color, int queue) => new("Test/Stencil") { Tint = color, Queue = queue };
        // Red has the lower queue but the higher order, and shows because order is compared first.
        Quad(Overwriting(Red, 2000)).Order = 101;
        Quad(Overwriting(Green, 2009)).Order = 100;
        AssertPixel(Red, Shoot());

        // Neither of these has an order set, yet they come after the two above, because a queue of
        // 3000 counts as transparent. Among themselves the farther green goes first and the nearer
        // blue last.
        Quad(Overwriting(Blue, 3000), at: -Vector3.UnitZ);
        Quad(Overwriting(Green, 3000), at: Vector3.UnitZ);
        AssertPixel(Blue, Shoot());
    }

    [Fact]
    public void ARendererWithoutAMeshDrawsItsFiltersAndItsOwnMeshComesFirst()
    {
        // The small mesh reaches only 0.25 from the middle, so a black pixel at 0.6 shows that the
        // filter's mesh was drawn. The filter stays attached when the renderer gets a mesh again,
        // which then wins.
        var quad = Quad(Solid(Green));
        var small = Meshes.Quad(0.5f, 0.5f);
        (quad.Mesh, quad.Owner.Add<MeshFilter>().Mesh) = (null, small);
        var picture = Shoot();
        AssertPixel(Green, picture);
        AssertPixel(Color.Black, picture, 0.6f, 0.6f);
        Assert.Equal(small.Bounds.Size, quad.Bounds.Size);

        quad.Mesh = Meshes.Quad(2, 2);
        AssertPixel(Green, Shoot(), 0.6f, 0.6f);
    }

    [Fact]
    public void BackFacesAreLeftOutAndMirroringKeepsTheFront()
    {
        var quad = Quad(Solid(Red));
        // A negative scale reverses the winding of the triangles, so the choice of front faces has
        // to be reversed with it. The scale is still there for the half turn below, which then
        // shows the back.
        quad.Placement.LocalScale = new Vector3(-1, 1, 1);
        AssertPixel(Red, Shoot());
        quad.Placement.LocalEuler = new Vector3(0, 180, 0);
        AssertPixel(Color.Black, Shoot());
    }

    [Fact]
    public void ValuesKeywordsAndPassesFollowTheirPrecedence()
    {
        var shared = new Material("Test/Stencil");
        var left = Quad(shared, size: 1, at: new Vector3(-0.5f, 0, 0));
        var right = Quad(shared, size: 1, at: new Vector3(0.5f, 0, 0));
        // The global colour changes nothing here, as the material's own white goes before it.
        ShaderValues.Global.Set("_Color", Blue);
        AssertPixel(Color.White, Shoot(), -0.5f);

        shared.Tint = Red;
        // A renderer's own values go before its material's: left turns green while right keeps the
        // shared red. No material or renderer sets _Glow, so the global one reaches both and adds
        // blue.
        left.Values.Set("_Color", Green);
        ShaderValues.Global.Set("_Glow", Blue);
        AssertPixel(new Color(0, 1, 1), Shoot(), -0.5f);
        AssertPixel(new Color(1, 0, 1), Shoot(), 0.5f);

        // OwnMaterial gives this renderer a material of its own. The switches must not reach the
        // shared one, which is why left is checked again.
        right.OwnMaterial!.Switch("WHITE", true).Switch("SECOND_PASS", true);
        AssertPixel(new Color(0, 1, 1), Shoot(), -0.5f);
        AssertPixel(Color.Grey, Shoot(), 0.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void CopiesOntoTheCamerasOwnPictureKeepItsStencilAndLaterGeometry(int samples)
    {
        Camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples);
        Camera.Background = Red;
        Quad(new Material("Test/Stencil") { Tint = Red }.Set("_Stencil", 8), size: 1);
        Quad(Blended(Color.White), size: 0.2f, at: new Vector3(0.8f, 0.8f, 0));
        var afterOpaque = new CommandList("Shift");
        // The picture is source and destination at once. The shader moves each channel one along,
        // so the red picture turns green.
        afterOpaque.Copy(PictureRef.Camera, PictureRef.Camera, new Material("Test/Shift"));
        var masked = new CommandList("Masked");
        var whereEqual = new Material("Test/Stencil") { Tint = Blue }.Set("_Stencil", 8).Set("_StencilComp", 3);
        masked.Copy(Camera.Target, Camera.Target, whereEqual, pass: 0);
        // The lists are attached in the reverse of the order in which they have to run; the stage
        // decides, not the order of attaching.
        Camera.Attach(CameraStage.AfterEverything, masked);
        Camera.Attach(CameraStage.AfterOpaque, afterOpaque);

        var picture = Shoot();
        // The middle turns blue only if the stencil that the first quad wrote has outlived the
        // copy before it. The white corner is a transparent quad, drawn after that copy and onto
        // its result.
        AssertPixel(Blue, picture);
        AssertPixel(Green, picture, -0.8f);
        AssertPixel(Color.White, picture, 0.8f, 0.8f);
    }

    // One target's colour over the camera's depth and stencil: the draw tests the camera's stencil, the colour target keeps its own
    // colour outside it, and the camera's picture is left as it was. A copy afterwards draws into its own destination.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ADrawOverAnotherTargetsStencilColoursItsOwnTargetOnlyWhereThatStencilPasses(int samples)
    {
        var depth = Camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples) { Name = "Depth" };
        Camera.Background = Red;
        Quad(new Material("Test/Stencil") { Tint = Red }.Set("_Stencil", 8), size: 1);
        var color = new RenderTarget(Side, Side, samples: samples) { Name = "Colour" };
        var copied = new RenderTarget(Side, Side) { Name = "Copied" };
        var overlay = Quad(new Material("Test/Stencil") { Tint = Blue }.Set("_Stencil", 8).Set("_StencilComp", 3));
        // Switched off, the quad is left out of the camera's own drawing; the list below draws it
        // all the same.
        overlay.IsEnabled = false;
        var over = new CommandList("Over");
        over.SetTarget(color, depth);
        // The copy stands between the choice of target and the draw, and the draw must still go to
        // the colour target over the camera's stencil.
        over.Copy(depth, copied);
        over.Draw(overlay, overlay.Material!);
        Camera.Attach(CameraStage.AfterEverything, over);

        for (int frame = 0; frame < 2; frame++)
        {
            // Cleared for each frame, so that blue from the first cannot pass for the second's.
            color.Clear(Green);
            var picture = Shoot();
            AssertPixel(Red, picture);
            AssertPixel(Red, picture, 0.8f, 0.8f);
            var drawn = color.Read();
            AssertPixel(Blue, drawn);
            AssertPixel(Green, drawn, 0.8f, 0.8f);
            AssertPixel(Green, drawn, -0.8f, -0.3f);
            AssertPixel(Red, copied.Read());
        }
    }

    /// <summary>
    /// Each row differs from the colour target in one thing: its width, its samples or its missing
    /// depth. The last two rows rely on Side being 64, or the size would be refused first.
    /// </summary>
    [Theory]
    [InlineData(32, 64, 1, true, "one size")]
    [InlineData(64, 64, 4, true, "as many samples")]
    [InlineData(64, 64, 1, false, "no depth")]
    public void TargetsOfAnotherSizeOrSamplesOrWithoutDepthAreNotJoined(int width, int height, int samples, bool hasDepth, string why)
    {
        var color = new RenderTarget(Side, Side) { Name = "Colour" };
        var other = new RenderTarget(width, height, hasDepth, samples) { Name = "Other" };
        var list = new CommandList("Over");
        Assert.Contains(why, Assert.Throws<ArgumentException>(() => list.SetTarget(color, other)).Message);
        // The refused call must leave nothing behind in the list, which is used again below.
        Assert.Equal(0, list.Count);

        // A temporary is checked when the list runs: the mismatch is logged and the draws keep the camera's picture.
        Camera.Target = other;
        Camera.Background = Green;
        ShaderKey temporary = "_Colour";
        var quad = Quad(Solid(Blue));
        quad.IsEnabled = false;
        list.BorrowTemporary(temporary, Side, Side);
        list.SetTarget(temporary, PictureRef.Camera);
        list.Draw(quad, quad.Material!);
        Camera.Attach(CameraStage.AfterEverything, list);
        AssertPixel(Blue, Shoot());
        Assert.Contains(why, Assert.Single(Engine.TakeErrors()));
    }

    // A grade: the picture copied out plainly (from samples, resolved on the way), and copied back whole through a material.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void APictureCopiedOutAndBackWholeThroughAMaterialIsTheMaterialsResult(int samples)
    {
        Camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples);
        Camera.Background = Blue;
        Quad(Solid(Red), size: 1);
        ShaderKey whole = "_Whole";
        var grade = new CommandList("Grade");
        grade.BorrowTemporary(whole, Side, Side);
        grade.Copy(Camera.Target, whole);
        grade.Copy(whole, Camera.Target, new Material("Test/Shift"));
        Camera.Attach(CameraStage.AfterEverything, grade);

        // Blue shifts to red and red to green. The second frame has to give the same colours, so
        // the shift must not build up: shifted twice, the red quad would be blue.
        for (int frame = 0; frame < 2; frame++)
        {
            var picture = Shoot();
            AssertPixel(Green, picture);
            AssertPixel(Red, picture, 0.8f, 0.8f);
        }
    }

    [Fact]
    public void RecordedCopiesKeepTheirOwnValuesAndReuseTheirTemporaries()
    {
        ShaderKey half = "_Half";
        var shift = new Material("Test/Shift");
        var values = new ShaderValues();
        var commands = new CommandList("Twice");
        commands.BorrowTemporary(half, Side / 2, Side / 2);
        values.Set("_Add", new Vector4(1, 0, 0, 0));
        commands.Copy(PictureRef.Camera, half, shift, fixedValues: values);
        // The first copy must have kept the values it was recorded with. Black shifted plus (1, 0,
        // 0) is red; shifted again, with 0.5 blue added, it is (0, 1, 0.5). With the later values
        // in both copies it would be (0.5, 0, 0.5).
        values.Set("_Add", new Vector4(0, 0, 0.5f, 0));
        commands.Copy(half, PictureRef.Camera, shift, fixedValues: values);
        Camera.Attach(CameraStage.AfterEverything, commands);

        AssertPixel(new Color(0, 1, 0.5f), Shoot());
        // Counted once the temporary exists; a frame that made a new one instead of reusing it
        // would raise the number.
        int objects = Gpu.ObjectCount;
        Engine.Step(3);
        Assert.Equal(objects, Gpu.ObjectCount);
    }

    [Fact]
    public void ABorderFillsTheOutermostPixelsOfEachEdgeAndKeepsTheRest()
    {
        // Width and height differ, so that a mix-up of the two shows. The border is one pixel
        // wide: columns 0 and 15, rows 0 and 11.
        var target = Camera.Target = new RenderTarget(16, 12, hasDepth: true);
        Camera.Background = Blue;
        Shoot();
        Copier.DrawBorder(target, Solid(Red));
        var picture = target.Read();
        foreach (var (x, y) in new[] { (0, 5), (15, 5), (7, 0), (7, 11), (0, 0), (15, 11) })
            Assert.True(Vector4.Distance(Red.ToVector(), picture[x, y].ToVector()) < 0.02f, $"({x}, {y}): {picture[x, y]}");
        foreach (var (x, y) in new[] { (1, 5), (14, 5), (7, 1), (7, 10), (8, 6) })
            Assert.True(Vector4.Distance(Blue.ToVector(), picture[x, y].ToVector()) < 0.02f, $"({x}, {y}): {picture[x, y]}");
    }

    [Fact]
    public void ATextureSentAheadIsOnTheDeviceBeforeItsFirstDrawWhichSendsNoSecondCopy()
    {
        // A first frame makes objects of its own, so it has to pass before the textures are
        // counted.
        Shoot();
        var texture = new Texture(PixelMap.Filled(2, 2, Blue));
        var material = new Material("Engine/Solid") { MainTexture = texture };
        var before = Gpu.Objects.Textures;

        Assert.Equal([texture], material.Values.Textures);
        Assert.False(texture.IsOnDevice);
        texture.Upload();
        // The second call finds the texture there already and must not add another.
        texture.Upload();
        Assert.True(texture.IsOnDevice);
        Assert.Equal(before + 1, Gpu.Objects.Textures);

        Quad(material);
        AssertPixel(Blue, Shoot());
        Assert.Equal(before + 1, Gpu.Objects.Textures);

        // A texture let go before its turn to be sent comes back to the device no more.
        var gone = new Texture(PixelMap.Filled(2, 2, Red));
        Life.DestroyNow(gone);
        gone.Upload();
        Assert.False(gone.IsOnDevice);
        Assert.Equal(before + 1, Gpu.Objects.Textures);
    }

    [Fact]
    public void TheDeviceCountsItsObjectsByKindAndFreesThemWithTheirOwnersButKeepsItsPrograms()
    {
        // The screen's own target is made by the first frame.
        Shoot();
        var empty = Gpu.Objects;
        var target = new RenderTarget(Side, Side, hasDepth: true);
        var texture = new Texture(PixelMap.Filled(2, 2, Blue));
        Camera.Target = target;
        var quad = Quad(new Material("Engine/Solid") { MainTexture = texture });
        AssertPixel(Blue, Shoot());

        var drawn = Gpu.Objects;
        // At least two more: the texture itself and the one behind the render target.
        Assert.True(drawn.Textures >= empty.Textures + 2, $"{drawn} against {empty}");
        Assert.True(drawn.Buffers > empty.Buffers && drawn.Targets > empty.Targets && drawn.Programs > empty.Programs, $"{drawn} against {empty}");
        Engine.Step(3);
        Assert.Equal(drawn, Gpu.Objects);

        Camera.Target = null;
        Life.DestroyNow(target);
        Life.DestroyNow(texture);
        // The mesh is destroyed by itself, beside the object that draws it.
        Life.DestroyNow(quad.Mesh);
        Life.DestroyNow(quad.Owner);
        Engine.Step();
        // The counts return to those of the empty scene, but for the programs, which stay for
        // later draws.
        Assert.Equal(empty with { Programs = drawn.Programs }, Gpu.Objects);
    }

    [Fact]
    public void ViewportsAndScissorsConfineDrawing()
    {
        Camera.Viewport = new Rect(0, 0.5f, 1, 0.5f);
        Camera.Background = Blue;
        // Rectangles are fractions of the picture, counted from the lower left. This one covers
        // the left half and reaches beyond the height, so only its width confines the draw. The
        // lower half lies outside the viewport, where not even the background is painted.
        Drawing.Add(new Batch(new DrawItem(Meshes.Quad(9, 9), Solid(Red), Matrix4x4.Identity) { Scissor = new Rect(0, -1, 0.5f, 2) }));
        var picture = Shoot();
        AssertPixel(Red, picture, -0.5f, 0.5f);
        AssertPixel(Blue, picture, 0.5f, 0.5f);
        AssertPixel(Color.Black, picture, -0.5f, -0.5f);
    }

    [Fact]
    public void ACamerasScissorConfinesWhatItSeesButNotItsClearAndAnItemsOwnGoesFirst()
    {
        Camera.Background = Blue;
        Camera.Scissor = new Rect(0, 0.5f, 1, 0.5f);
        Quad(Solid(Red), size: 4);
        // The item's own rectangle replaces the camera's rather than being cut by it: green shows
        // at (-0.75, -0.5), below the half that the camera allows.
        Drawing.Add(new Batch(new DrawItem(Meshes.Quad(9, 9), Solid(Green), Matrix4x4.Identity) { Scissor = new Rect(0, 0, 0.25f, 1) }));
        var picture = Shoot();
        AssertPixel(Red, picture, 0.5f, 0.5f);
        AssertPixel(Blue, picture, 0.5f, -0.5f);
        AssertPixel(Green, picture, -0.75f, -0.5f);
    }

    [Fact]
    public void WhatIsOutOfViewIsNotDrawnAndNotVisible()
    {
        // The view ends at 1 and the quad reaches 1 to each side of its middle: at 2.1 its edge is
        // at 1.1, out of view, and at 1.9 it is at 0.9, just inside.
        var quad = Quad(Solid(Red), at: new Vector3(2.1f, 0, 0));
        Engine.Step();
        Assert.Equal((0, false), (Gpu.Stats.DrawCalls, quad.IsVisible));
        quad.Placement.Position = new Vector3(1.9f, 0, 0);
        Engine.Step();
        Assert.Equal((new DrawStats(1, 2), true), (Gpu.Stats, quad.IsVisible));
        // Now the quad is in view but its layer is not in the mask, which must count as not
        // visible too.
        Camera.LayerMask = 1 << 12;
        Engine.Step();
        Assert.Equal((0, false), (Gpu.Stats.DrawCalls, quad.IsVisible));
    }

    // Skinned by the vertex stage and on the processor ahead of the draw, and moved again after a first picture.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BonesAndBlendShapesMoveOnlyTheirOwnRenderer(bool onProcessor)
    {
        // The switch is static and outlives this test, so the old value is put back in the finally
        // block even when an assertion fails.
        bool before = SkinRenderer.SkinsOnProcessor;
        SkinRenderer.SkinsOnProcessor = onProcessor;
        try
        {
            var (skin, bone) = Puppet();
            // Cloned before the bone and the weight change, the twin has to keep the resting pose
            // at x = 0 in both pictures, though the other moves.
            var twin = Life.Clone(skin);
            twin.Placement.Position = new Vector3(0, -0.7f, 0);
            bone.LocalPosition = new Vector3(0.6f, 0, 0);
            // Weights are in hundredths: 50 of a shape that lifts by 1 gives 0.5. The quad then
            // spans 0.3 to 0.7 in height, so (0.6, 0) is empty.
            skin.SetShapeWeight(skin.Mesh!.IndexOfShape("up"), 50);

            var picture = Shoot();
            AssertPixel(Red, picture, 0.6f, 0.5f);
            AssertPixel(Color.Black, picture, 0.6f, 0);
            AssertPixel(Color.Black, picture);
            AssertPixel(Red, picture, 0, -0.7f);

            bone.LocalPosition = new Vector3(-0.6f, 0, 0);
            // Half the width leaves the quad between -0.7 and -0.5. Without the scale it would
            // reach -0.8 and cover the black point at -0.75.
            bone.LocalScale = new Vector3(0.5f, 1, 1);
            skin.SetShapeWeight(skin.Mesh!.IndexOfShape("up"), 0);
            picture = Shoot();
            AssertPixel(Red, picture, -0.6f, 0);
            AssertPixel(Color.Black, picture, -0.6f, 0.5f);
            AssertPixel(Color.Black, picture, -0.75f, 0);
            AssertPixel(Red, picture, 0, -0.7f);
        }
        finally
        {
            SkinRenderer.SkinsOnProcessor = before;
        }
    }

    [Fact]
    public void AMeshThatGrowsAndShrinksKeepsEachVertexsOwnChannels()
    {
        var strips = Quad(Solid(Color.White)).Mesh!;
        Paint(strips, Red);
        AssertPixel(Red, Shoot());

        // Twice the vertices of before, then half again below: the channels have to change size
        // together, or a strip would show another's colour.
        Paint(strips, Blue, Green);
        var picture = Shoot();
        AssertPixel(Blue, picture, -0.5f);
        AssertPixel(Green, picture, 0.5f);

        Paint(strips, Green);
        AssertPixel(Green, Shoot(), -0.5f);
    }

    // Side by side across the view, a strip of each colour in its vertices, with a quad's normals and uvs.
    static void Paint(Mesh mesh, params Color[] colors)
    {
        // The view is 2 wide. Two colours give strips 1 wide, whose middles the shift below puts
        // at 1 * 0.5 - 1 = -0.5 and 1 * 1.5 - 1 = 0.5.
        float width = 2f / colors.Length;
        var strip = Meshes.Quad(width, 2);
        int corners = strip.VertexCount;
        var (positions, normals, uvs, indices) = (strip.Positions.ToArray(), strip.Normals.ToArray(), strip.Uvs.ToArray(), strip.Indices.ToArray());
        mesh.Positions = [.. colors.SelectMany((_, i) => positions.Select(position => position + new Vector3(width * (i + 0.5f) - 1, 0, 0)))];
        mesh.Normals = [.. colors.SelectMany(_ => normals)];
        mesh.Uvs = [.. colors.SelectMany(_ => uvs)];
        mesh.Colors = [.. colors.SelectMany(color => Enumerable.Repeat(color, corners))];
        // Each strip's indices start where the vertices of the strip before it end.
        mesh.Indices = [.. colors.SelectMany((_, i) => indices.Select(index => i * corners + index))];
    }

    [Fact]
    public void AWarmUpDrawsWhatIsSwitchedOffWhereNothingShowsIt()
    {
        Camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples: 4);
        var hidden = Quad(Solid(Red));
        hidden.IsEnabled = false;
        Shoot();
        // Set to zero so that the one draw call counted below is the warm-up's.
        Gpu.Stats = default;

        Warmup.Draw(Camera, [hidden.Owner]);
        // The warm-up runs outside a frame and must leave no current camera behind.
        Assert.Equal((1, (Camera?)null), (Gpu.Stats.DrawCalls, Camera.Current));
        var picture = Camera.Target.Read();
        AssertPixel(Color.Black, picture, -0.5f, 0.5f);
        AssertPixel(Color.Black, picture, 0.5f, -0.5f);
        Assert.Empty(Engine.TakeErrors());
    }

    /// <summary>
    /// A stencil test that writes nothing is left out where every value that the target's stencil may hold since its clear passes
    /// it, and kept where a mask drawn before it may fail it; either way the picture is the one that the test gives.
    /// </summary>
    [Theory]
    [InlineData(false, 6, false, "blue", "blue")]
    [InlineData(true, 6, true, "red", "blue")]
    [InlineData(true, 3, true, "blue", "green")]
    [InlineData(false, 3, true, "green", "green")]
    public void AStencilTestThatEveryPixelPassesIsLeftOut(bool masked, int comparison, bool tested, string middle, string corner)
    {
        Camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples: 4);
        // Another character's value, 8 + 1, lies under the whole view, and a mask's, 3 + 1, in its middle.
        Quad(new Material("Test/Stencil") { Tint = Green }.Set("_Stencil", 8)).Order = -2;
        if (masked)
            Quad(new Material("Test/Stencil") { Tint = Red }.Set("_Stencil", 3), size: 1).Order = -1;
        // Comparison 6 passes where the values differ, 3 where they match. Unmasked, the target
        // cannot hold this quad's value, so 6 passes everywhere and the test may go. With the
        // mask, 6 fails in the middle and 3 passes only there; without it, 3 fails everywhere and
        // the test must stay.
        Quad(new Material("Test/Stencil") { Tint = Blue }.Set("_Stencil", 3).Set("_StencilComp", comparison).Set("_StencilWrite", 0)).Order = 1;

        var picture = Shoot();
        // This quad has the highest order and is drawn last, so the device's state after the frame
        // still shows whether its test was on.
        Assert.Equal(tested, Gpu.Api.IsEnabled(Silk.NET.OpenGL.EnableCap.StencilTest));
        Color Named(string name) => name switch { "red" => Red, "green" => Green, _ => Blue };
        AssertPixel(Named(middle), picture);
        AssertPixel(Named(corner), picture, 0.8f, 0.8f);
        Assert.Empty(Engine.TakeErrors());
    }

    [Fact]
    public void AMovingSceneWithEffectsAllocatesNothing()
    {
        Camera.Target = new RenderTarget(Side, Side, hasDepth: true, samples: 4);
        var (skin, bone) = Puppet();
        var strip = Quad(Blended(Blue));
        var commands = new CommandList("Effect");
        commands.BorrowTemporary("_Small", 8, 8);
        commands.Copy(PictureRef.Camera, new ShaderKey("_Small"));
        commands.Copy(PictureRef.Camera, PictureRef.Camera, new Material("Test/Shift"));
        Camera.Attach(CameraStage.AfterEverything, commands);

        long before = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            // The first five frames may allocate while buffers and temporaries are made. The
            // reading comes before this frame's changes, so the changes are measured as well.
            if (frame == 5)
                before = GC.GetAllocatedBytesForCurrentThread();
            bone.LocalPosition = new Vector3(frame / 20f, 0, 0);
            skin.SetShapeWeight(0, frame + 1);
            // Giving the mesh its positions again in each frame makes it count as changed, so
            // sending it to the device is measured too.
            strip.Mesh!.Positions = skin.Mesh!.Positions;
            strip.Values.Set("_Color", Blue * frame);
            FrameLoop.Step(0.03);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WhatTheCollectorFindsDroppedIsDeletedInALaterFrameWithoutAllocating()
    {
        Camera.Target = new RenderTarget(Side, Side, hasDepth: true);
        // The quad is made in a method of its own, so that no local variable here can keep its
        // mesh or texture alive through the collection.
        DropDrawnQuad();
        Shoot();
        int before = Gpu.ObjectCount;
        GC.Collect();
        // Finalizers run on a thread of their own, so the test waits for them; the device's
        // objects are deleted in the next frame, on the thread that draws.
        GC.WaitForPendingFinalizers();

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        FrameLoop.Step(0.03);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.True(Gpu.ObjectCount < before, $"{Gpu.ObjectCount} objects, {before} before.");
    }

    // A textured quad drawn once and destroyed, with nothing left holding its mesh or its texture.
    void DropDrawnQuad()
    {
        var quad = Quad(new Material("Engine/Solid") { MainTexture = new Texture(PixelMap.Filled(2, 2, Red)) });
        Shoot();
        Life.DestroyNow(quad.Owner);
    }

    [Fact]
    public void BrokenShadersAndMeshesAreReportedOnceByName()
    {
        Quad(new Material("Test/Broken"));
        // One vertex with indices up to 2: the mesh points past its own end.
        Quad(Solid(Red)).Mesh = new Mesh { Name = "Torn", Positions = [default], Indices = [0, 1, 2] };
        Engine.Step(2);
        // Two frames were drawn, but Collection accepts exactly one report for each, in this
        // order.
        Assert.Collection(Engine.TakeErrors(), text => Assert.Contains("Test/Broken", text), text => Assert.Contains("Torn", text));
    }

    [Fact]
    public void ShadersCompiledAheadAreLinkedOnlyAtTheirFirstDrawAndStillReportBreakage()
    {
        int programs = Gpu.Objects.Programs;
        Shader.CompileAll();
        int ahead = Shader.CompiledAhead;
        Assert.True(ahead > Shader.Names.Count, $"{ahead} variants compiled ahead.");
        // Compiling ahead links nothing, so the number of programs has not moved yet.
        Assert.Equal(programs, Gpu.Objects.Programs);

        Quad(Solid(Red));
        AssertPixel(Red, Shoot());
        // The first draw takes what it needs from the variants compiled ahead and links it, so one
        // number falls while the other rises.
        Assert.InRange(Shader.CompiledAhead, 0, ahead - 1);
        Assert.InRange(Gpu.Objects.Programs, programs + 1, programs + 4);

        Quad(new Material("Test/Broken"), size: 0.5f);
        Engine.Step(2);
        Assert.Collection(Engine.TakeErrors(), text => Assert.Contains("Test/Broken", text));
    }

    [Fact]
    public void APassThatClipsCutsAwayWhatItsVertexStagePutsBelowZero()
    {
        Camera.Background = Blue;
        Quad(new Material("Test/Clip"));
        // This quad lies in the half that is cut away, so its pixel shows whether clipping was
        // left on for a pass that does not clip.
        Quad(Solid(Green), size: 0.2f, at: new Vector3(-0.8f, 0.8f, 1));

        var picture = Shoot();
        AssertPixel(Blue, picture, -0.5f);
        AssertPixel(Red, picture, 0.5f);
        // What does not clip draws whole.
        AssertPixel(Green, picture, -0.8f, 0.8f);
    }

    [Fact]
    public void AHeldPictureStandsInForFramesThatNoCameraDrawsUntilOneDoes()
    {
        Camera.IsEnabled = false;
        var loading = new Texture(PixelMap.Filled(2, 2, Red));
        Drawing.ShownUntilDrawn = loading;
        AssertPixel(Red, Shoot());
        AssertPixel(Red, Shoot());

        Camera.IsEnabled = true;
        Camera.Background = Blue;
        AssertPixel(Blue, Shoot());
        // Drawing owns the held picture: the first frame that a camera draws destroys it, so the
        // caller must not use it afterwards.
        Assert.False(loading.IsAlive);
        Assert.Null(Drawing.ShownUntilDrawn);

        // Once let go, a frame without cameras is black again.
        Camera.IsEnabled = false;
        AssertPixel(Color.Black, Shoot());
    }

    /// <summary>
    /// The shaders under Test/ are left out, since Test/Broken is meant to fail.
    /// </summary>
    [Fact]
    public void EveryShaderOfTheEngineCompiles() =>
        Assert.All(Shader.Names.Where(name => !name.StartsWith("Test/")), name => Assert.True(Shader.Named(name).Check()));

    static (SkinRenderer Skin, Placement Bone) Puppet()
    {
        var skin = new SceneObject("Puppet").Add<SkinRenderer>();
        var bone = new SceneObject("Bone", skin.Placement).Placement;
        skin.Mesh = Meshes.Quad(0.4f, 0.4f);
        // All four corners hang on bone 0 with their full weight, so the quad follows the bone
        // exactly.
        skin.Mesh.BoneIndices = new Vector4[4];
        skin.Mesh.BoneWeights = [.. Enumerable.Repeat(Vector4.UnitX, 4)];
        skin.Mesh.Shapes = [new BlendShape("up", Enumerable.Repeat(Vector3.UnitY, 4))];
        skin.Material = Solid(Red);
        // Bound while the bone is still at rest, so that any later move of the bone shows as a
        // move of the quad.
        skin.BindTo(bone);
        return (skin, bone);
    }

    /// <summary>
    /// Hands one ready item to the draw list, which lets a test set its scissor without a renderer.
    /// It stands in layer 0, so the camera's mask has to include that layer.
    /// </summary>
    sealed class Batch(DrawItem item) : IDrawSource
    {
        public int Layer => 0;

        public void Submit(DrawList list) => list.Add(item);
    }
}
