using Game;
using Lumivane.Content.Cast;
using Lumivane.Protocol;
using System.Text.Json;

namespace Lumivane.Content.Tests.Cast;

/// <summary>Every wave of the shipped tables, stood on the battle's places: no creature may reach into its neighbour.</summary>
public sealed class FormationTests
{
    /// <summary>Clear air between two creatures, seen from behind the keepers; less and they read as one dark shape.</summary>
    const float Gap = .06f;

    [Fact]
    public void No_two_creatures_of_a_wave_overlap()
    {
        var reach = Gloam.All.ToDictionary(beast => beast.Set, beast => BeastParts.Shape(beast).Points.Max(p => MathF.Abs(p.X)));
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Shipped, "server", "enemy_group.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var faults = new List<string>();
        int waves = 0;
        foreach (var group in table.RootElement.EnumerateArray())
        {
            waves++;
            var enemies = group.GetProperty("enemies").EnumerateArray().Select(Enemy.Read).ToArray();
            bool bigBoss = enemies.Any(enemy => enemy.Phase > 0);
            var rows = bigBoss ? BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS_BIGBOSS : BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS;
            var row = rows[Math.Clamp(enemies.Length, 0, rows.Count - 1)];
            // The forms of one big boss share a place; a lower form number than the one before starts the next boss.
            var standing = new List<(string Name, float Left, float Right)>();
            int lastPhase = int.MaxValue;
            foreach (var enemy in enemies)
            {
                int phase = enemy.Phase;
                bool sameBoss = phase > 0 && lastPhase != int.MaxValue && phase > lastPhase;
                lastPhase = phase > 0 ? phase : int.MaxValue;
                if (sameBoss)
                    continue;
                float x = row[Math.Min(standing.Count, row.Count - 1)].X + enemy.OffsetX;
                float half = reach[enemy.Set];
                standing.Add(($"{enemy.Name} ({enemy.Set})", x - half, x + half));
            }
            for (int a = 0; a < standing.Count; a++)
                for (int b = a + 1; b < standing.Count; b++)
                    if (standing[a].Left < standing[b].Right + Gap && standing[b].Left < standing[a].Right + Gap)
                        faults.Add($"{group.GetProperty("enemy_group_set_id").GetString()}: {standing[a].Name} {standing[a].Left:0.00}..{standing[a].Right:0.00} and {standing[b].Name} {standing[b].Left:0.00}..{standing[b].Right:0.00}");
        }
        Assert.True(waves > 40, $"only {waves} waves were read");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    sealed record Enemy(string Name, string Set, int Phase, float OffsetX)
    {
        public static Enemy Read(JsonElement enemy)
        {
            var model = enemy.GetProperty("model");
            int phase = enemy.TryGetProperty("big_boss", out var boss) && boss.TryGetProperty("phase", out var form) ? form.GetInt32() : 0;
            float x = model.TryGetProperty("position", out var offset) && offset.TryGetProperty("x", out var along) ? along.GetSingle() : 0;
            return new(enemy.GetProperty("name").GetString()!, model.GetProperty("character_set_id").GetString()!, phase, x);
        }
    }
}
