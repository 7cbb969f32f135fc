/*
 * Writes assets into bundles in memory, opens them again and compares, and checks that altered or
 * damaged bundles end in an error text instead of an exception. Figure builds the usual sample,
 * Open and Refusal wait for a request and expect success or failure, and Rewrite with Replace
 * changes one file within a bundle. Other tests count objects on the device to see when textures
 * are sent and released, or cover references between bundles and assets that are looked up by a
 * built-in path.
 */
using System.IO.Compression;
using System.Text;
using Lumivane.Engine.Tests.Rendering;

namespace Lumivane.Engine.Tests.Assets;

public sealed class BundleTests : Studio
{
    /// <summary>
    /// Serves as the key of Lamp's dictionary, so that a map with enum keys is stored and read back
    /// as well.
    /// </summary>
    public enum Mood { Calm, Wild }

    [Fact]
    public void ATreeComesBackWithItsSettingsReferencesAndLook()
    {
        var bundle = Open(Figure("Cast/Lamp").ToBytes());
        Assert.Equal(["Cast/Lamp"], bundle.Names);
        // The last part of the name finds the asset whatever its case, but only as the type it was
        // stored as; asking for another type gives null.
        Assert.Null(bundle.Load<Texture>("lamp"));
        var request = bundle.LoadAsync<Template>("lamp");
        Engine.Await(request);

        var root = request.Asset!.Instantiate();
        var lamp = root.Get<Lamp>()!;
        var skin = root.Get<SkinRenderer>()!;
        Assert.Equal(("Lamp", 12, false), (root.Name, root.Layer, lamp.IsEnabled));
        // References within the tree must lead to the new instance's own objects, so identity is
        // checked and not likeness.
        Assert.Same(root.Placement.Find("Bone"), lamp.Wick);
        Assert.Same(skin, lamp.Glass);
        // Compared member by member, since a record compares its list by reference and would not
        // equal a copy.
        Assert.Equivalent(new Flicker("slow", [1, 2.5f]), lamp.Flickers[Mood.Wild], strict: true);
        // A stepped curve holds 3 from time 0 until the key at 1, so 0.9 still gives 3; blending
        // between the keys would give more.
        Assert.Equal(3, lamp.Fade.Evaluate(0.9f));

        // The bone moves the picture right and the shape moves it left. The three pixels then show
        // that the bone binding, the shape and the texture all work on the copy.
        lamp.Wick!.LocalPosition += new Vector3(0.5f, 0, 0);
        skin.SetShapeWeight(skin.Mesh!.IndexOfShape("left"), 25);
        var picture = Shoot();
        AssertPixel(Red, picture, 0.1f, 0.3f);
        AssertPixel(Blue, picture, 0.6f, 0.3f);
        AssertPixel(Color.Black, picture, -0.4f, 0.3f);
        Assert.Single(bundle.LoadWithParts<Mesh>("Lamp"));
    }

    [Fact]
    public void EveryChannelAndSectionOfAMeshSurvives()
    {
        var mesh = Meshes.Box(new Vector3(1, 2, 3));
        // The numbers rise with the vertex index, so vertices in the wrong order or channels mixed
        // up would show.
        var counting = Enumerable.Range(0, mesh.VertexCount).Select(i => new Vector4(i, -i, 2, 0.25f)).ToArray();
        mesh.Outlines = [.. counting.Select(value => value.AsVector3())];
        mesh.Uvs2 = [.. counting.Select(value => value.AsVector2())];
        mesh.Colors = [.. counting.Select(Color.FromVector)];
        mesh.Extras = counting;
        // A box has 36 indices; the sections split them into 6 and 30.
        mesh.Sections = [new(0, 6), new(6, 30)];
        // Rotation and translation together make the matrix unsymmetrical, so swapped rows and
        // columns would be noticed.
        mesh.BindPoses = [Matrix4x4.CreateRotationY(1) * Matrix4x4.CreateTranslation(1, 2, 3)];

        var read = Open(new BundleWriter("box").Add(mesh).ToBytes()).Load<Mesh>("box")!;
        Assert.All(Enum.GetValues<MeshChannel>(), channel => Assert.Equal(mesh.Raw(channel).ToArray(), read.Raw(channel).ToArray()));
        Assert.Equal(mesh.Indices, read.Indices);
        Assert.Equal(mesh.Sections, read.Sections);
        Assert.Equal(mesh.BindPoses, read.BindPoses);
    }

    [Fact]
    public void ACubeComesBackWithItsSixFacesInOrderAndIsRefusedWhenItsPictureIsNoColumnOfSix()
    {
        // Six different colours, so that two exchanged faces cannot pass for each other.
        Color[] colors = [Red, Green, Blue, new(1, 1, 0), new(0, 1, 1), new(1, 0, 1)];
        var cube = new CubeTexture([.. colors.Select(color => PixelMap.Filled(3, 3, color))]) { Filter = TextureFilter.Nearest };
        var material = new Material("Engine/Solid").Set(new ShaderKey("_Cube"), cube);
        byte[] bytes = new BundleWriter("sky").Add(material).ToBytes();

        var read = Open(bytes).Load<Material>("sky")!.Texture(new ShaderKey("_Cube"));
        var readCube = Assert.IsType<CubeTexture>(read);
        Assert.Equal((3, 3, TextureFilter.Nearest), (readCube.Width, readCube.Height, readCube.Filter));
        for (int face = 0; face < 6; face++)
            Assert.Equal(cube.ReadFace((CubeFace)face).Bytes, readCube.ReadFace((CubeFace)face).Bytes);

        // Single also proves that the six faces lie in one picture. It is then replaced by a
        // picture of 3 by 3, whose height is not six times its width.
        string picture = new ZipArchive(new MemoryStream(bytes)).Entries.Single(entry => entry.FullName.EndsWith(".png")).FullName;
        var square = Rewrite(bytes, picture, _ => PixelMap.Filled(3, 3, Red).EncodePng());
        Assert.Contains("column of six", Refusal(Bundle.OpenAsync(square)));
    }

    [Fact]
    public void AnOpenedBundleHasTheTexturesOfItsMaterialsOnTheDeviceAndTheOutlineReachOfItsMeshes()
    {
        var crate = Meshes.Box(Vector3.One);
        crate.Outlines = crate.Normals;
        var paint = new Material("Engine/Solid") { MainTexture = new Texture(PixelMap.Filled(4, 4, Red)) };
        byte[] bytes = new BundleWriter("crate").Add(crate).Add("paint", paint).Add("loose", new Texture(PixelMap.Filled(4, 4, Blue))).ToBytes();

        var bundle = Open(bytes);
        Assert.True(bundle.Load<Material>("paint")!.MainTexture!.IsOnDevice);
        // Only textures that a material uses are sent while the bundle opens; a texture stored by
        // itself is not on the device yet.
        Assert.False(bundle.Load<Texture>("loose")!.IsOnDevice);
        var worked = bundle.Load<Mesh>("crate")!.Uvs2.ToArray();
        // Bundle.Open leaves the second texture coordinates as stored, here empty, whereas the
        // asynchronous way has filled them with the outline reach. The one is therefore the source
        // from which the other's values are worked out again.
        var asRead = Bundle.Open(bytes).Load<Mesh>("crate")!;
        Assert.True(asRead.Uvs2.IsEmpty);
        Assert.NotEmpty(worked);
        Assert.Equal(OutlineReach.Of(asRead), worked);
    }

    [Fact]
    public void ABundleIsReportedOnceTheLastTextureOfItsMaterialsIsOnTheDeviceAndTheyGoAFewAFrame()
    {
        // The request may not be done while a texture is still to come: after two frames two of
        // three are sent and it is still open.
        var sent = SendingOneTextureAFrame(3, frames: 3, request => request.IsDone, out _);
        Assert.Equal([(1, false), (2, false), (3, true)], sent);
    }

    [Fact]
    public void ABundleClosedWhileItsTexturesGoToTheDeviceTakesThoseSentWithIt()
    {
        // The engine is stopped with one of three textures sent, before the request is done, and
        // that one must be released too.
        var sent = SendingOneTextureAFrame(3, frames: 1, request => request.IsDone, out int before);
        Assert.Equal([(1, false)], sent);
        EngineHost.Stop();
        Assert.Equal(before, GpuName.CountOf(GpuKind.Texture));
    }

    // Opens a bundle of that many painted materials with one upload a frame, and tells after each frame how many of their textures
    // the device holds more than before, and what the request says.
    List<(int, T)> SendingOneTextureAFrame<T>(int paints, int frames, Func<BundleRequest, T> ask, out int before)
    {
        var writer = new BundleWriter("paints");
        for (int i = 0; i < paints; i++)
            writer.Add($"paint{i}", new Material("Engine/Solid") { MainTexture = new Texture(PixelMap.Filled(4, 4, Red)) });
        byte[] bytes = writer.ToBytes();
        // A frame runs before the count, so that whatever it creates or frees is not put down to
        // the bundle.
        Engine.Step();
        before = GpuName.CountOf(GpuKind.Texture);
        // With no time to spend, the uploads still send one texture a frame, which makes the
        // counts predictable.
        BundleUploads.MillisecondsAFrame = 0;
        try
        {
            var request = Bundle.OpenAsync(bytes);
            int countBefore = before;
            List<(int, T)> seen = [];
            for (int frame = 0; frame < frames; frame++)
            {
                Engine.Step();
                seen.Add((GpuName.CountOf(GpuKind.Texture) - countBefore, ask(request)));
            }
            return seen;
        }
        finally
        {
            // The setting is static and would otherwise stay at zero for later tests, even after a
            // failure.
            BundleUploads.MillisecondsAFrame = 4;
        }
    }

    /// <summary>
    /// The sample is built twice from new objects, so nothing that differs from one writing to the
    /// next, such as a time of day, may get into the bytes.
    /// </summary>
    [Fact]
    public void TheSameAssetsGiveTheSameBytes() => Assert.Equal(Figure("a").ToBytes(), Figure("a").ToBytes());

    [Fact]
    public void ADependencyIsSharedAndOutlivesItsUnloadWhileItIsUsed()
    {
        var chime = SoundClip.FromSamples("chime", [0, 0.5f, -0.5f]);
        // The clip is stored as a reference to a name in another bundle, and the writer lists that
        // bundle as a dependency.
        var user = new BundleWriter("tune").Add(new Tune { Clips = [Elsewhere.InBundle<SoundClip>("sounds", "chime")] });
        Assert.Equal(["sounds"], user.Dependencies);
        var tunes = Open(user.ToBytes());
        // While the other bundle is closed the load gives null and one error. The same load works
        // further down, so a failure must not be remembered.
        Assert.Null(tunes.Load<Tune>("tune"));
        Assert.Contains("\"sounds\" is not open", Assert.Single(Engine.TakeErrors()));

        var sounds = Open(new BundleWriter("sounds").Add("chime", chime).Add("notes.txt", new FileAsset("la")).ToBytes());
        // The asset was added as "notes.txt" and is found without its ending.
        Assert.Equal("la", sounds.Load<FileAsset>("notes")!.Text);
        var clip = Assert.Single(tunes.Load<Tune>("tune")!.Clips);
        Assert.Same(sounds.Load<SoundClip>("chime"), clip);
        Assert.Equal(chime.Samples, clip.Samples);

        // The clip survives although destruction is asked for, because the tune's bundle still
        // uses it. It goes when that last user is unloaded, even though that call does not ask for
        // destruction.
        sounds.Unload(destroyAssets: true);
        Assert.True(clip.IsAlive);
        tunes.Unload(destroyAssets: false);
        Assert.False(clip.IsAlive);
        Assert.Equal(0, Bundle.OpenCount);
    }

    [Fact]
    public void LoadingDrawingAndUnloadingFiftyTimesLeavesNothingOnTheDevice()
    {
        byte[] bytes = Figure("lamp").ToBytes();
        // The baseline is taken after one frame, and each round must come back to it: what is left
        // over in a round would add up fifty times.
        Engine.Step();
        int before = Gpu.ObjectCount;
        // Held, so that only the unloading can free anything and not the collector.
        List<SkinRenderer> held = [];
        for (int round = 0; round < 50; round++)
        {
            var bundle = Open(bytes);
            held.Add(bundle.Load<Template>("lamp")!.Instantiate<SkinRenderer>());
            held[^1].SetShapeWeight(0, 10);
            Engine.Step();
            // Shows that the round did put something on the device; otherwise the equality at the
            // end would prove nothing.
            Assert.True(Gpu.ObjectCount > before);
            // The instance goes first, then the bundle whose mesh and material it draws with.
            Life.DestroyNow(held[^1].Owner);
            bundle.Unload(destroyAssets: true);
        }
        Assert.Equal(before, Gpu.ObjectCount);
        GC.KeepAlive(held);
    }

    /// <summary>
    /// Each case changes one text in one file and expects its own message. They cover types that
    /// may not be created, a parent that does not exist, references that run in a circle or lead to
    /// the wrong kind, unknown settings and shaders, indices beyond the vertices, a broken picture
    /// and a faulty manifest. In the type names "002B" belongs to the escaped plus sign of a nested
    /// class.
    /// </summary>
    [Theory]
    [InlineData("template/lamp.json", "002BLamp", "002BIntruder", "may not create")]
    [InlineData("template/lamp.json", "Lumivane.Engine.Rendering.SkinRenderer", "System.Diagnostics.Process", "may not create")]
    [InlineData("template/lamp.json", "\"Parent\":0", "\"Parent\":7", "lamp.json")]
    [InlineData("template/lamp.json", "mesh/quad.glb", "template/lamp.json", "circle")]
    [InlineData("template/lamp.json", "mesh/quad.glb", "material/material.json", "is no Mesh")]
    [InlineData("template/lamp.json", "\"Order\"", "\"Owner\"", "no setting")]
    [InlineData("material/material.json", "Engine/Solid", "Engine/Other", "no shader")]
    [InlineData("mesh/quad.glb", "\"count\":4", "\"count\":2", "names no vertex")]
    [InlineData("texture/texture.png", "IDAT", "IDAX", "no picture")]
    [InlineData("bundle.json", "mesh/quad.glb", "../quad.glb", "lacks the file")]
    [InlineData("bundle.json", "\"kind\": \"mesh\"", "\"kind\": null", "manifest")]
    public void AlteredContentIsALoadError(string file, string text, string replacement, string error)
    {
        byte[] altered = Rewrite(Figure("lamp").ToBytes(), file, bytes => Replace(bytes, text, replacement));
        Assert.Contains(error, Refusal(Bundle.OpenAsync(altered)));
    }

    [Fact]
    public void DamagedOversizedAndMissingFilesAreLoadErrors()
    {
        byte[] bytes = Figure("lamp").ToBytes();
        // Without its last 30 bytes the archive has lost the directory at its end.
        Refusal(Bundle.OpenAsync(bytes[..^30]));
        Refusal(Bundle.OpenAsync([]));
        Refusal(Bundle.OpenAsync("no such.bundle"));
        // The content is whole here, but the checksum given with it is one off.
        Refusal(Bundle.OpenAsync(bytes, Crc32.Of(bytes) + 1));
        // 65 << 20 is 65 MiB, put in the place of a mesh file.
        Assert.Contains("too large", Refusal(Bundle.OpenAsync(Rewrite(bytes, "mesh/quad.glb", _ => new byte[65 << 20]))));
        // One bit of the picture's data is flipped in the finished archive, so its stored checksum
        // no longer fits. This changes the array itself and therefore has to come last.
        bytes[bytes.AsSpan().IndexOf("IDAT"u8) + 6] ^= 1;
        Assert.Contains("damaged", Refusal(Bundle.OpenAsync(bytes)));
    }

    [Fact]
    public void RandomDamageToAnyFileNeverEscapesAsAnotherException()
    {
        byte[] bytes = Figure("lamp").ToBytes();
        // The fixed seed gives the same 200 damages on each run, so a failure can be repeated.
        var random = new Random(1);
        string[] files = [.. new ZipArchive(new MemoryStream(bytes)).Entries.Select(entry => entry.FullName)];
        for (int round = 0; round < 200; round++)
        {
            var request = Bundle.OpenAsync(Rewrite(bytes, files[round % files.Length], file =>
            {
                // The upper bound is exclusive and ':' follows '9', so the byte becomes a digit.
                // The file must not be empty, as there would be no byte to replace.
                file[random.Next(file.Length)] = (byte)random.Next('0', ':');
                return file;
            }));
            Engine.Await(request);
            // Exactly one of the two must be set: damage may go unnoticed or be refused, but a
            // request may not end with both or neither.
            Assert.True(request.Bundle != null ^ request.Error != null);
        }
    }

    [Fact]
    public void BonesThatAreTheirOwnChildrenDoNoHarm()
    {
        byte[] looped = Rewrite(Figure("lamp").ToBytes(), "mesh/quad.glb", bytes => Replace(bytes, "\"children\":[2]", "\"children\":[1]"));
        // Whether the bundle opens or is refused is left open; what counts is that the wait comes
        // to an end.
        Engine.Await(Bundle.OpenAsync(looped));
    }

    [Fact]
    public void TheWriterSaysWhatItCannotStore()
    {
        using var dormancy = Dormancy.Begin();
        var stranger = new SceneObject("Stranger").Add<Intruder>().Owner;
        // Add runs before Throws is called and only ToBytes is handed over, so the refusal has to
        // come from the writing.
        Assert.Contains("[Stored]", Assert.Throws<NotSupportedException>(new BundleWriter("a").Add(stranger).ToBytes).Message);
        // The wick points at an object outside the tree being stored, and the message must name
        // that member.
        var lamp = new SceneObject().Attach(new Lamp { Wick = stranger.Placement }).Owner;
        Assert.Contains("Wick", Assert.Throws<NotSupportedException>(new BundleWriter("b").Add(lamp).ToBytes).Message);
    }

    [Fact]
    public void BuiltInsComeFromCodeAndFromMountedBundles()
    {
        var folder = Directory.CreateTempSubdirectory();
        var words = new FileAsset("hello");
        var writer = new BundleWriter("first").Add("Texts/Greeting", words).Add("Tunes/Packed", new Tune { Words = words });
        File.WriteAllBytes(Path.Combine(folder.FullName, "first.bundle"), writer.ToBytes());
        BuiltIns.Mount(folder.FullName);
        var request = BuiltIns.LoadAsync<Tune>("Tunes/Packed");
        Engine.Await(request);
        // The folder is deleted as soon as the tune is loaded, so the greeting asked for below
        // must come from what was read with it.
        folder.Delete(recursive: true);

        Assert.Equal("Packed", request.Asset!.Name);
        Assert.Same(BuiltIns.Load<FileAsset>("Texts/Greeting"), request.Asset.Words);
        Assert.Same(BuiltIns.Require<Tune>("Tunes/Declared"), BuiltIns.Load<Tune>("Tunes/Declared"));
        Assert.Null(BuiltIns.Load<Tune>("Tunes/None"));
        // Only the path of the built-in is stored, and it is looked up when the tune is loaded.
        var user = Open(new BundleWriter("user").Add(new Tune { Words = Elsewhere.BuiltIn<FileAsset>("Texts/Greeting") }).ToBytes());
        Assert.Equal("hello", user.Load<Tune>("user")!.Words!.Text);
    }

    [Fact]
    public void AssetsReadAheadAreTheOnesLoadedLater()
    {
        var folder = Directory.CreateTempSubdirectory();
        var words = new FileAsset("ahead");
        var writer = new BundleWriter("ahead").Add("Texts/Ahead", words).Add("Tunes/Ahead", new Tune { Words = words });
        File.WriteAllBytes(Path.Combine(folder.FullName, "ahead.bundle"), writer.ToBytes());
        File.WriteAllBytes(Path.Combine(folder.FullName, "gone.bundle"), new BundleWriter("gone").Add("Texts/Gone", words).ToBytes());
        BuiltIns.Mount(folder.FullName);
        // Deleted after mounting, so that its assets are known but can no longer be read.
        File.Delete(Path.Combine(folder.FullName, "gone.bundle"));

        // Reading ahead is done on another thread, and the join makes sure that it is over before
        // the load.
        var worker = new Thread(() => BuiltIns.ReadAhead("Tunes/Ahead"));
        worker.Start();
        worker.Join();
        BuiltIns.ReadAhead("Tunes/Declared");
        BuiltIns.ReadAhead("Texts/Gone");
        var tune = BuiltIns.Load<Tune>("Tunes/Ahead");
        folder.Delete(recursive: true);

        Assert.Same(tune, BuiltIns.Load<Tune>("Tunes/Ahead"));
        Assert.Same(BuiltIns.Load<FileAsset>("Texts/Ahead"), tune!.Words);
        Assert.Equal("ahead", tune.Words!.Text);
        // Exactly one error means that the unreadable file was reported without an exception, and
        // that reading ahead a tune declared in code is no error.
        Assert.Contains("Texts/Gone", Assert.Single(Engine.TakeErrors()));
        Assert.Same(BuiltIns.Load<Tune>("Tunes/Declared"), BuiltIns.Load<Tune>("Tunes/Declared"));
    }

    /// <summary>
    /// The tests ask for this tune by the path in the attribute; none of them calls the method.
    /// </summary>
    [BuiltIn("Tunes/Declared")]
    internal static Tune DeclaredTune() => new();

    /// <summary>
    /// Builds the sample: a root with one bone, a skinned quad and a disabled Lamp that refers to
    /// both. Its settings, such as layer 12, are ones the tests look for after reading.
    /// </summary>
    static BundleWriter Figure(string name)
    {
        using var dormancy = Dormancy.Begin();
        var root = new SceneObject("Root") { Layer = 12 };
        var bone = new SceneObject("Bone", root.Placement).Placement;
        bone.LocalPosition = new Vector3(0.2f, 0.1f, 0);
        var texture = new Texture(PixelMap.Filled(2, 2, Blue)) { Filter = TextureFilter.Nearest };
        // One texel of four turns red, and the nearest filter keeps its edges sharp enough for
        // testing single pixels.
        texture.Write(0, 0, 1, 1, [255, 0, 0, 255]);
        var material = new Material("Engine/Solid") { MainTexture = texture };
        var skin = root.Attach(new SkinRenderer { Mesh = Meshes.Quad(), Material = material });
        // Zeroed indices with the whole weight in the first component tie all four vertices to the
        // one bone.
        skin.Mesh!.BoneIndices = new Vector4[4];
        skin.Mesh.BoneWeights = [.. Enumerable.Repeat(Vector4.UnitX, 4)];
        // At full weight the shape moves each vertex one unit to the left.
        skin.Mesh.Shapes = [new BlendShape("left", Enumerable.Repeat(-Vector3.UnitX, 4))];
        skin.BindTo(bone);
        var lamp = root.Attach(new Lamp { Wick = bone, Glass = skin, IsEnabled = false, Fade = Curve.Stepped((0, 3), (1, 5)) });
        lamp.Flickers[Mood.Wild] = new Flicker("slow", [1, 2.5f]);
        return new BundleWriter(name).Add(root);
    }

    static byte[] Replace(byte[] file, string text, string replacement)
    {
        // Latin-1 maps each byte to one character and back, so binary files come through unharmed
        // apart from the replaced text.
        string content = Encoding.Latin1.GetString(file);
        // Without this check a case whose text no longer occurs would test an unaltered file.
        Assert.Contains(text, content, StringComparison.Ordinal);
        return Encoding.Latin1.GetBytes(content.Replace(text, replacement));
    }

    /// <summary>
    /// Packs the bundle anew with one file changed. The archive's own checksums then fit the
    /// change, so it reaches the code that reads the content instead of being refused as damaged.
    /// </summary>
    static byte[] Rewrite(byte[] bundle, string file, Func<byte[], byte[]> change)
    {
        var result = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block has to end before
        // the bytes are taken.
        using (var zip = new ZipArchive(result, ZipArchiveMode.Create))
        {
            foreach (var entry in new ZipArchive(new MemoryStream(bundle)).Entries)
            {
                var bytes = new byte[entry.Length];
                entry.Open().ReadExactly(bytes);
                using var stream = zip.CreateEntry(entry.FullName, CompressionLevel.Fastest).Open();
                stream.Write(entry.FullName == file ? change(bytes) : bytes);
            }
        }
        return result.ToArray();
    }

    Bundle Open(byte[] bytes)
    {
        // The matching checksum is passed along, so each successful opening tests that check too.
        var request = Bundle.OpenAsync(bytes, Crc32.Of(bytes));
        Engine.Await(request);
        Assert.Null(request.Error);
        return request.Bundle!;
    }

    string Refusal(BundleRequest request)
    {
        Engine.Await(request);
        Assert.Null(request.Bundle);
        // IsType fails on null, so a request that ends with neither bundle nor error is caught
        // here.
        return Assert.IsType<string>(request.Error);
    }

    public sealed record Flicker(string Name, IReadOnlyList<float> Steps);

    /// <summary>
    /// This mark is what allows the type in a bundle; Intruder lacks it and is refused both in
    /// writing and in reading.
    /// </summary>
    [Stored]
    public sealed class Lamp : Component
    {
        public Dictionary<Mood, Flicker> Flickers = [];

        public Placement? Wick { get; set; }

        public Renderer? Glass { get; set; }

        public Curve Fade { get; set; } = Curve.Constant(0);
    }

    public sealed class Intruder : Component;

    public sealed class Tune : DataAsset
    {
        public List<SoundClip> Clips = [];
        public FileAsset? Words;
    }
}
