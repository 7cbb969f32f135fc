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
        float tan = MathF.Tan(BattleStage.IdleFieldOfView / 2 * MathF.PI / 180);
        var faults = new List<string>();
        int waves = 0;
        foreach (var (id, enemies) in Waves())
        {
            waves++;
            var places = Places(enemies);
            bool bigBoss = enemies.Any(enemy => enemy.Phase > 0);
            var views = IdleViews(BattleDefine.GetIdleCameraBasePosition(bigBoss), bigBoss);
            var rows = bigBoss ? BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS_BIGBOSS : BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS;
            var row = rows[Math.Clamp(places.Distinct().Count(), 0, rows.Count - 1)];
            // Turned half round to face the keepers: x and z change sign.
            var standing = enemies.Select((enemy, i) => (enemy, Place: places[i],
                Points: shapes[enemy.Set].Select(p => row[Math.Min(places[i], row.Count - 1)] + enemy.Offset + new Vector3(-p.X, p.Y, -p.Z)).ToArray())).ToList();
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
                        faults.Add($"{id}: {standing[a].enemy.Name} {one.Min.X:0.00}..{one.Max.X:0.00} and {standing[b].enemy.Name} {other.Min.X:0.00}..{other.Max.X:0.00}");
                }
        }
        Assert.True(waves > 40, $"only {waves} waves were read");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// The views of the idle camera motion at each of its keys, about the wave's base (a big boss's wave has it at the origin, a little
    /// nearer the field, and the big boss's own idle camera): the camera sways, and a creature must stay in the picture all the while.
    /// </summary>
    static Matrix4x4[] IdleViews(Vector3 basePosition, bool bigBoss)
    {
        var camera = bigBoss ? Lumivane.Content.Motions.CameraMotions.BigBossIdle(4)
            : Lumivane.Content.Motions.CameraMotions.All().Single(motion => motion.Name == Lumivane.Content.Motions.CameraMotions.Idle).Camera;
        var place = camera.Single(track => track.Property == Lumivane.Engine.Animation.Keyed.Position);
        var turn = camera.Single(track => track.Property == Lumivane.Engine.Animation.Keyed.Rotation);
        var views = place.Times.Select(time =>
        {
            var eye = basePosition + new Vector3(place.Sample(time).X, place.Sample(time).Y, place.Sample(time).Z);
            var q = turn.Sample(time);
            // The camera looks the opposite way of the proxy's forward.
            var look = Vector3.Transform(Vector3.UnitZ, new Quaternion(q.X, q.Y, q.Z, q.W) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
            return Matrix4x4.CreateLookAt(eye, eye + look, Vector3.UnitY);
        }).ToArray();
        if (bigBoss)
            return views;
        // The common motion starts where the field's idle view stands.
        var start = BattleStage.IdleEye - BattleDefine.IDLE_CAMERA_BASE_POSITION + basePosition;
        var still = Matrix4x4.CreateLookAt(start, start + Vector3.Transform(Vector3.UnitZ, BattleStage.IdleTurn), Vector3.UnitY);
        Assert.True(Vector3.Distance(still.Translation, views[0].Translation) < 1e-3f, "the idle motion starts away from the idle view");
        return views;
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

    internal sealed record Enemy(string Name, string Set, int Phase, int MobPhase, Vector3 Offset)
    {
        public static Enemy Read(JsonElement enemy)
        {
            var model = enemy.GetProperty("model");
            bool boss = enemy.TryGetProperty("big_boss", out var big);
            int Of(string name) => boss && big.TryGetProperty(name, out var value) ? value.GetInt32() : 0;
            float Along(string axis) => model.TryGetProperty("position", out var offset) && offset.TryGetProperty(axis, out var along) ? along.GetSingle() : 0;
            return new(enemy.GetProperty("name").GetString()!, model.GetProperty("character_set_id").GetString()!, Of("phase"), Of("mob_phase"),
                new Vector3(Along("x"), Along("y"), Along("z")));
        }
    }
}
