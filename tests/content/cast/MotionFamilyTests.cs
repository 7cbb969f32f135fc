using System.Text.Json;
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
        // The tutorial's introductions come as a loop and as a single take, both under the names of the client.
        Assert.All(new[] { "miy", "sio", "sak", "nao", "yui", "mat" }, id =>
        {
            string intro = ZunaResourceDefine.Motion.GetTutorialIntroMotion(id);
            Assert.Contains(intro, bundles);
            Assert.Contains(intro + "_lp", bundles);
            Assert.Contains(ZunaResourceDefine.Motion.GetTutorialTouchMotion(id), bundles);
        });
        var common = Open("mot_bat_character_cmn_set");
        Assert.Contains("mot_bat_cmn_damage-01_in", common.Names);
        Assert.DoesNotContain("mot_bat_cmn_idle-01_lp", common.Names);
        Assert.DoesNotContain("mot_bat_cmn_appr-01_in", common.Names);
        var camera = Open("mot_bat_camera_set");
        foreach (string name in new[] { "mot_bat_cmn_appr-01_in", "mot_bat_cmn_idle-01_lp" })
            Assert.NotNull(camera.Load<MotionDefine>(name)!.GetAnimationData(MotionDefine.AnimationType.CAMERA));
    }

    [Fact]
    public void ACommonTalkLoopsOnlyWhereItsNameSaysSo()
    {
        var talks = MotionBook.CommonTalks(["mot_scn_cmn_talk-24", "mot_scn_cmn_talk-24_lp"]).ToDictionary(talk => talk.Name, talk => talk.Loops);
        Assert.Equal(new Dictionary<string, bool> { ["mot_scn_cmn_talk-24"] = false, ["mot_scn_cmn_talk-24_lp"] = true }, talks);
    }

    [Fact]
    public void ClipsKeyNeitherThePartRootNorAnyScaleAndLoopsCloseOnTheirFirstPose()
    {
        var keeper = Roster.Keepers[1];
        var motions = MotionBook.Battle(keeper).Concat(MotionBook.Home(keeper)).Concat(DressingMotions.Own(keeper)).Concat(DressingMotions.Common())
            .Concat(TrainingMotions.Own(keeper)).Concat(TrainingMotions.Common()).Append(DressingMotions.RareIntroduction()).Concat(MascotMotions.Lottery());
        foreach (var motion in motions)
        {
            Assert.Equal(motion.Name.EndsWith("_lp", StringComparison.Ordinal), motion.Loops);
            foreach (var (letter, clip) in motion.Clips())
            {
                if (letter == "c")
                    continue;
                Assert.All(clip.Tracks, track => Assert.NotEqual("", track.Path));
                Assert.All(clip.Tracks, track => Assert.NotEqual(Keyed.Scale, track.Property));
                if (motion.Loops)
                    Assert.All(clip.Tracks, track => Assert.True(Closes(track, clip.Length), $"{motion.Name}: {track.Path} {track.Property}"));
            }
        }
    }

    [Fact]
    public void TheLotteryActsHoldTheirCameraWorkAndLookAtTheCurtains()
    {
        var lottery = MascotMotions.Lottery().ToDictionary(motion => motion.Name);
        foreach (int type in Enumerable.Range(1, 4))
        {
            // One card: the base stands before the curtain looking at it, and the clip moves the view only a little from there.
            var single = lottery[$"mot_drs_zun_act-0{type}_in"];
            var near = single.Camera.Single(track => track.Property == Keyed.Position);
            Assert.All(new[] { 0, single.Length / 2, single.Length }, t => Assert.InRange(Place(near.Sample(t)).Length(), 0, 2.5f));
            // Many cards: the base is the origin, and the camera stands before each curtain of the row as it changes colour.
            var multiple = lottery[$"mot_drs_zun_act-1{type}_in"];
            var travel = multiple.Camera.Single(track => track.Property == Keyed.Position);
            float[] changes = [3.0f, 3.8f, 4.6f, 5.1f, 5.4f, 5.7f, 6.0f, 6.3f, 6.5f, 6.6f];
            foreach (var (time, i) in changes.Select((time, i) => (time, i)))
            {
                var at = Place(travel.Sample(time));
                Assert.True(Math.Abs(at.X - (10.125f - 2.25f * i)) < .1f && at.Z > 4, $"{multiple.Name} stands at {at} when curtain {i} changes");
            }
            Assert.True(multiple.Length >= 7.5f, "a ten-card opening lasts 7.5 s");
        }
        Assert.True(lottery["mot_drs_zun_act-04_in"].Length >= 5, "the special single opening lasts 5 s");
        Assert.Contains(DressingMotions.RareIntroduction().Clips(), clip => clip.Letter == "c");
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

    /// <summary>
    /// Every enemy's skill and charge skill in the shipped tables names a motion of the enemy's own kind (the skill's resource id after
    /// "mot_bat_"), which strikes within its length: a keeper's strike played on a creature's bones moves them as nothing of its kind.
    /// </summary>
    [Fact]
    public void Every_skill_of_an_enemy_plays_a_motion_of_its_own_kind()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Shipped, "server", "enemy_group.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var named = new List<(string Set, string Motion)>();
        foreach (var enemy in table.RootElement.EnumerateArray().SelectMany(group => group.GetProperty("enemies").EnumerateArray()))
        {
            var set = enemy.GetProperty("model").GetProperty("motion_set_id").GetString()!;
            if (enemy.TryGetProperty("skills", out var skills))
                foreach (var skill in skills.EnumerateArray())
                    named.Add((set, "mot_bat_" + skill.GetProperty("resource_id").GetString()));
            if (enemy.TryGetProperty("charge_skills", out var charges))
                foreach (var charge in charges.EnumerateArray())
                    named.Add((set, "mot_bat_" + charge.GetProperty("skill").GetProperty("resource_id").GetString()));
        }
        Assert.NotEmpty(named);
        foreach (var (set, name) in named.Distinct())
        {
            var beast = Gloam.All.Single(beast => beast.Set == set);
            var motion = BeastMotions.Skills(beast).SingleOrDefault(motion => motion.Name == name);
            Assert.True(motion != null, $"{beast.Name}'s skill names {name}, which is no motion of its kind");
            Assert.InRange(motion.Events.Single(e => e.Name == "OnDamage").Time, .1f, motion.Length - .3f);
        }
    }

    /// <summary>
    /// A big boss's break plays its break and then its lying down on the boss and on every part of its step, and its waking on those of
    /// the next: a part of an ordinary kind had none of them, and stood still through the break where its motion was not found.
    /// </summary>
    [Fact]
    public void Every_part_of_a_big_boss_breaks_lies_down_and_rises_with_it()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Shipped, "server", "enemy_group.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var sets = table.RootElement.EnumerateArray().SelectMany(group => group.GetProperty("enemies").EnumerateArray())
            .Where(enemy => enemy.TryGetProperty("big_boss", out _))
            .Select(enemy => enemy.GetProperty("model").GetProperty("motion_set_id").GetString()!)
            .ToHashSet();
        Assert.Contains(sets, set => !Gloam.All.Single(beast => beast.Set == set).Boss);
        foreach (var set in sets)
        {
            var names = BeastMotions.Set(Gloam.All.Single(beast => beast.Set == set)).Select(motion => motion.Name).ToList();
            Assert.All(new[] { "break-01_in", "down-01_lp", "wake-01_in" }, action => Assert.Contains($"mot_bat_{set}_{action}", names));
        }
    }

    [Fact]
    public void OnlyAPlainBossEntersAndOnlyABigBossIdlesAndFallsUnderACameraOfItsOwnAndEachFacesThatCamera()
    {
        foreach (var beast in Gloam.All)
        {
            foreach (var motion in BeastMotions.Set(beast))
            {
                bool closeUp = beast.Boss && !beast.BigBoss && motion.Name.EndsWith("appr-01_in");
                // A big boss's idle carries its wave's idle camera.
                bool idleCamera = beast.BigBoss && motion.Name.EndsWith("idle-01_lp");
                // A big boss's fall carries the camera of its finish, which the battle stages only for a fall that has one.
                bool finish = beast.BigBoss && motion.Name.EndsWith("dead-01_in");
                Assert.True((closeUp || idleCamera || finish) == motion.Clips().Any(clip => clip.Letter == "c"), motion.Name);
                // The boss stands unturned at the origin, facing +Z: the camera stays in front of it.
                if (closeUp)
                    Assert.All(new[] { 0, motion.Length }, time => Assert.True(motion.Camera[0].Sample(time).Z > 1, motion.Name));
                // A falling big boss stands at its place, turned to the keepers: the camera stays on their side, well back.
                if (finish)
                    Assert.All(new[] { 0, motion.Length }, time => Assert.True(motion.Camera[0].Sample(time).Z < -5, motion.Name));
            }
        }
    }

    // A fallen creature lies on the field until the battle fades it, in the last 8/30 s of a death that lasts 53/30 s at the least (a
    // big boss's finish fades it from 0.7 s before its fall ends), and sinks only then: sunk before, the fade and the dark burst of its
    // end played on an empty road, with the tips of its antennae or antlers poking out of it.
    [Fact]
    public void AFallenCreatureLiesOnTheFieldUntilItFadesAndSinksOnlyThen()
    {
        foreach (var beast in Gloam.All)
        {
            var dead = BeastMotions.Set(beast).Single(motion => motion.Name.EndsWith("dead-01_in"));
            var hip = dead.Body.Single(track => track.Path.EndsWith("J_Hip") && track.Property == Keyed.Position);
            float rest = BeastParts.HipRest(beast).Y, fades = dead.Length - (beast.BigBoss ? .7f : 8 / 30f);

            Assert.True(dead.Length >= 53 / 30f - 1e-4f, dead.Name);
            Assert.True(hip.Sample(fades).Y >= rest - .65f, $"{dead.Name} has sunk {rest - hip.Sample(fades).Y} by its fade");
            Assert.True(hip.Sample(dead.Length).Y <= rest - 1.5f, $"{dead.Name} does not sink at its end");
        }
    }

    /// <summary>The track ends where it began; a turn may end on the other sign of its quaternion, which is the same turn.</summary>
    static bool Closes(ClipTrack track, float length)
    {
        var (first, last) = (track.Sample(0), track.Sample(length));
        return Vector4.Distance(first, last) < 1e-4f || (track.Property == Keyed.Rotation && Vector4.Distance(first, -last) < 1e-4f)
            || (track.Property == Keyed.Euler && WholeTurns(first.X - last.X) && WholeTurns(first.Y - last.Y) && WholeTurns(first.Z - last.Z));
    }

    // A spinning prop's angle winds on through whole turns and lands where it began.
    static bool WholeTurns(float degrees) => MathF.Abs(degrees / 360 - MathF.Round(degrees / 360)) < 1e-4f;

    static Vector3 Place(Vector4 sample) => new(sample.X, sample.Y, sample.Z);

    Bundle Open(string name) => Bundle.Open(File.ReadAllBytes(Path.Combine(folder, "bundles", name + ".bundle")));
}
