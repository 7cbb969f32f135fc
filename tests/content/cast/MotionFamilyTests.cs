using Lumivane.Content.Cast;
using Lumivane.Content.Motions;
using Lumivane.Content.Packing;
using Lumivane.Engine.Animation;
using Lumivane.Protocol;

namespace Lumivane.Content.Tests.Cast;

public sealed class MotionFamilyTests : IDisposable
{
    static readonly string[] SetActions =
        ["idle-01_lp", "sick-01_lp", "appr-01_in", "change-01_in", "rebirth-01_in", "damage-00_in", "damage-01_in", "attack-00_in", "buf-00_in",
            "cheerr-01_in", "cheerl-01_in", "dead-01_in"];

    readonly string folder = Directory.CreateTempSubdirectory("motions").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryKeeperHasTheWholeBattleSetAndTheCommonSetHidesNoCameraMotion()
    {
        using var engine = new TestEngine();
        var pack = new PackWriter(folder, new AssetPack(new Dictionary<string, string>()), isOnMainThread: false, _ => { });
        new MotionFamily().Build(pack);
        pack.Finish();
        var bundles = PackManifest.Load(folder).Bundles.Select(entry => entry.Name).ToHashSet();

        foreach (var keeper in Roster.Keepers)
        {
            var set = Open($"mot_bat_character_{keeper.Id}_set");
            Assert.All(SetActions, action => Assert.Contains($"mot_bat_{keeper.Id}_{action}", set.Names));
            Assert.Contains($"mot_bat_{keeper.Id}_win-01_in", bundles);
            Assert.Contains($"mot_myr_{keeper.Id}_idle-01_lp", bundles);
        }
        var common = Open("mot_bat_character_cmn_set");
        Assert.Contains("mot_bat_cmn_damage-01_in", common.Names);
        Assert.DoesNotContain("mot_bat_cmn_idle-01_lp", common.Names);
        Assert.DoesNotContain("mot_bat_cmn_appr-01_in", common.Names);
        var camera = Open("mot_bat_camera_set");
        foreach (string name in new[] { "mot_bat_cmn_appr-01_in", "mot_bat_cmn_idle-01_lp" })
            Assert.NotNull(camera.Load<MotionDefine>(name)!.GetAnimationData(MotionDefine.AnimationType.CAMERA));
    }

    [Fact]
    public void ClipsKeyNeitherThePartRootNorAnyScaleAndLoopsCloseOnTheirFirstPose()
    {
        var keeper = Roster.Keepers[1];
        foreach (var motion in MotionBook.Battle(keeper).Concat(MotionBook.Home(keeper)))
        {
            foreach (var (_, clip) in motion.Clips())
            {
                Assert.All(clip.Tracks, track => Assert.NotEqual("", track.Path));
                Assert.All(clip.Tracks, track => Assert.NotEqual(Keyed.Scale, track.Property));
                if (motion.Loops)
                    Assert.All(clip.Tracks, track => Assert.Equal(track.Sample(0), track.Sample(clip.Length)));
            }
        }
    }

    [Fact]
    public void AnAttackLandsItsHitWithinItsLength()
    {
        var motion = MotionBook.Battle(Roster.Keepers[2]).Single(m => m.Name.EndsWith("attack-00_in"));
        var hit = Assert.Single(motion.Events, e => e.Name == "OnDamage");
        Assert.InRange(hit.Time, .1f, motion.Length - .3f);
    }

    [Fact]
    public void CinematicsCarryACameraAndSpecialsOutlastTheReveal()
    {
        var motions = SkillMotions.All().ToArray();
        Assert.All(motions, motion => Assert.Contains(motion.Clips(), clip => clip.Letter == "c"));
        var specials = motions.Where(motion => motion.Name.Contains("attacksp")).ToArray();
        Assert.Equal(6, specials.Length);
        Assert.All(specials, special => Assert.True(special.Length > 1.7f));
        // Actor and targets share one point, so the actor starts well behind it.
        var hip = motions[0].Body.Single(track => track.Path.EndsWith("J_Hip") && track.Property == Keyed.Position);
        Assert.True(hip.Sample(0).Z < -1);
    }

    [Fact]
    public void OnlyAPlainBossEntersUnderACameraOfItsOwnAndItFacesThatCamera()
    {
        foreach (var beast in Gloam.All)
        {
            foreach (var motion in BeastMotions.Set(beast))
            {
                bool closeUp = beast.Boss && !beast.BigBoss && motion.Name.EndsWith("appr-01_in");
                Assert.True(closeUp == motion.Clips().Any(clip => clip.Letter == "c"), motion.Name);
                // The boss stands unturned at the origin, facing +Z: the camera stays in front of it.
                if (closeUp)
                    Assert.All(new[] { 0, motion.Length }, time => Assert.True(motion.Camera[0].Sample(time).Z > 1, motion.Name));
            }
        }
    }

    Bundle Open(string name) => Bundle.Open(File.ReadAllBytes(Path.Combine(folder, "bundles", name + ".bundle")));
}
