/*
 * Draws puppets off screen and compares single pixels with the expected colours. The constructor
 * turns drawing on and packs a red block of 40 by 40 as the only sprite, which the rigs from Rig
 * use. Shoot steps the engine and keeps a picture of the screen, and AssertAt reads the latest
 * one, so every change needs a new Shoot before it can be checked.
 */
using Lumivane.Engine.Animation;
using SkiaSharp;

namespace Lumivane.Engine.Tests.Widgets;

/// <summary>Puppets as the interface draws them: region pictures, textures attached to slots, the skeleton's alpha and rigs at 1/100.</summary>
public sealed class PuppetDrawingTests : Stage
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);

    /// <summary>
    /// Field initialisers run before the base constructor, so the context exists before the stage
    /// is set up.
    /// </summary>
    readonly OffscreenContext context = new(640, 1138);
    /// <summary>
    /// Null until the first Shoot, which must therefore come before any AssertAt.
    /// </summary>
    PixelMap shot = null!;

    public PuppetDrawingTests()
    {
        Engine.Draws = true;
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(SKColors.Red);
        SpriteAtlas.Default = AtlasPacker.Pack([new("block", PixelMap.From(bitmap), new(40))]);
    }

    public override void Dispose()
    {
        // The stage is taken down first, while the drawing context is still there.
        base.Dispose();
        context.Dispose();
    }

    /// <summary>
    /// Builds a new rig on each call, so a test may alter its pictures freely. The block spans 20
    /// to each side of the middle. The card sits on the arm at x 100 and covers x 90 to 110 and y
    /// -30 to 30.
    /// </summary>
    static PuppetRig Rig(float unitScale = 1) => new()
    {
        UnitScale = unitScale,
        Bones = [new("root"), new("arm", "root", new Vector2(100, 0))],
        Slots = [new("back", "root", "block"), new("fx/card", "arm", new PuppetPicture { Sprite = "block", Size = new(20, 60) })],
        Animations = [new MotionClip("fade", [PuppetKeys.Fade("back", KeyBlend.Linear, (0, 1), (1, 0))])],
    };

    [Fact]
    public void ARegionsSizeScaleAngleAndAlphaShapeItsPicture()
    {
        var puppet = Put(new Puppet { Rig = Rig() });
        var card = puppet.FindSlot("fx/card")!.Picture!;
        Shoot();
        Assert.Equal(["back", "fx/card"], puppet.Slots.Select(slot => slot.Name));
        AssertAt((0, 0, Red), (25, 0, Color.Black), (100, 25, Red), (100, 35, Color.Black), (115, 0, Color.Black));

        (card.Angle, card.Scale) = (-90, new Vector2(2, 1));
        puppet.FindSlot("back")!.Picture!.Alpha = 0;
        puppet.Repaint();
        Shoot();
        // Doubled in width, the card is 40 by 60, and the quarter turn lays it on its side: x 70
        // to 130, y -20 to 20.
        AssertAt((0, 0, Color.Black), (100, 15, Red), (100, 25, Color.Black), (125, 0, Red), (135, 0, Color.Black));
    }

    [Fact]
    public void AnAttachedTextureTakesTheSlotsPlaceAndCanBeResized()
    {
        var puppet = Put(new Puppet { Rig = Rig() });
        var texture = new Texture(PixelMap.Filled(8, 12, Green)) { Name = "img_card_l" };
        var card = puppet.Attach("fx/card", texture)!;
        Shoot();
        // The texture is only 12 high and would reach 6 upwards at its own size. Green at 25 shows
        // that it takes on the size of the slot's picture.
        AssertAt((100, 25, Green), (100, 35, Color.Black));

        (card.Size, card.Angle) = (new Vector2(40, 60), -90);
        Shoot();
        AssertAt((125, 0, Green), (135, 0, Color.Black), (100, 15, Green), (100, 25, Color.Black));
        // An unknown slot gives null and a single error that names it, not an exception.
        Assert.Null(puppet.Attach("nowhere", texture));
        Assert.Contains("\"nowhere\"", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void TheSkeletonsAlphaFadesItsPicturesAndAClipFadesOneSlot()
    {
        var puppet = Put(new Puppet { Rig = Rig(), Opacity = 0.5f });
        Shoot();
        AssertAt((0, 0, new Color(0.5f, 0, 0)), (100, 0, new Color(0.5f, 0, 0)));

        (puppet.Opacity, puppet.Speed) = (1, 0);
        // Speed is 0 so that the step inside Shoot leaves the time at 0.75, where the fade from 1
        // to 0 has 0.25 left. The card has no keys in the clip and stays fully red.
        puppet.Play("fade").Time = 0.75f;
        Shoot();
        AssertAt((0, 0, new Color(0.25f, 0, 0)), (100, 0, Red));
    }

    [Fact]
    public void ARigAuthoredAtAHundredthShowsAsItsTwinWhenItsObjectIsScaledAHundredFold()
    {
        var puppet = Put(new Puppet { Rig = Rig(0.01f) });
        puppet.Placement.LocalScale = new Vector3(100, 100, 1);
        var rider = new SceneObject("Anchor", puppet.Placement).Attach(new BoneRider { BoneName = "arm" });
        Shoot();

        AssertAt((0, 0, Red), (25, 0, Color.Black), (100, 25, Red), (100, 35, Color.Black));
        // The arm's 100 becomes 1 in the puppet's own space, which the object's scale of 100 turns
        // back into 100 on screen.
        Assert.Equal(new Vector3(1, 0, 0), rider.Placement.LocalPosition);
        Assert.Equal(0.01f, rider.Placement.LocalScale.X, 4);
    }

    [Fact]
    public void ItsDepthPutsItOverOrUnderTheWidgetsOfItsPanel()
    {
        var puppet = Put(new Puppet { Rig = Rig(), Depth = 2 });
        // Reaches 15 to each side against the block's 20, so x 18 is red in either order and only
        // the middle tells which is on top.
        Put(new Picture { Texture = Texture.White, Width = 30, Height = 30, Color = Green, Depth = 1 });
        Shoot();
        AssertAt((0, 0, Red), (18, 0, Red));

        puppet.Depth = 0;
        Shoot();
        AssertAt((0, 0, Green), (18, 0, Red));
    }

    void Shoot()
    {
        Engine.Step();
        shot = Gpu.ReadScreen();
    }

    void AssertAt(params (int X, int Y, Color Color)[] expected)
    {
        foreach (var (x, y, color) in expected)
        {
            // Points are given from the middle of the screen with y upwards, while rows of the
            // shot count downwards: (100, 25) is read at [420, 544].
            var found = shot[320 + x, 569 - y];
            Assert.True(Vector4.Distance(color.ToVector(), found.ToVector()) < 0.03f, $"At ({x}, {y}): expected {color}, found {found}.");
        }
    }
}
