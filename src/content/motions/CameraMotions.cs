using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Motions;

/// <summary>
/// The battle camera's two motions. The idle looks along +Z from behind the allies and frames all eight places in portrait; the entrance
/// sweeps in to it from low over the allies' shoulders. It stands right of the pivot and looks back across it, so that both rows stand
/// in the middle: the nearer allies' row is centred at x -0.06 and the enemies' at -0.78. A big boss carries an idle of its own.
/// </summary>
static class CameraMotions
{
    public const string Set = "mot_bat_camera_set", Entrance = "mot_bat_cmn_appr-01_in", Idle = "mot_bat_cmn_idle-01_lp";

    static readonly V3 Place = V(1.36f, 4.6f, -18.2f), Turn = V(-14, 174.1f, 0);
    const float Lens = 20;

    public static IEnumerable<Motion> All()
    {
        yield return new Motion(Idle, 6, true, []) { Camera = Keys([(0, Place, Turn, Lens), (3, Place + V(.15f, .08f, 0), Turn + V(0, -.3f, 0), Lens), (6, Place, Turn, Lens)]) };
        yield return new Motion(Entrance, 2.4f, false, [])
        {
            Camera = Keys([(0, V(2.6f, 1.6f, -9.5f), V(-2, 164, 0), 34), (1.2f, V(1.4f, 3.2f, -14.5f), V(-9, 176, 0), 26), (2.4f, Place, Turn, Lens)]),
        };
    }

    /// <summary>
    /// The idle of a big boss's wave, which its own idle motion carries: from the same place, looking down two degrees less. The statuses
    /// of a big boss's mobs hang three units over their feet and the boss's damage numbers half a screen over its status, a height
    /// made for creatures larger than ours; seen so, the mobs' statuses and the numbers come down clear of the turn order under the
    /// header, and the keepers still stand above the command panel, though some 110 units lower than in another wave (the wave's own
    /// places lift them by little more than 10). A wider lens brings the mobs' touch areas onto the boss's charge row, and a lower
    /// camera shows the stage's backdrop past its edge. The mobs' own offsets cannot make up the two degrees: a status comes down only
    /// as its mob comes nearer, and a metre and a half nearer still leaves it under the turn order, the mob among the keepers. A
    /// camera four metres further back lifts the keepers to their usual height, but draws them smaller and sets the first mob's status
    /// on the boss's, so the tilt stays.
    /// </summary>
    public static ClipTrack[] BigBossIdle(float length) =>
        Keys([(0, BigBossPlace, BigBossTurn, BigBossLens), (length / 2, BigBossPlace + V(.15f, .08f, 0), BigBossTurn + V(0, -.3f, 0), BigBossLens),
            (length, BigBossPlace, BigBossTurn, BigBossLens)]);

    static readonly V3 BigBossPlace = V(1.36f, 12, -20), BigBossTurn = V(-32, 174.1f, 0);
    const float BigBossLens = 28;

    static ClipTrack[] Keys(IReadOnlyList<(float Time, V3 Place, V3 Turn, float Lens)> keys) => CameraKeys.Of(keys);
}

/// <summary>Keys the camera rig's proxy, below the rig's base: its place, its turn in Euler degrees and, in scale z, the field of view.</summary>
static class CameraKeys
{
    /// <summary>
    /// The same from where the camera looks, in the base's space: pitch down, then yaw from +Z, as any object turns. The camera looks
    /// the opposite way of the proxy's forward, so the proxy is turned half round and its pitch taken the other way.
    /// </summary>
    public static ClipTrack[] Looking(IReadOnlyList<(float Time, V3 Place, V3 Look, float Lens)> keys) =>
        Of([.. keys.Select(k => (k.Time, k.Place, V(-k.Look.X, k.Look.Y + 180, -k.Look.Z), k.Lens))]);

    public static ClipTrack[] Of(IReadOnlyList<(float Time, V3 Place, V3 Turn, float Lens)> keys) =>
    [
        ClipTrack.Of("", Keyed.Position, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, k.Place))]),
        ClipTrack.Of("", KeyBlend.Smooth, [.. keys.Select(k => (k.Time, Rotations.FromEuler(k.Turn)))]),
        ClipTrack.Of("", Keyed.Scale, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, V(1, 1, k.Lens)))]),
    ];
}
