using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The score of a won quest and the grade that it earns; SSS is the best.</summary>
public static class QuestScores
{
    static readonly (int Least, QuestStageGrade Grade)[] Grades =
        [(9000, QuestStageGrade.SSS), (8000, QuestStageGrade.SS), (7000, QuestStageGrade.S), (5500, QuestStageGrade.A), (4000, QuestStageGrade.B)];

    /// <summary>Health kept counts most, then a quick finish, then the damage dealt.</summary>
    public static int Score(int hpPercent, int turns, int totalDamage) =>
        (int)Math.Min(int.MaxValue, 50L * Math.Clamp(hpPercent, 0, 100) + 100L * Math.Max(0, 40 - turns) + Math.Max(0, totalDamage) / 100);

    public static QuestStageGrade Grade(int score) => Grades.Where(entry => score >= entry.Least).Select(entry => entry.Grade).DefaultIfEmpty(QuestStageGrade.C).First();

    // The points that a grade adds to a big boss's score, SSS first; the lowest grade adds none.
    static readonly int[] GradeBonuses = [3000, 2000, 1200, 600, 300, 0];

    /// <summary>The grade bonus that a big boss's result (an event's of that kind, or a depth's) adds to the score for its total.</summary>
    public static int GradeBonus(QuestStageGrade grade) => GradeBonuses[Math.Clamp((int)grade, 0, GradeBonuses.Length - 1)];

    /// <summary>What a won fight counts for an event's or a tower's score: the score and its grade bonus, the total that its result shows.</summary>
    public static int Total(QuestEndResponseDto answer) => (int)Math.Min(int.MaxValue, (long)answer.score + answer.bonus_score);
}

/// <summary>The quest under way: its token, the enemy ids of each wave, the drops rolled for each, and the deck's health.</summary>
public sealed class QuestBattle
{
    public string stage_id = "";
    public string token = "";
    public string deck_name = "";
    public int stamina;
    public int return_stamina;
    public string key_item_id = "";
    public int return_key_item;
    public ulong started;
    public List<List<string>> waves = [];

    /// <summary>The enemies with their health, which the end's report is checked against.</summary>
    public IssuedEnemies enemies = new();

    /// <summary>The host's count of weakenings of the foes at the start (<see cref="Host.HostControls.WeakenFoes"/>).</summary>
    public long foes_weakened;
    public Dictionary<string, QuestStartWavesEnemiesRewardsResponseData[]> drops = [];
    public List<Member> members = [];

    /// <summary>Empty without a supporter.</summary>
    public string supporter_id = "";
    public int supporter_health;

    /// <summary>How often the player paid to go on after losing.</summary>
    public int revives;

    /// <summary>The issued enemies; a battle started before their health was kept knows only their ids, each with some health.</summary>
    public IssuedEnemies Issued() => enemies.waves.Count > 0 ? enemies : new IssuedEnemies
    {
        waves = [.. waves.Select(wave => wave.Select(id => new IssuedEnemy { id = id, health = 1 }).ToList())],
    };

    public sealed class Member
    {
        public string user_card_id = "";
        public int health;
    }
}
