using Halden;
using Lumivane.Content.Packing;
using Lumivane.Content.Sound.Synth;
using CommonSe = ZunaResourceDefine.SE.Common;

namespace Lumivane.Content.Sound.Effects;

/// <summary>
/// The sound effects: the common group as one bundle, and built in too, and every battle sound as a bundle of its own, the cut-ins
/// and the sounds that the battle names directly also in the battle's set.
/// </summary>
[AssetFamily("sound-effects", "src/content/sound/synth/", "src/content/sound/effects/", "src/client/data/names/ZunaResourceDefine.SE",
    "src/client/framework/sound/AudioDefine", "src/client/platform/startup/title/TitleManager.BuiltIns")]
sealed class EffectsFamily : AssetFamily
{
    /// <summary>Effects are mono at this rate, like the music.</summary>
    public const int Rate = Music.Composer.Rate;

    public override void Build(PackWriter pack)
    {
        var common = Render(CommonCues.All);
        AudioGroupDefine Group() => new()
        {
            _groupName = CommonSe.GROUP_NAME,
            _audio = [.. common.Select(cue => new AudioDefine(cue.Key, Clip($"{CommonSe.GROUP_NAME}_{cue.Key}", cue.Value), 0, cue.Value.Length / (float)Rate))],
        };
        pack.Add(new BundleWriter(CommonSe.ASSET_NAME).Add(Group()));
        // The program carries the interface's sounds as well, under the bundle's name: a loader that cannot have the bundle (before
        // the first catalogue, or on a disk too full to keep it) falls back on them, so that no press is silent.
        pack.AddBuiltIn(new BundleWriter("Sound/Common").Add(CommonSe.ASSET_NAME, Group()));
        pack.AddBuiltIn(new BundleWriter("Sound/Title").Add(Title.TitleManager.TAP_SE_PATH, Clip(Title.TitleManager.TAP_SE_PATH, common[CommonSe.TOP_OK])));

        var battle = Render(BattleCues.All);
        foreach (var (name, samples) in battle)
            pack.Add(name, Clip(name, samples));
        var set = new BundleWriter(ZunaResourceDefine.SE.Battle.BATTLE_SE_SET_NAME);
        foreach (string name in BattleCues.InSet)
            set.Add(name, Clip(name, battle[name]));
        pack.Add(set);
    }

    /// <summary>Every cue, made on all cores; the same recipe gives the same samples.</summary>
    public static SortedDictionary<string, float[]> Render(IReadOnlyDictionary<string, Func<Take, Take>> recipes)
    {
        var made = new SortedDictionary<string, float[]>(StringComparer.Ordinal);
        Parallel.ForEach(recipes, recipe =>
        {
            var take = recipe.Value(new Take(Rate, Seeds.Of(recipe.Key)));
            var samples = take.Finish(target: BattleCues.IsBed(recipe.Key) ? Loudness.BedTarget : Loudness.Target);
            lock (made)
                made[recipe.Key] = samples;
        });
        return made;
    }

    static SoundClip Clip(string name, float[] samples) => SoundClip.FromSamples(name, samples, 1, Rate);
}
