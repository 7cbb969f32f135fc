using System.Diagnostics.CodeAnalysis;

namespace Lumivane.Engine.Widgets;

/// <summary>An image of an atlas, by name. An empty name draws nothing; so does an unknown one, which is reported.</summary>
[Stored]
public class Sprite : ImageWidget
{
    SpriteAtlas? paintedAtlas;

    /// <summary>With none, <see cref="SpriteAtlas.Default"/>.</summary>
    public SpriteAtlas? Atlas { get; set => Change(ref field, value); }

    [AllowNull]
    public string SpriteName { get; set => Change(ref field, value ?? ""); } = "";

    public SpriteAtlas? UsedAtlas => Atlas.OrNull() ?? SpriteAtlas.Default;

    public override SpriteFrame? Frame => UsedAtlas?.Find(SpriteName);

    private protected override void Check()
    {
        if (SpriteName != "" && Frame == null)
            InterfaceFaults.Report(InterfaceFaultKind.MissingSprite, this, SpriteName);
    }

    private protected override void Prepare(ref Matrix4x4 toWorld, in PixelGrid pixels) => Change(ref paintedAtlas, UsedAtlas);
}
