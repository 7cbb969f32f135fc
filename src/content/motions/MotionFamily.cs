using Lumivane.Content.Cast;
using Lumivane.Content.Packing;

namespace Lumivane.Content.Motions;

/// <summary>
/// The keepers' motions. In battle each keeper's set is one bundle of its motions; the common set holds what any keeper may fall back
/// on, but never an idle or an entrance, whose common names are the battle camera's. Everything else is a bundle of its own.
/// </summary>
[AssetFamily("motions", "src/content/motions/", "src/content/cast/", "src/client/data/names/ZunaResourceDefine.Motion")]
sealed class MotionFamily : AssetFamily
{
    /// <summary>The set that every battle loads and falls back on.</summary>
    public const string CommonSet = "cmn";

    /// <summary>Names in a set bundle; the others of a keeper's battle motions are bundles of their own.</summary>
    static readonly string[] SetActions =
        ["idle-01_lp", "sick-01_lp", "appr-01_in", "change-01_in", "rebirth-01_in", "damage-00_in", "damage-01_in", "attack-00_in", "buf-00_in",
            "cheerr-01_in", "cheerl-01_in", "dead-01_in"];

    public override void Build(PackWriter pack)
    {
        Action[] keepers = [.. Roster.Keepers.Select(keeper => (Action)(() => Keeper(pack, keeper)))];
        Action[] beasts = [.. Gloam.All.Select(beast => (Action)(() => Beast(pack, beast)))];
        Action mascot = () =>
        {
            foreach (var motion in MascotMotions.Home().Concat(MascotMotions.Lottery()))
                pack.Add(motion.Name, Define(motion));
        };
        Action shared = () =>
        {
            foreach (var motion in DressingMotions.Common().Append(DressingMotions.RareIntroduction()).Concat(TrainingMotions.Common()))
                pack.Add(motion.Name, Define(motion));
        };
        Action skills = () =>
        {
            foreach (var motion in SkillMotions.All())
                pack.Add(motion.Name, Define(motion));
        };
        Action camera = () =>
        {
            var set = new BundleWriter(CameraMotions.Set);
            foreach (var motion in CameraMotions.All())
                set.Add(motion.Name, Define(motion));
            pack.Add(set);
        };
        Action talks = () =>
        {
            foreach (var motion in MotionBook.CommonTalks(TutorialTalkNames()))
                pack.Add(motion.Name, Define(motion));
        };
        Action attacks = () =>
        {
            foreach (var motion in DefaultAttacks().Concat(PlainAttacks()))
                pack.Add(motion.Name, Define(motion));
        };
        pack.ForEach([.. keepers, .. beasts, mascot, shared, skills, talks, attacks, camera, () => pack.Add(CommonSetBundle())], job => job());
    }

    static void Keeper(PackWriter pack, Keeper keeper)
    {
        var battle = MotionBook.Battle(keeper).ToArray();
        var set = new BundleWriter($"mot_bat_character_{keeper.Id}_set");
        foreach (var motion in battle)
        {
            if (SetActions.Any(motion.Name.EndsWith))
                set.Add(motion.Name, Define(motion));
            else
                pack.Add(motion.Name, Define(motion));
        }
        pack.Add(set);
        foreach (var motion in MotionBook.Home(keeper).Concat(DressingMotions.Own(keeper)).Concat(TrainingMotions.Own(keeper)))
            pack.Add(motion.Name, Define(motion));
    }

    static void Beast(PackWriter pack, Beast beast)
    {
        var set = new BundleWriter($"mot_bat_character_{beast.Set}_set");
        foreach (var motion in BeastMotions.Set(beast))
            set.Add(motion.Name, Define(motion));
        pack.Add(set);
        foreach (var motion in BeastMotions.Skills(beast))
            pack.Add(motion.Name, Define(motion));
    }

    /// <summary>
    /// The plain attack that a skill naming no motion of its own falls back on, one for each attribute: a blow played where the actor
    /// stands, without camera work.
    /// </summary>
    static IEnumerable<Motion> DefaultAttacks()
    {
        var first = Roster.Keepers[0];
        var ready = Poses.Ready(first.Spec.Weapon);
        foreach (var attribute in new[] { "red", "blue", "green", "black", "white", "ultima" })
            yield return MotionBook.Attack($"mot_bat_miy_attack-01_l_{attribute}_in", first.Spec.Weapon, ready, Expressions.Fierce);
    }

    /// <summary>
    /// The plain attack of each weapon, which the cards' first skill names: a blow of that weapon played where the actor stands, without
    /// camera work.
    /// </summary>
    static IEnumerable<Motion> PlainAttacks() =>
        Enum.GetValues<Weapon>().Select(weapon => MotionBook.Attack(PlainAttackName(weapon), weapon, Poses.Ready(weapon), Expressions.Fierce));

    static string PlainAttackName(Weapon weapon) => $"mot_bat_attack_{weapon.ToString().ToLowerInvariant()}-01";

    /// <summary>The keepers whom the first-run tutorial offers, each introduced and touched in a common talk motion.</summary>
    static readonly string[] TutorialKeepers = ["miy", "sio", "sak", "nao", "yui", "mat"];

    /// <summary>
    /// Every talk motion that the tutorial's introductions (played as loops) and touches name, and the introductions' single takes
    /// that the names of the client give, each once.
    /// </summary>
    static IEnumerable<string> TutorialTalkNames() => TutorialKeepers
        .SelectMany(id => new[] { ZunaResourceDefine.Motion.GetTutorialIntroMotion(id) + "_lp", ZunaResourceDefine.Motion.GetTutorialTouchMotion(id) })
        .Concat(TutorialKeepers.Select(ZunaResourceDefine.Motion.GetTutorialIntroMotion))
        .Distinct();

    static BundleWriter CommonSetBundle()
    {
        var first = Roster.Keepers[0];
        var ready = Poses.Ready(first.Spec.Weapon);
        var set = new BundleWriter($"mot_bat_character_{CommonSet}_set");
        foreach (var motion in MotionBook.Common(ready, Expressions.Calm))
            set.Add($"mot_bat_{CommonSet}_{motion.Name}", Define(motion with { Name = $"mot_bat_{CommonSet}_{motion.Name}" }));
        var attack = MotionBook.Attack($"mot_bat_{CommonSet}_attack-00_in", first.Spec.Weapon, ready, Expressions.Calm);
        set.Add(attack.Name, Define(attack));
        return set;
    }

    /// <summary>The motion as the game reads it.</summary>
    public static MotionDefine Define(Motion motion) => new()
    {
        Name = motion.Name,
        length = motion.Length,
        isLoop = motion.Loops,
        animations = [.. motion.Clips().Select(clip => new MotionDefine.AnimationData { clip = clip.Clip, type = clip.Letter })],
    };
}
