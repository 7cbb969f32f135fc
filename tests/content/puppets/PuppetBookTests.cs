using Lumivane.Content.Puppets;
using Lumivane.Content.Sound.Effects;
using Lumivane.Content.Tests.Sound;
using Lumivane.Engine.Animation;

namespace Lumivane.Content.Tests.Puppets;

/// <summary>The kit's skeletons: what the screens ask of each, rigs whose every track finds its bone or slot, and the stored form.</summary>
public sealed class PuppetBookTests
{
    static readonly PuppetDesign[] Designs = [.. PuppetBook.All];

    /// <summary>The animations that the screens play, with the length that their waits assume, where they assume one.</summary>
    public static TheoryData<string, string, float> Asked => new()
    {
        { "member_power_up", "success", 3 }, { "member_power_up", "great_success", 3 }, { "member_level_up", "animation", 0 },
        { "member-over-the-limit", "nomal", 5.3f }, { "member-over-the-limit", "release-characteristic", 9.3f },
        { "ability_enhance_main", "success", 0 }, { "ability_enhance_main", "success-level-up", 0 }, { "ability_enhance_main", "great-success-level-up", 0 },
        { "ability_enhance_back", "animation", 0 }, { "ability_enhance_backlight", "animation", 0 }, { "ability_enhance_icon", "animation", 0 },
        { "StampGet", "animation", 0 }, { "rare_item_get", "rare_item_get", 0 }, { "rare_item_get", "high_rare_item_get", 0 },
        { "gacha_star", "star-1", 0 }, { "gacha_star", "star-4", 0 }, { "gacha_card_effect", "high", 0 }, { "gacha_card_effect", "normal", 0 },
        { "gacha_card", "animation", 0 }, { "gacha_loading", "animation", 0 },
        { "training_start", "animation", 0 }, { "training_complete_light", "animation", 0 }, { "training_complete_heart", "animation", 0 },
        { "training_complete_levelup", "animation", 0 }, { "training_cheer", "10min", 0 }, { "training_cheer", "10h", 0 }, { "training_finish", "finish", 0 },
        { "member-evolution", "nomal", 6 }, { "title_logo", "animation", 0 }, { "network_loading", "animation", 0 }, { "loading_background", "animation", 0 },
        { "loginbonus_card", "normal", 5.4f }, { "loginbonus_card", "begginer", 5.4f }, { "loginbonus_card", "event", 5.4f },
        { "loginbonus_light", "animation", 5.4f }, { "loginbonus_stamp", "animation", 5.4f }, { "campaign_light", "animation", 4.4f },
        { "gift_stamp", "animation", 0 }, { "gift_light", "animation", 0 }, { "premium_gift_scene", "get-a", 0 }, { "premium_gift_scene", "get-d", 0 },
        { "premium_gift_scene", "get-last", 0 }, { "premium_gift_scene", "next-info-a", 0 }, { "premium_gift_scene", "next-info-b", 0 },
    };

    /// <summary>
    /// The pass's view acts on the scene's moments: the light goes to today before the stamp comes down, the day's gifts open at
    /// "light-loop-start" after both, and a day already received is not stamped again.
    /// </summary>
    [Fact]
    public void The_pass_scenes_moments_come_in_the_order_that_its_view_acts_on()
    {
        var scene = Assert.Single(Designs, design => design.Path == "Prefabs/Spine/premium_gift_scene");
        foreach (var clip in scene.Rig.Animations)
        {
            var names = clip.Events.OrderBy(e => e.Time).Select(e => e.Name).ToList();
            string[] expected = clip.Name.StartsWith("next-info", StringComparison.Ordinal)
                ? ["talk-start", "light", "light-loop-start", "talk-start", "all-loop-start"]
                : ["talk-start", "light", "stamp", "light-loop-start", "talk-start", "all-loop-start"];
            Assert.Equal(expected, names);
        }
    }

    [Theory]
    [MemberData(nameof(Asked))]
    public void Each_animation_that_a_screen_plays_is_there_at_the_length_that_it_waits_for(string name, string animation, float length)
    {
        var clip = Assert.Single(Assert.Single(Designs, design => design.Path == "Prefabs/Spine/" + name).Rig.Animations, clip => clip.Name == animation);
        if (length > 0)
            Assert.InRange(clip.Length, length - 0.35f, length + 0.35f);
    }

    [Fact]
    public void Every_track_and_slot_finds_its_bone_or_slot_and_every_moment_lies_within_its_animation()
    {
        Assert.Equal(Designs.Length, Designs.Select(design => design.Path).Distinct().Count());
        var problems = new List<string>();
        foreach (var design in Designs)
        {
            var rig = design.Rig;
            var bones = new HashSet<string>();
            foreach (var bone in rig.Bones)
            {
                if (bone.Parent is { } parent && !bones.Contains(parent))
                    problems.Add($"{design.Name}: bone {bone.Name} comes before its parent {parent}");
                if (!bones.Add(bone.Name))
                    problems.Add($"{design.Name}: two bones {bone.Name}");
            }
            var slots = rig.Slots.Select(slot => slot.Name).ToHashSet();
            problems.AddRange(rig.Slots.Where(slot => slot.Bone is { } bone && !bones.Contains(bone)).Select(slot => $"{design.Name}: slot {slot.Name} on no bone"));
            problems.AddRange(design.Anchors.Where(anchor => !bones.Contains(anchor.Bone)).Select(anchor => $"{design.Name}: anchor {anchor.Name} on no bone"));
            foreach (var clip in rig.Animations)
            {
                foreach (var track in clip.Tracks)
                {
                    bool onSlot = track.Property is "alpha" or "tint";
                    if (!(onSlot ? slots : bones).Contains(track.Path))
                        problems.Add($"{design.Name} {clip.Name}: a track of {track.Property} names no {(onSlot ? "slot" : "bone")} {track.Path}");
                }
                problems.AddRange(clip.Events.Where(moment => moment.Time < 0 || moment.Time > clip.Length).Select(moment => $"{design.Name} {clip.Name}: {moment.Name} outside"));
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void A_sound_that_an_event_names_is_a_common_cue_and_the_card_slots_are_named_as_the_screens_find_them()
    {
        var events = Designs.SelectMany(design => design.Rig.Animations).SelectMany(clip => clip.Events).Select(moment => moment.Name)
            .Where(name => name.StartsWith("se_cmn_", StringComparison.Ordinal)).Distinct().ToList();
        Assert.Superset(new HashSet<string> { "se_cmn_powerup-01", "se_cmn_powerup-02", "se_cmn_limitbreak-01" }, events.ToHashSet());
        Assert.All(events, name => Assert.True(CommonCues.All.ContainsKey(name["se_cmn_".Length..]), $"{name} has no cue"));

        foreach (var (name, mark) in new[] { ("member_power_up", "/card"), ("member-over-the-limit", "/card"), ("member-evolution", "/card"), ("rare_item_get", "img_item_arenamedal") })
        {
            var rig = Designs.Single(design => design.Name == name).Rig;
            Assert.Single(rig.Slots, slot => slot.Name.LastIndexOf(mark, StringComparison.Ordinal) > 0 && slot.Picture is not null);
        }
        var evolution = Designs.Single(design => design.Name == "member-evolution").Rig;
        Assert.Equal(-90, evolution.Slots.Single(slot => slot.Name.Contains("/card", StringComparison.Ordinal)).Picture!.Angle);
        Assert.All(Designs.Where(design => design.Name.StartsWith("training_", StringComparison.Ordinal)), design => Assert.Equal(0.01f, design.Rig.UnitScale));
    }

    /// <summary>
    /// The covers' skeletons loop for as long as they show: the request spinner lights one lamp after another, clockwise from the
    /// top, with a dimmer tail behind it, and the night's every track ends where it began, so that no round starts with a jump.
    /// </summary>
    [Fact]
    public void The_spinner_lights_its_lamps_in_turn_clockwise_and_the_covers_loop_without_a_seam()
    {
        var spinner = Designs.Single(design => design.Name == "network_loading");
        var turn = Assert.Single(spinner.Rig.Animations);
        var lamps = spinner.Rig.Bones.Where(bone => bone.Name.StartsWith("lamp", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, lamps.Count);
        float Alpha(string slot, float time) => turn.Tracks.Single(track => track.Path == slot && track.Property == "alpha").Sample(time).X;
        for (int step = 0; step < 8; step++)
        {
            float time = step * turn.Length / 8 + 0.01f;
            var lit = Assert.Single(lamps, lamp => Alpha(lamp.Name, time) == 1);
            Assert.Equal(lamps[step], lit);
            Assert.Equal(lit, Assert.Single(lamps, lamp => Alpha(lamp.Name + "Lit", time) > 0));
            Assert.True(Alpha(lamps[(step + 7) % 8].Name, time) is > 0.3f and < 1, "the lamp behind the lit one keeps some light");
            Assert.True(lamps.Where(lamp => lamp != lit).All(lamp => Alpha(lamp.Name, time) >= 0.3f), "every lamp keeps a glimmer");
        }
        Assert.True(MathF.Abs(lamps[0].Position.X) < 0.01f && lamps[0].Position.Y > 0 && lamps[1].Position.X > 0, "the first lamp stands at the top, the second to its right");

        foreach (var design in Designs.Where(design => design.Name is "network_loading" or "loading_background"))
        {
            Assert.True(design.Loops && design.PlaysAtOnce.Length > 0, $"{design.Name} plays round and round from its first showing");
            var clip = Assert.Single(design.Rig.Animations);
            foreach (var track in clip.Tracks)
                Assert.True(Vector4.Distance(track.Sample(0), track.Sample(clip.Length)) < 0.02f, $"{design.Name}: {track.Path} {track.Property} jumps as a round starts");
        }
    }

    /// <summary>
    /// The yard plays the end of a practice's bursts together, each at its own place; their words must not cover one another, and
    /// they land from larger than their size, which must not carry them past a side of the screen while they show.
    /// </summary>
    [Fact]
    public void The_words_of_the_bursts_at_the_end_of_a_practice_stand_apart_and_whole_on_the_screen()
    {
        // Where the yard sets each burst, in interface units from the bond view at its centre, 200 right of the middle of the screen
        // (640 wide): the heart's, the light's and, while the gauge fills, the level-up's.
        (string Name, float X, float Y)[] placed = [("training_complete_heart", 60, -362), ("training_complete_light", 0, -400), ("training_complete_levelup", 0, -440)];
        const float ViewX = 200, HalfScreen = 320;
        // The bond view's plate at the finish's centre, whose gauge fills under the words: 190 wide and 66 high round (220, -516).
        var plate = (Left: 220 - 95f, Right: 220 + 95f, Low: -516 - 33f, High: -516 + 33f);
        var words = placed.Select(burst =>
        {
            var rig = Designs.Single(design => design.Name == burst.Name).Rig;
            var slot = rig.Slots.Single(slot => slot.Name == "word");
            var bone = rig.Bones.Single(bone => bone.Name == slot.Bone);
            float y = burst.Y + bone.Position.Y, half = slot.Picture!.Size.Y / 2;
            float x = ViewX + burst.X + rig.Bones.Single(root => root.Name == bone.Parent).Position.X + bone.Position.X;
            var clip = Assert.Single(rig.Animations);
            var grow = clip.Tracks.Single(track => track.Path == bone.Name && track.Property == Keyed.Scale);
            var fade = clip.Tracks.Single(track => track.Path == slot.Name && track.Property == "alpha");
            float widest = Enumerable.Range(0, (int)(clip.Length * 120) + 1).Select(step => step / 120f)
                .Where(time => fade.Sample(time).X > 0).Max(time => grow.Sample(time).X * slot.Picture.Size.X);
            return (burst.Name, Low: y - half, High: y + half, Left: x - widest / 2, Right: x + widest / 2, Landed: x + slot.Picture.Size.X / 2);
        }).ToList();
        // The keeper's closing line pops up while the heart's and the light's words still show, in a balloon whose band starts 330
        // above the foot of the screen (569 below its middle) and which grows to 1.2 times its height as it pops up; the bursts stand
        // 40 higher on the screen than here, set from the bond view's first place, (200, 40).
        const float BalloonFoot = -569 + 330 - 108 * 0.1f - 40;
        foreach (var a in words.Where(word => word.Name != "training_complete_levelup"))
            Assert.True(a.High <= BalloonFoot, $"the words of {a.Name} reach {a.High:0}, into the closing line's balloon above {BalloonFoot:0}");
        foreach (var a in words)
        {
            Assert.True(a.Left >= -HalfScreen && a.Right <= HalfScreen, $"the words of {a.Name} reach {a.Left:0} to {a.Right:0}");
            Assert.True(a.Low >= -569 - 40, $"the words of {a.Name} reach {a.Low:0}, below the screen");
            // Landed, a word beside the plate ends left of it.
            Assert.False(a.Low < plate.High && plate.Low < a.High && a.Landed > plate.Left, $"the words of {a.Name} end at {a.Landed:0}, over the bond's plate");
            foreach (var b in words.Where(b => string.CompareOrdinal(a.Name, b.Name) < 0))
                Assert.False(a.Low < b.High && b.Low < a.High, $"the words of {a.Name} and {b.Name} overlap");
        }
    }

    /// <summary>
    /// The start of a practice lays its banner across the middle of the screen (640 wide) and holds it there before it leaves: while
    /// it holds, the band stands whole and still, rather than drifting towards its way out with its first letter off the screen.
    /// </summary>
    [Fact]
    public void The_start_banner_holds_whole_and_still_on_the_screen()
    {
        var rig = Designs.Single(design => design.Name == "training_start").Rig;
        var band = rig.Slots.Single(slot => slot.Name == "band");
        var move = Assert.Single(rig.Animations).Tracks.Single(track => track.Path == "band" && track.Property == Keyed.Position);
        foreach (var time in Enumerable.Range(0, 121).Select(step => 0.4f + step * 0.01f))
        {
            float x = move.Sample(time).X;
            Assert.True(Math.Abs(x) < 1 && Math.Abs(x) + band.Picture!.Size.X / 2 <= 320, $"at {time:0.00} s the band stands at {x:0}");
        }
    }

    [Fact]
    public void The_built_templates_load_by_their_paths_as_rigs_with_their_animations_pictures_and_anchors()
    {
        string folder = SoundPack.BuildInto<PuppetFamily>(Directory.CreateTempSubdirectory("puppets").FullName);
        try
        {
            using var engine = new TestEngine();
            BuiltIns.Mount(Path.Combine(folder, "builtin"));
            foreach (var design in Designs)
            {
                var puppet = BuiltIns.Require<Template>(design.Path).Instantiate<Puppet>();
                Assert.Equal(design.Rig.Animations.Select(clip => (clip.Name, clip.Length, clip.Events.Count)), puppet.Rig!.Animations.Select(clip => (clip.Name, clip.Length, clip.Events.Count)));
                Assert.Equal(design.Rig.Slots.Select(slot => slot.Picture?.Size), puppet.Slots.Select(slot => slot.Picture?.Size));
                Assert.Equal(design.Anchors.Select(anchor => anchor.Name), puppet.Owner.Placement.Children.Select(child => child.Owner.Name));
            }
            var limit = BuiltIns.Require<Template>("Prefabs/Spine/member-over-the-limit").Instantiate<Puppet>();
            var card = limit.FindSlot("limit/card")!.Picture!;
            Assert.Equal((new Vector2(100, 100), -90f), (card.Scale, card.Angle));
            Assert.NotNull(card.Texture);
            var spinner = BuiltIns.Require<Template>("Prefabs/Spine/gacha_loading").Instantiate<Puppet>();
            engine.Step(40);
            Assert.True(spinner.Current() is { Loops: true, Animation.Name: "animation" });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
