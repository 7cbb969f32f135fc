using Theme;
using static Lumivane.Content.Puppets.Pieces;

namespace Lumivane.Content.Puppets;

/// <summary>The title's skeleton: the wordmark under its lantern.</summary>
static class TitlePuppets
{
    /// <summary>The wordmark's size, as the sprite is painted.</summary>
    const float Width = 620, Height = 420;

    public static IEnumerable<PuppetDesign> All => [Logo()];

    /// <summary>
    /// The wordmark rises into place and settles, the lantern over it kindles and keeps a soft glow, and a glint runs along the word
    /// once. It holds its last pose, the wordmark whole and the lantern lit.
    /// </summary>
    static PuppetDesign Logo()
    {
        // From the wordmark's middle: the lantern stands 90 above it, the word 80 below.
        const float lampY = 90, wordY = -80;
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("logo", "root"), Bone("lamp", "logo", 0, lampY), Bone("glint", "logo", -Width / 2, wordY)],
            Slots =
            [
                Light("lampGlow", "lamp", Glow(340, 340), Warm),
                Solid("wordmark", "logo", new PuppetPicture { Sprite = SpriteNames.Wordmark, Size = new(Width, Height) }),
                Light("lampFlare", "lamp", Glow(200, 200), White),
                Light("glint", "glint", Pic(PuppetArt.Glint(96), 84, 84), White),
            ],
            Animations =
            [
                new MotionClip("animation",
                [
                    PuppetKeys.Move("logo", KeyBlend.Smooth, (0, 0, -28), (0.15f, 0, -28), (0.9f, 0, 0)),
                    PuppetKeys.Grow("logo", KeyBlend.Smooth, (0, 0.9f), (0.15f, 0.9f), (0.75f, 1.02f), (1.05f, 1)),
                    Appear("wordmark", 0.15f, 0.7f),
                    PuppetKeys.Fade("lampGlow", KeyBlend.Linear, (0, 0), (0.6f, 0), (1.0f, 0.9f), (1.8f, 0.5f)),
                    Flash("lampFlare", 0.6f, 0.8f, 0.85f, 1.3f, 0.8f),
                    PuppetKeys.Move("glint", KeyBlend.Smooth, (0, -Width / 2 + 40, wordY), (1.0f, -Width / 2 + 40, wordY), (1.6f, Width / 2 - 40, wordY)),
                    Flash("glint", 1.0f, 1.1f, 1.5f, 1.6f),
                ], 1.8f),
            ],
        };
        return new PuppetDesign("Prefabs/Spine/title_logo", rig) { Extent = new(Width, Height) };
    }
}
