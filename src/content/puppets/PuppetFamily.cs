using Lumivane.Content.Packing;

namespace Lumivane.Content.Puppets;

/// <summary>Every skeleton of <see cref="PuppetBook"/>, each a built-in template under its path, so that it plays before anything is downloaded.</summary>
[AssetFamily("puppets", "src/content/puppets/", "src/content/sprites/Paint.cs", "src/engine/animation/puppets/", "src/client/ui/theme/SpriteNames.cs",
    "src/client/ui/theme/Palette", "src/content/pictures/icons/MascotFaces")]
sealed class PuppetFamily : AssetFamily
{
    public override void Build(PackWriter pack) =>
        pack.ForEach(PuppetBook.All, design => pack.AddBuiltIn(new BundleWriter(design.Path).Add(design.Build())));
}
