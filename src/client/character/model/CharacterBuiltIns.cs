/// <summary>The built-in assets of the character runtime: the controller's template, its graphs and the pictures the styles use.</summary>
static class CharacterBuiltIns
{
    [Template(CharacterModelController.TemplatePath)]
    internal static SceneObject Controller(CharacterModelController c)
    {
        var root = new SceneObject("CharacterModelController") { Layer = CharacterModelController.CharacterLayer };
        var ids = BuiltIns.Load<CharacterDefine>(CharacterDefine.RESOURCE_PATH)?.characters?.Select(data => data.shortAssetName) ?? [];
        c.bodyAnimatorController = CharacterGraphs.Body();
        c.faceAnimatorController = CharacterGraphs.Face(BuiltIns.Load<TalkDefine>(TalkDefine.ResourcePath));
        c.animalAnimatorController = CharacterGraphs.Animal(ids);
        c.simpleAnimatorController = CharacterGraphs.Simple();
        return root;
    }

    /// <summary>
    /// A box that clears the eye mark of the stencil after the character has drawn: a unit box, which the model places and sizes round
    /// the bone that it hangs from.
    /// </summary>
    [Template(CharacterMergedModel.StencilResetBoxPath)]
    internal static SceneObject StencilResetBox(CharacterStencilResetBox _)
    {
        var root = new SceneObject("CharacterStencilResetBox") { Layer = CharacterModelController.CharacterLayer };
        root.Attach(new MeshRenderer { Mesh = Meshes.Box(Vector3.One), Material = new Material(Shader.Find("Main/CharacterStencilReset")) });
        return root;
    }

    /// <summary>A little gold star that bursts with a few sparks and fades, where an animation event asks for one.</summary>
    [Template(AnimatorEffectCreater.StarTemplatePath)]
    internal static SceneObject Star()
    {
        var gold = new Color(1, 0.86f, 0.35f);
        var root = new SceneObject("Star");
        root.Attach(new ParticleEmitter
        {
            Material = ParticleEmitter.MaterialOf(StarPicture()),
            Streams =
            [
                new ParticleStream { Burst = 1, Life = 0.6f, Size = 0.14f, Spin = (-90, 90), Color = gold, EndColor = gold with { A = 0 }, Glow = 1.2f },
                new ParticleStream
                {
                    Burst = 6, Life = (0.3f, 0.5f), Shape = BirthShape.Ball, Extents = new(0.02f, 0.02f, 0.02f), Speed = (0.3f, 0.6f), Drag = 3,
                    Size = (0.03f, 0.05f), Color = gold, EndColor = gold with { A = 0 }, Glow = 1.4f,
                },
            ],
        });
        return root;
    }

    /// <summary>A five-pointed star with a soft edge, white for the particles' colour to tint.</summary>
    static Texture StarPicture() => Painted(64, 64, (u, v) =>
    {
        var (x, y) = (u * 2 - 1, v * 2 - 1);
        var angle = MathF.Atan2(x, y);
        // The edge swings between the points' reach and the notches' as the angle goes round, five times.
        var phase = MathF.Abs((angle / (2 * MathF.PI / 5) % 1 + 1) % 1 - 0.5f) * 2;
        var edge = 0.42f + 0.52f * phase;
        var distance = MathF.Sqrt(x * x + y * y);
        return new Color(1, 1, 1, Maths.Clamp01((edge - distance) / 0.08f));
    });

    /// <summary>A soft oval, darkest at the foot and fading along the light.</summary>
    [BuiltIn(CharacterShadow.TexturePath)]
    internal static Texture ShadowTexture() => Painted(64, 128, (u, v) =>
    {
        var across = 1 - MathF.Pow(MathF.Abs(u * 2 - 1), 2.2f);
        var along = v < 0.25f ? MathF.Sin(v / 0.25f * MathF.PI / 2) : 1 - (v - 0.25f) / 0.75f;
        return new Color(0, 0, 0, Maths.Clamp01(across * MathF.Pow(Maths.Clamp01(along), 1.4f)) * 0.85f);
    });

    [BuiltIn(CharacterDarkDefine.Path)]
    internal static CharacterDarkDefine DarkDefine() => new()
    {
        darkSkinTex = DarkSkin(new Color(0.55f, 0.42f, 0.7f)),
        overrideEyeYellowTex = EyeGlow(new Color(1, 0.86f, 0.25f)),
        overrideEyeRedTex = EyeGlow(new Color(1, 0.16f, 0.2f)),
    };

    [BuiltIn(CharacterShadyDefine.Path)]
    internal static CharacterShadyDefine ShadyDefine() => new() { darkSkinTex = DarkSkin(new Color(0.5f, 0.5f, 0.56f)), overrideEyeTex = EyeGlow(new Color(0.75f, 0.95f, 1)) };

    [BuiltIn(CharacterAncientDefine.Path)]
    internal static CharacterAncientDefine AncientDefine() => new() { noizeTex = Grain(11) };

    [BuiltIn(CharacterCyberDefine.Path)]
    internal static CharacterCyberDefine CyberDefine() => new()
    {
        lineTexture = Painted(4, 64, (_, v) => { var line = MathF.Pow(0.5f + 0.5f * MathF.Cos(v * MathF.Tau * 4), 12); return new Color(line, line, line); }),
        noiseTexture = Grain(5),
    };

    /// <summary>Dark from below: the shade rises up the body and face from the feet.</summary>
    static Texture DarkSkin(Color tint) => Painted(4, 64, (_, v) =>
    {
        var t = Maths.SmoothStep(0, 1, v);
        return new Color(Maths.Lerp(tint.R * 0.55f, 1, t), Maths.Lerp(tint.G * 0.55f, 1, t), Maths.Lerp(tint.B * 0.55f, 1, t));
    });

    /// <summary>An iris of light, brightest at its heart.</summary>
    static Texture EyeGlow(Color colour) => Painted(64, 64, (u, v) =>
    {
        var d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2;
        var a = Maths.Clamp01(1.2f - d);
        return new Color(Maths.Lerp(colour.R, 1, 1 - d), Maths.Lerp(colour.G, 1, 1 - d), Maths.Lerp(colour.B, 1, 1 - d), a);
    });

    static Texture Grain(int seed)
    {
        var rng = new Rng(seed);
        var values = Enumerable.Range(0, 64 * 64).Select(_ => rng.Value()).ToArray();
        var texture = Painted(64, 64, (u, v) =>
        {
            var g = values[(int)(v * 63.99f) * 64 + (int)(u * 63.99f)];
            return new Color(g, g, g);
        });
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }

    static Texture Painted(int width, int height, Func<float, float, Color> paint)
    {
        var pixels = new PixelMap(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var c = paint((x + 0.5f) / width, 1 - (y + 0.5f) / height);
                var at = (y * width + x) * 4;
                // Pixels are premultiplied.
                pixels.Bytes[at] = (byte)(Maths.Clamp01(c.R * c.A) * 255);
                pixels.Bytes[at + 1] = (byte)(Maths.Clamp01(c.G * c.A) * 255);
                pixels.Bytes[at + 2] = (byte)(Maths.Clamp01(c.B * c.A) * 255);
                pixels.Bytes[at + 3] = (byte)(Maths.Clamp01(c.A) * 255);
            }
        return new Texture(pixels) { Wrap = TextureWrap.Clamp };
    }

    /// <summary>The mouth poses that talk loops towards: the face's open and round mouth shapes.</summary>
    [BuiltIn(TalkDefine.ResourcePath)]
    internal static TalkDefine Talk() => new()
    {
        talks =
        [
            new() { name = "talk_a", previewName = "a", blends = [new() { blendShape = "Open", value = 0.85f }] },
            new() { name = "talk_o", previewName = "o", blends = [new() { blendShape = "Round", value = 0.8f }, new() { blendShape = "Open", value = 0.35f }] },
            new() { name = "talk_e", previewName = "e", blends = [new() { blendShape = "Smile", value = 0.6f }, new() { blendShape = "Open", value = 0.55f }] },
        ],
    };

    /// <summary>Closing lids push the glints up, so that they stay in the part of the eye that is still open.</summary>
    [BuiltIn(CharacterFaceHighLightDefine.ResourcePath)]
    internal static CharacterFaceHighLightDefine HighLight() => new()
    {
        defaultData = new() { data = [new("BlinkLeft", 0.12f), new("BlinkRight", 0.12f), new("JoyLeft", 0.1f), new("JoyRight", 0.1f), new("Squint", 0.06f)] },
        optionData = [],
    };
}

/// <summary>Marks the box that resets the eye stencil after a character has drawn.</summary>
public sealed class CharacterStencilResetBox : Component;
