/*
 * Checks the rules by which a character is read and shaped: the kind of a part from its name, head
 * and height scales, whether a voice is sounding, and the blue shade on a face. The first three
 * need only plain values or a sound clip, while the blue face runs a small animated scene for two
 * engine steps and then reads the material's switches and matrices.
 */
using Lumivane.Engine.Animation;

namespace Lumivane.Client.Tests.Characters;

public sealed class CharacterRulesTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Case does not matter, and the start of the name decides first: prop_ and drs_ win over a
    /// later face. After chr the rest picks the kind, with OPTION when nothing in it is known,
    /// while wpn without chr before it gives NONE.
    /// </summary>
    [Theory]
    [InlineData("CHR_X_FACE_01", ChildResourceType.FACE)]
    [InlineData("chr_x_faceHair", ChildResourceType.FACE)]
    [InlineData("prop_chr_face", ChildResourceType.PROP)]
    [InlineData("drs_face_01", ChildResourceType.BODY)]
    [InlineData("chrono", ChildResourceType.OPTION)]
    [InlineData("chr_miy_wpn_001_02", ChildResourceType.WEAPON)]
    [InlineData("chr_miy_anml_01", ChildResourceType.ANIMAL)]
    [InlineData("wpn_01", ChildResourceType.NONE)]
    public void APartsKindIsReadFromItsName(string name, ChildResourceType kind) => Assert.Equal(kind, CharacterModelDefine.GetResourceType(name));

    /// <summary>
    /// The head scale runs against the height scale. From 0.95 at height 1 it rises by 0.15 when
    /// the height falls by 0.5, and falls by 0.06 when the height grows by 0.1. A height scale of 0
    /// gives the same head as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f)]
    [InlineData(0.5f, 1.1f)]
    [InlineData(1.1f, 0.89f)]
    [InlineData(0f, 0.95f)]
    public void HeadsGrowAndShrinkLessThanHeights(float heightScale, float head) =>
        Assert.Equal(head, CharacterModelDefine.GetHumanHeadScale(heightScale).X, 4);

    [Fact]
    public void HeightsAndTheirScalesConvertBothWays()
    {
        var data = new CharacterModelData("x", true, 170, 0);
        Assert.Equal(1.0828f, data.heightScale, 4);
        Assert.Equal(1, data.talkSpeed);
        // The scale passed in is rounded to four places, yet the height must come back as exactly
        // 170.
        data.UpdateHeightScale(1.0828f);
        Assert.Equal(170, data.height);
        Assert.Equal(53, CharacterModelDefine.boneToAvatarMap["J_R_HandPinky_3"]);
        Assert.Equal("Left Little Proximal", CharacterModelDefine.HumanBodyToString(CharacterModelDefine.boneToAvatarMap["J_L_HandPinky_1"]));
    }

    [Fact]
    public void AVoiceIsHeardWhileItSoundsAndSilenceIsNot()
    {
        var tone = new float[4096];
        // Only the first half of the 4096 samples carries the tone; the rest stays at zero, and
        // frame 3000 below lies in that silent half.
        for (var i = 0; i < 2048; i++)
            tone[i] = 0.3f * MathF.Sin(i * 0.2f);
        var source = new SceneObject("Voice").Add<SoundSource>();
        source.Clip = SoundClip.FromSamples("tone", tone);
        // The voice must be noticed even at volume 0, so the check cannot depend on how loud the
        // source plays, and it must leave the volume alone.
        source.Volume = 0;
        var fft = source.Owner.Add<CharacterTalkFFT>();
        fft.Setup(source);
        fft.UpdateFFT();
        Assert.True(fft.isTalk);
        Assert.Equal(0, source.Volume);
        source.Frame = 3000;
        fft.UpdateFFT();
        Assert.False(fft.isTalk);
    }

    /// <summary>
    /// The rest height is 0.15, and an anchor a hair below it still counts as at rest. At 0.075,
    /// halfway down to a maxY of 0, the offset is half of 0.6, so 0.3. An anchor below maxY gets
    /// the full 0.6, even when maxY is equal to or above the rest height and leaves no span to
    /// divide by.
    /// </summary>
    [Theory]
    [InlineData(0.15f - 0.00001f, false, 0f, 0f)]
    [InlineData(0.075f, true, 0.3f, 0f)]
    [InlineData(-0.2f, true, 0.6f, 0f)]
    [InlineData(0.1f, true, 0.6f, 0.3f)]
    [InlineData(0.1f, true, 0.6f, 0.15f)]
    public void TheBlueFaceShowsOnlyBelowItsRestAndSlidesAsFarAsTheAnchorGoes(float anchorY, bool blue, float offset, float maxY)
    {
        // A keeper off the world's origin and turned: the picture is laid on from the face's own space all the same.
        var keeper = new SceneObject("Keeper") { Placement = { Position = new Vector3(3, 0, -2), LocalEuler = new Vector3(0, 120, 0) } };
        var face = new SceneObject("Face", keeper.Placement) { Placement = { LocalPosition = new Vector3(0, 1.4f, 0.05f) } };
        var anchor = new SceneObject("J_Blue", face.Placement);
        var skin = face.Add<MeshRenderer>();
        skin.Materials = [new Material("Main/Skin")];
        var shade = face.Attach(new CharacterFaceBlue
        {
            anchor = anchor.Placement, blueTexture = Texture.White, maxY = maxY, blueMinY = 0, blueMaxY = 0.6f,
            data = [new CharacterOverdraw.Data { renderer = skin, index = 0 }],
        });
        // The track names J_Blue, a child of the face that carries the animator, and its single
        // key holds the anchor at the height under test.
        var clip = new MotionClip("lower", [ClipTrack.Of("J_Blue", Keyed.Position, KeyBlend.Linear, (0, new Vector3(0, anchorY, 0)))], loops: true);
        face.Add<Animator>().Graph = AnimatorGraph.Of("Face", new AnimatorState("lower", clip));
        engine.Step(2);
        // The test never adds this component itself; it has to be there once CharacterFaceBlue has
        // run.
        var overdraw = face.Get<CharacterOverdraw>()!;
        Assert.Equal(blue, skin.Materials[0]!.IsOn(CharacterPropertyId.ENABLE_OVERDRAW));
        Assert.Equal(blue, overdraw.texture != null);
        if (blue)
        {
            Assert.Equal(offset, overdraw.offset.Y, 3);
            Assert.Equal(shade.tiling, overdraw.tiling);
            // The matrix starts in the keeper's own space; the root's matrix takes the shader's world positions there.
            var matrix = skin.Materials[0]!.Matrix(CharacterPropertyId._OverdrawMatrix);
            var root = skin.Materials[0]!.Matrix(CharacterPropertyId._RootMatrix);
            Assert.True(Vector3.Transform(face.Placement.LocalPosition, matrix).Length() < 1e-4f);
            var above = face.Placement.PointToWorld(Vector3.UnitY);
            Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.Transform(above, root), matrix)) < 1e-4f);
        }
    }
}
