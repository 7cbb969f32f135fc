using Lumivane.Content.Packing;

namespace Lumivane.Content.Sound.Voices;

/// <summary>The cast's voices: a bundle "vo_" + id for every line, whose only asset is its clip.</summary>
[AssetFamily("voices", "src/content/sound/synth/", "src/content/sound/voices/")]
sealed class VoicesFamily : AssetFamily
{
    public const string Prefix = "vo_";

    public override void Build(PackWriter pack) => pack.ForEach(Lines.All, line =>
    {
        string name = Prefix + line.Id;
        pack.Add(name, SoundClip.FromSamples(name, Lines.Sing(line.Id, line.Voice), 1, Singer.Rate));
    });
}
