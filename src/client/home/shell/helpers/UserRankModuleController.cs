using Halden;

namespace Home;

/// <summary>
/// A rank number with its experience gauge, which can play a gain across rank-ups: the gauge fills once for each rank gained while the
/// number counts up, and then settles at the new share.
/// </summary>
public sealed class UserRankModuleController : Component
{
    public const float SECOND_PER_LEVEL = 0.8f;

    [Filled] public Sprite baseSprite = null!;
    [Filled] public Sprite gaugeSprite = null!;
    [Filled] public Label rankLabel = null!;
    int _currentRank = 1;

    /// <summary>The rank on show.</summary>
    public int currentRank => _currentRank;

    public void SetDepth(int depth)
    {
        baseSprite.Depth = depth;
        gaugeSprite.Depth = rankLabel.Depth = depth + 1;
    }

    public void SetRank(int rank, int currentExp, int maxExp) => SetRank(rank, (float)currentExp / maxExp);

    public void SetRank(int rank, float expShare)
    {
        rankLabel.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        gaugeSprite.FillAmount = expShare;
        _currentRank = rank;
    }

    /// <summary>Plays the gain to <paramref name="afterRank"/> with <paramref name="afterExp"/> of <paramref name="afterMax"/>.</summary>
    public void AddExpAnimation(int afterRank, int afterExp, int afterMax, Action? callback) =>
        StartRoutine(Gain(afterRank, afterExp, afterMax, callback));

    IEnumerator Gain(int afterRank, int afterExp, int afterMax, Action? callback)
    {
        int levelupCount = afterRank - _currentRank;
        for (int i = 0; i < levelupCount; i++)
        {
            float duration = (1 - gaugeSprite.FillAmount) * SECOND_PER_LEVEL;
            Fill(1, duration, Ease.Linear);
            yield return Wait.Seconds(duration);
            gaugeSprite.FillAmount = 0;
            _currentRank++;
            rankLabel.Text = _currentRank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        float goal = (float)afterExp / afterMax, diff = goal - gaugeSprite.FillAmount, settle = diff * diff + 1;
        Fill(goal, settle, Ease.OutQuad);
        yield return Wait.Seconds(settle);
        callback?.Invoke();
    }

    void Fill(float goal, float seconds, Ease ease) =>
        Tween.To(() => gaugeSprite.FillAmount, value => gaugeSprite.FillAmount = value, goal, seconds).For(gaugeSprite).Eased(ease).Play();
}
