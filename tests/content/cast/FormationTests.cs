using Game;
using Lumivane.Content.Cast;
using Lumivane.Protocol;
using System.Text.Json;

namespace Lumivane.Content.Tests.Cast;

/// <summary>
/// Every wave of the shipped tables, stood on the battle's places as the battle gives them out: the forms of one big boss share a
/// place, and so do the mobs that follow one another beside it. No creature may reach into another that stands with it, and every
/// one stands wholly in the idle view's picture.
/// </summary>
public sealed class FormationTests
{
    /// <summary>Clear air between two creatures, seen from behind the keepers; less and they read as one dark shape.</summary>
    const float Gap = .06f;

    /// <summary>The portrait field's width over its height.</summary>
    const float Aspect = 640f / 1138;

    [Fact]
    public void Every_creature_of_a_wave_stands_apart_and_in_the_picture()
    {
        var shapes = Gloam.All.ToDictionary(beast => beast.Set, beast => BeastParts.Shape(beast).Points);
        var faults = new List<string>();
        int waves = 0;
        foreach (var (id, enemies) in Waves())
        {
            waves++;
            var places = Places(enemies);
            bool bigBoss = enemies.Any(enemy => enemy.Phase > 0);
            var (views, lens) = IdleViews(BattleDefine.GetIdleCameraBasePosition(bigBoss), bigBoss);
            float tan = MathF.Tan(lens / 2 * MathF.PI / 180);
            var rows = bigBoss ? BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS_BIGBOSS : BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS;
            var row = rows[Math.Clamp(places.Distinct().Count(), 0, rows.Count - 1)];
            // Turned half round to face the keepers: x and z change sign.
            var standing = enemies.Select((enemy, i) => (enemy, Place: places[i],
                Points: shapes[enemy.Set].Select(p => row[Math.Min(places[i], row.Count - 1)] + enemy.Offset + new Vector3(-p.X, p.Y, -p.Z) * enemy.Scale).ToArray())).ToList();
            foreach (var (enemy, _, points) in standing)
            {
                var outside = views.SelectMany(view => points.Select(p => Vector3.Transform(p, view))).Where(seen =>
                    -seen.Z <= 0 || MathF.Abs(seen.X) > -seen.Z * tan * Aspect || MathF.Abs(seen.Y) > -seen.Z * tan).ToArray();
                if (outside.Length > 0)
                    faults.Add($"{id}: {enemy.Name} ({enemy.Set}) stands partly out of the picture");
            }
            for (int a = 0; a < standing.Count; a++)
                for (int b = a + 1; b < standing.Count; b++)
                {
                    if (standing[a].Place == standing[b].Place)
                        continue;
                    var (one, other) = (Bounds(standing[a].Points), Bounds(standing[b].Points));
                    if (one.Min.X < other.Max.X + Gap && other.Min.X < one.Max.X + Gap && one.Min.Z < other.Max.Z + Gap && other.Min.Z < one.Max.Z + Gap)
                        faults.Add($"{id}: {standing[a].enemy.Name} {one.Min.X:0.00}..{one.Max.X:0.00} and {standing[b].enemy.Name} {other.Min.X:0.00}..{other.Max.X:0.00} (z {one.Min.Z:0.00}..{one.Max.Z:0.00}, {other.Min.Z:0.00}..{other.Max.Z:0.00})");
                }
        }
        Assert.True(waves > 40, $"only {waves} waves were read");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// In a big boss's wave its mobs stand on their own side of the picture, clear above the keepers' statuses, and each under its own
    /// status, which hangs at a height made for a creature of that size: small, a mob stood among the keepers while its status hung
    /// at the top of the screen.
    /// </summary>
    [Fact]
    public void A_big_bosss_mobs_stand_above_the_keepers_statuses_and_under_their_own()
    {
        var shapes = Gloam.All.ToDictionary(beast => beast.Set, beast => BeastParts.Shape(beast).Points);
        var (views, lens) = IdleViews(BattleDefine.GetIdleCameraBasePosition(true), true);
        float tan = MathF.Tan(lens / 2 * MathF.PI / 180);
        // The height of the picture as the interface lays it out, and a status's half height in it.
        const float Screen = 1138, StatusHalf = 40;
        float Up(Matrix4x4 view, Vector3 point)
        {
            var seen = Vector3.Transform(point, view);
            return seen.Y / (-seen.Z * tan) * Screen / 2;
        }
        var faults = new List<string>();
        foreach (var (id, enemies) in Waves().Where(wave => wave.Enemies.Any(enemy => enemy.Phase > 0)))
        {
            var places = Places(enemies);
            var row = BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS_BIGBOSS[Math.Clamp(places.Distinct().Count(), 0, BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS_BIGBOSS.Count - 1)];
            for (int i = 0; i < enemies.Length; i++)
            {
                var mob = enemies[i];
                if (mob.Phase > 0)
                    continue;
                var feet = row[Math.Min(places[i], row.Count - 1)] + mob.Offset;
                var points = shapes[mob.Set].Select(p => feet + new Vector3(-p.X, p.Y, -p.Z) * mob.Scale).ToArray();
                foreach (var view in views)
                {
                    float keepers = BattleDefine.WAVE_ALLY_DEFAULT_POSITIONS_BIGBOSS.Max(ally => Up(view, ally + new Vector3(0, BattleDefine.ALLY_GAUGE_HEIGHT * BattleDefine.ALLY_SCALE, 0)));
                    float lowest = points.Min(p => Up(view, p)), highest = points.Max(p => Up(view, p));
                    float status = Up(view, feet + new Vector3(0, BattleDefine.ENEMY_GAUGE_HEIGHT_BIGBOSS, 0));
                    if (lowest < keepers + StatusHalf)
                        faults.Add($"{id}: {mob.Name} reaches down to {lowest:0} among the keepers' statuses at {keepers:0}");
                    if (status - StatusHalf - highest is < 0 or > 160)
                        faults.Add($"{id}: {mob.Name}'s top at {highest:0} is not just under its status at {status:0}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// The views of the idle camera motion at each of its keys, about the wave's base (a big boss's wave has it at the origin, a little
    /// nearer the field, and the big boss's own idle camera), and its lens: the camera sways, and a creature must stay in the picture
    /// all the while.
    /// </summary>
    static (Matrix4x4[] Views, float Lens) IdleViews(Vector3 basePosition, bool bigBoss)
    {
        var camera = bigBoss ? Lumivane.Content.Motions.CameraMotions.BigBossIdle(4)
            : Lumivane.Content.Motions.CameraMotions.All().Single(motion => motion.Name == Lumivane.Content.Motions.CameraMotions.Idle).Camera;
        var place = camera.Single(track => track.Property == Lumivane.Engine.Animation.Keyed.Position);
        var turn = camera.Single(track => track.Property == Lumivane.Engine.Animation.Keyed.Rotation);
        float lens = camera.Single(track => track.Property == Lumivane.Engine.Animation.Keyed.Scale).Sample(0).Z;
        var views = place.Times.Select(time =>
        {
            var eye = basePosition + new Vector3(place.Sample(time).X, place.Sample(time).Y, place.Sample(time).Z);
            var q = turn.Sample(time);
            // The camera looks the opposite way of the proxy's forward.
            var look = Vector3.Transform(Vector3.UnitZ, new Quaternion(q.X, q.Y, q.Z, q.W) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
            return Matrix4x4.CreateLookAt(eye, eye + look, Vector3.UnitY);
        }).ToArray();
        if (bigBoss)
            return (views, lens);
        // The common motion starts where the field's idle view stands.
        var start = BattleStage.IdleEye - BattleDefine.IDLE_CAMERA_BASE_POSITION + basePosition;
        var still = Matrix4x4.CreateLookAt(start, start + Vector3.Transform(Vector3.UnitZ, BattleStage.IdleTurn), Vector3.UnitY);
        Assert.True(Vector3.Distance(still.Translation, views[0].Translation) < 1e-3f, "the idle motion starts away from the idle view");
        Assert.Equal(BattleStage.IdleFieldOfView, lens);
        return (views, lens);
    }

    /// <summary>
    /// The place of each enemy, in the order that places are given out: a big boss's forms share one (a lower form number than the one
    /// before starts the next boss), a mob takes the place of the first chain of mobs whose last one comes in at an earlier form, and
    /// any other enemy has its own.
    /// </summary>
    static int[] Places(Enemy[] enemies)
    {
        bool bigBoss = enemies.Any(enemy => enemy.Phase > 0);
        var chains = new List<(int Place, int LastPhase)>();
        var places = new int[enemies.Length];
        int next = 0, lastBossPhase = int.MaxValue, bossPlace = -1;
        for (int i = 0; i < enemies.Length; i++)
        {
            var enemy = enemies[i];
            if (enemy.Phase > 0)
            {
                if (bossPlace < 0 || enemy.Phase < lastBossPhase)
                    bossPlace = next++;
                lastBossPhase = enemy.Phase;
                places[i] = bossPlace;
            }
            else if (bigBoss)
            {
                int chain = chains.FindIndex(one => one.LastPhase < enemy.MobPhase);
                if (chain < 0)
                {
                    chains.Add((next++, enemy.MobPhase));
                    chain = chains.Count - 1;
                }
                else
                {
                    chains[chain] = chains[chain] with { LastPhase = enemy.MobPhase };
                }
                places[i] = chains[chain].Place;
            }
            else
            {
                places[i] = next++;
            }
        }
        return places;
    }

    static (Vector3 Min, Vector3 Max) Bounds(Vector3[] points) =>
        (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));

    /// <summary>Every wave of the shipped tables: its id and its enemies in their order.</summary>
    internal static IEnumerable<(string Id, Enemy[] Enemies)> Waves()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Shipped, "server", "enemy_group.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        foreach (var group in table.RootElement.EnumerateArray())
            yield return (group.GetProperty("enemy_group_set_id").GetString()!, [.. group.GetProperty("enemies").EnumerateArray().Select(Enemy.Read)]);
    }

    /// <summary>An enemy of a wave; a model height stands it that much taller than its kind, about its feet.</summary>
    internal sealed record Enemy(string Name, string Set, int Phase, int MobPhase, Vector3 Offset, float Scale = 1)
    {
        public static Enemy Read(JsonElement enemy)
        {
            var model = enemy.GetProperty("model");
            bool boss = enemy.TryGetProperty("big_boss", out var big);
            int Of(string name) => boss && big.TryGetProperty(name, out var value) ? value.GetInt32() : 0;
            float Along(string axis) => model.TryGetProperty("position", out var offset) && offset.TryGetProperty(axis, out var along) ? along.GetSingle() : 0;
            int height = model.TryGetProperty("height", out var given) ? given.GetInt32() : 0;
            return new(enemy.GetProperty("name").GetString()!, model.GetProperty("character_set_id").GetString()!, Of("phase"), Of("mob_phase"),
                new Vector3(Along("x"), Along("y"), Along("z")), height > 0 ? height / (float)CharacterModelData.BaseHeight : 1);
        }
    }
}
