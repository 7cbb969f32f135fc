using System.Text.RegularExpressions;
using Lumivane.Content.Packing;
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Content.Sound.Voices;

/// <summary>
/// The cast's voices: a bundle "vo_" + id for every line, whose only asset is its clip. The lines that the stories name are packed
/// as the story player fetches them: a bundle of the name up to its first "-", which holds every numbered line of that speaker and
/// scene ("vo_scn_miy_roadopen" holds "vo_scn_miy_roadopen-01", "-02", ...). A dress with a reaction of its own is sung by its keeper
/// as the dressing room asks for it: a SPECIAL dress as "vo_drs_" + its id + "_love-01" and "_like-01", any dress that names a
/// reaction voice under that name.
/// </summary>
[AssetFamily("voices", "src/content/sound/synth/", "src/content/sound/voices/", "content/stories/", "content/master/dress.json", Work = 3)]
sealed partial class VoicesFamily : AssetFamily
{
    public const string Prefix = "vo_";

    /// <summary>A story's voice: "vo_scn_", the speaker's id, "_", the scene, "-", the number.</summary>
    [GeneratedRegex(@"\bvoice\s*=\s*(vo_scn_([a-z]+)_[a-z0-9_]+-[0-9]+)")]
    private static partial Regex StoryVoice();

    public override void Build(PackWriter pack)
    {
        pack.ForEach(Lines.All, line =>
        {
            string name = Prefix + line.Id;
            pack.Add(name, SoundClip.FromSamples(name, Lines.Sing(line.Id, line.Voice), 1, Singer.Rate));
        });
        pack.ForEach(StoryLines(Path.Combine(ContentFolder.Shipped, "stories")).GroupBy(line => line.Name[..line.Name.IndexOf('-', StringComparison.Ordinal)]),
            scene =>
            {
                var bundle = new BundleWriter(scene.Key);
                foreach (var (name, voice) in scene)
                    bundle.Add(name, SoundClip.FromSamples(name, Lines.Sing(name[Prefix.Length..], voice), 1, Singer.Rate));
                pack.Add(bundle);
            });
        var dresses = new ContentFolder(ContentFolder.Shipped).Rows<DressMasterResponseData>("master/dress");
        pack.ForEach(DressLines(dresses), line => pack.Add(line.Name, SoundClip.FromSamples(line.Name, Lines.Sing(line.Name[Prefix.Length..], line.Voice), 1, Singer.Rate)));
    }

    /// <summary>The reaction voices that the dress table asks for beyond the keepers' own, each once, with the wearer's voice.</summary>
    public static IEnumerable<(string Name, Voice Voice)> DressLines(IEnumerable<DressMasterResponseData> dresses)
    {
        var voices = Cast.All.ToDictionary(voice => voice.Id, StringComparer.Ordinal);
        var own = Lines.All.Select(line => Prefix + line.Id).ToHashSet(StringComparer.Ordinal);
        return dresses.Where(dress => voices.ContainsKey(dress.character_id))
            .SelectMany(dress => (dress.reaction_type == DressReactionType.SPECIAL
                    ? new[] { $"{Prefix}drs_{dress.dress_id}_love-01", $"{Prefix}drs_{dress.dress_id}_like-01" }
                    : []).Append(dress.reaction_voice_id)
                .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal) && !own.Contains(name))
                .Select(name => (name, voices[dress.character_id])))
            .DistinctBy(line => line.name);
    }

    /// <summary>Every story voice that a script under the folder names, once, in name order, with its speaker's voice.</summary>
    public static IEnumerable<(string Name, Voice Voice)> StoryLines(string folder)
    {
        if (!Directory.Exists(folder))
            return [];
        var voices = Cast.All.ToDictionary(voice => voice.Id, StringComparer.Ordinal);
        return Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories)
            .SelectMany(file => StoryVoice().Matches(File.ReadAllText(file)))
            .Select(match => (Name: match.Groups[1].Value, Speaker: match.Groups[2].Value))
            .Where(line => voices.ContainsKey(line.Speaker))
            .DistinctBy(line => line.Name)
            .OrderBy(line => line.Name, StringComparer.Ordinal)
            .Select(line => (line.Name, voices[line.Speaker]));
    }
}
