/*
 * Holds the built sound bundles to the names that the game's constants and naming methods give,
 * and to rules on the audio itself: loudness, smooth loops, quiet ends and repeatable builds. The
 * names come by reflection through Constants and by combination through FormedBattleSounds, and
 * are looked up in the shared pack. Tests that read audio start a TestEngine first, then mount the
 * built-in sounds, mostly by way of Open, load a clip and turn it into numbers with Samples.
 */
using System.Reflection;
using Game.AttachEffect;
using GameEnum;
using Halden;
using Lumivane.Content.Sound.Synth;
using Attribute = GameEnum.Attribute;
using Battle = ZunaResourceDefine.SE.Battle;
using CommonSe = ZunaResourceDefine.SE.Common;

namespace Lumivane.Content.Tests.Sound;

/// <summary>
/// xUnit makes a new instance for each test but hands them all the same pack, so a test that writes
/// under its root has to clean up after itself.
/// </summary>
public sealed class SoundPackTests(SoundPack pack) : IClassFixture<SoundPack>
{
    /// <summary>Every sound name that the game's code forms, for the ranks 1 to 4 that skills have.</summary>
    static IEnumerable<string> FormedBattleSounds()
    {
        // Rank 0 goes only to the damage sounds; the effect queries below skip it and start at 1.
        int[] ranks = [0, 1, 2, 3, 4];
        // One value below zero and one above, so a name that depends on the sign is formed both
        // ways.
        int[] values = [-10, 10];
        var effects = Enum.GetValues<AttachEffectType>();
        return
        [
            .. Constants(typeof(Battle)),
            .. from weapon in Enum.GetValues<WeaponType>()
               from critical in new[] { true, false }
               from miss in new[] { true, false }
               from attribute in Enum.GetValues<Attribute>().Cast<Attribute?>().Append(null)
               from rank in ranks
               select Battle.GetDamageSeId(weapon, critical, miss, attribute, rank),
            Battle.GetDamageCutSeId(1),
            .. from type in effects from rank in ranks.Skip(1) from value in values from all in new[] { true, false }
               select Battle.GetOnceSeId(type, rank, value, all),
            .. from type in effects from rank in ranks.Skip(1) from value in values select Battle.GetLoopSeId(type, rank, value),
        ];
    }

    /// <summary>
    /// Reads constants, private ones too, without needing an instance; static readonly fields are
    /// not literals and drop out. A value with a brace, such as "x_{0}", is a template still to be
    /// filled and names no sound. The cast throws if a type holds a constant that isn't a string.
    /// </summary>
    static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.NonPublic)
            .Where(field => field.IsLiteral && !((string)field.GetRawConstantValue()!).Contains('{', StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!);

    [Fact]
    public void EveryMusicAndSoundThatTheGameNamesIsABundle()
    {
        string[] wanted =
        [
            .. typeof(ZunaResourceDefine.BGM).GetNestedTypes().SelectMany(Constants),
            .. typeof(ZunaResourceDefine.ME).GetNestedTypes().SelectMany(Constants),
            .. FormedBattleSounds().Where(name => name != ""),
            CommonSe.ASSET_NAME,
        ];

        // Many combinations form the same name, so each is looked up once. The pack's dictionary
        // ignores case, so a name that differs from its bundle only in case counts as found.
        var missing = wanted.Distinct().Where(name => !pack.Bundles.ContainsKey(name)).ToArray();

        Assert.Empty(missing);
    }

    [Fact]
    public void TheCommonGroupHasASoundForEveryCue()
    {
        using var engine = new TestEngine();
        var group = Open(CommonSe.ASSET_NAME).Load<AudioGroupDefine>(CommonSe.ASSET_NAME)!;
        // ASSET_NAME names the bundle and the group inside it, not an entry of the group, so it is
        // no cue.
        var cues = Constants(typeof(CommonSe)).Except([CommonSe.ASSET_NAME]).ToArray();

        Assert.Equal(CommonSe.GROUP_NAME, group.groupName);
        // Both sides are sorted, so entries may stand in any order, but a missing, extra or
        // repeated one fails.
        Assert.Equal(cues.Order(), group.defines.Select(define => define.shortName).Order());
        Assert.All(cues, cue => Assert.True(group.FindWithShortName(cue)?.clip is { Length: > 0.02f }, cue));
    }

    [Fact]
    public void TheTitlesMusicAndTapSoundAndTheInterfacesSoundsLoadFromTheBuiltInAssets()
    {
        using var engine = new TestEngine();
        pack.MountBuiltIns();
        // Single throws unless exactly one music entry has the title's name, so a duplicate fails
        // just as a missing one does.
        var title = BuiltIns.Require<SoundDefine>(SoundManager.SOUND_DEFINE_FILE).bgm.Single(entry => entry.name == ZunaResourceDefine.BGM.Top.TOP);

        Assert.Equal((0f, BuiltIns.Require<SoundClip>(title.fileName).Length), (title.loopSTime, title.loopETime));
        Assert.Equal(Title.TitleManager.BGM_PATH, title.fileName);
        Assert.True(BuiltIns.Require<SoundClip>(Title.TitleManager.TAP_SE_PATH).Length > 0.1f);
        // The interface's sounds stand in for their bundle where it cannot be had: before the first catalogue, on a full disk.
        var common = BuiltIns.Require<AudioGroupDefine>(ZunaResourceDefine.SE.Common.ASSET_NAME);
        Assert.Equal(ZunaResourceDefine.SE.Common.GROUP_NAME, common.groupName);
        Assert.All(new[] { ZunaResourceDefine.SE.Common.OK, ZunaResourceDefine.SE.Common.POPUP, ZunaResourceDefine.SE.Common.BACK },
            cue => Assert.True(common.FindWithShortName(cue)?.clip is { Length: > 0.02f }, cue));
    }

    [Fact]
    public void TheCutInsAndTheSoundsThatTheBattleNamesAreInItsSet()
    {
        using var engine = new TestEngine();
        var set = Open(Battle.BATTLE_SE_SET_NAME);

        // GetFields without flags sees only public constants. Those that start with se_ must load
        // as clips from this one set, whether or not they also have bundles of their own.
        Assert.All(typeof(Battle).GetFields().Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!)
            .Where(name => name.StartsWith("se_", StringComparison.Ordinal)),
            name => Assert.NotNull(set.Load<SoundClip>(name)));
    }

    [Fact]
    public void MusicLoopsOverItsWholeClipWithoutAJumpAtTheSeam()
    {
        using var engine = new TestEngine();
        // Names under bgm_me- are left out because they play once and are held to quiet ends
        // instead, in ASoundThatPlaysOnceStartsAndEndsAtRest.
        var groups = pack.Bundles.Keys.Where(name => name.StartsWith("bgm_", StringComparison.Ordinal) && !name.StartsWith("bgm_me-", StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so without this a changed prefix would leave nothing
        // checked.
        Assert.NotEmpty(groups);
        Assert.All(groups, name =>
        {
            var main = Open(name).Load<AudioGroupDefine>(name)!.main!;
            var samples = Samples(main.clip!);
            Assert.Equal(name, main.shortName);
            Assert.Equal((0f, main.clip!.Length), (main.loopSTime, main.loopETime));
            // Going round, the step from the last sample to the first is one that the music makes anyway.
            float seam = Math.Abs(samples[0] - samples[^1]);
            // The usual step is the root mean square of the differences between neighbours.
            // Samples 0, 0.1, 0, -0.1 have steps of size 0.1, so the limit is 0.4, and the seam of
            // 0.1 passes. A silent clip fails, since 0 is not below 0.
            float usual = RootMeanSquare(samples.Zip(samples.Skip(1), (a, b) => b - a).ToArray());
            Assert.True(seam < 4 * usual, $"{name}: a jump of {seam} where steps are {usual}");
        });
    }

    [Fact]
    public void EverySoundStaysBelowFullScaleAtOneLoudnessAndTheBedsUnderIt()
    {
        using var engine = new TestEngine();
        // The bundles are opened straight from their files below, not through Open, so the
        // mounting has to be done here.
        pack.MountBuiltIns();
        // A group's clips are its entries', not assets listed beside it; every bundle holds at least one.
        var bundles = pack.Files.Select(file => Bundle.Open(File.ReadAllBytes(file)))
            .Select(bundle => (bundle.Name, Clips: bundle.LoadAll<SoundClip>()
                .Concat(bundle.LoadAll<AudioGroupDefine>().SelectMany(group => group.defines).Select(define => define.clip).OfType<SoundClip>())
                .Distinct().ToList()))
            .ToList();
        var clips = bundles.SelectMany(bundle => bundle.Clips).ToList();

        Assert.Empty(bundles.Where(bundle => bundle.Clips.Count == 0).Select(bundle => bundle.Name));
        Assert.All(clips, clip =>
        {
            var samples = Samples(clip);
            Assert.True(Loudness.Peak(samples) < 0.95f, $"{clip.Name} peaks at {Loudness.Peak(samples)}");
            // Beds have a target of their own; either way the measured loudness may stray by 1 at
            // most, ends included.
            float target = Content.Sound.Effects.BattleCues.IsBed(clip.Name) ? Loudness.BedTarget : Loudness.Target;
            Assert.InRange(Loudness.Measure(samples, clip.SampleRate), target - 1, target + 1);
        });
    }

    [Fact]
    public void ASoundThatPlaysOnceStartsAndEndsAtRest()
    {
        using var engine = new TestEngine();
        var once = pack.Bundles.Keys.Where(name => name.StartsWith("se_", StringComparison.Ordinal) || name.StartsWith("bgm_me-", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(once);
        Assert.All(once, name =>
        {
            var samples = Samples(Open(name).Load<SoundClip>(name)!);
            // A jump from or to silence is heard as a click, so the first and last samples must
            // lie within 0.01 of zero.
            Assert.True(Math.Abs(samples[0]) < 0.01f && Math.Abs(samples[^1]) < 0.01f, name);
        });
    }

    [Fact]
    public void EveryVoiceLineStartsAndEndsAtRest()
    {
        using var engine = new TestEngine();
        // LoadAll takes whatever clips a voice bundle holds, so a line is checked and reported by
        // its clip's name, not its bundle's.
        var lines = pack.Bundles.Keys.Where(name => name.StartsWith(Content.Sound.Voices.VoicesFamily.Prefix, StringComparison.Ordinal))
            .SelectMany(name => Open(name).LoadAll<SoundClip>()).ToList();

        Assert.NotEmpty(lines);
        Assert.All(lines, clip =>
        {
            var samples = Samples(clip);
            Assert.True(Math.Abs(samples[0]) < 0.01f && Math.Abs(samples[^1]) < 0.01f, clip.Name);
        });
    }

    [Fact]
    public void TheSameSourcesGiveTheSameBytes()
    {
        // The second build lies under the pack's root, so disposing of the pack removes it even
        // when the assertion stops this test early.
        string again = SoundPack.BuildInto<Content.Sound.Effects.EffectsFamily>(Path.Combine(pack.Root, "again"));
        var first = Lumivane.Protocol.PackManifest.Load(Path.Combine(pack.Root, "sound-effects")).Bundles.Select(entry => (entry.Name, entry.Md5));

        // The sequences are compared in order, so the manifests must list the same names with the
        // same hashes in the same places.
        Assert.Equal(first, Lumivane.Protocol.PackManifest.Load(again).Bundles.Select(entry => (entry.Name, entry.Md5)));
        // Files searches the root afresh on each use and would otherwise pick up this second copy
        // in a later test.
        Directory.Delete(again, recursive: true);
    }

    Bundle Open(string name)
    {
        // Some bundles refer to the built-in sounds, so these are mounted before any bundle is
        // opened. It needs a running engine, which the calling test starts.
        pack.MountBuiltIns();
        return Bundle.Open(File.ReadAllBytes(pack.Bundles[name].File));
    }

    static float[] Samples(SoundClip clip)
    {
        // Frames are counted per channel: 1,000 frames in 2 channels need room for 2,000 values.
        var samples = new float[clip.FrameCount * clip.Channels];
        clip.Read(samples, 0);
        return samples;
    }

    /// <summary>
    /// For 3 and 4 this gives the root of 25 / 2, about 3.54. An empty array gives NaN, which fails
    /// any comparison made with it.
    /// </summary>
    static float RootMeanSquare(float[] values) => MathF.Sqrt(values.Sum(value => value * value) / values.Length);
}
