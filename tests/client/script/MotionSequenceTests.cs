using System.Globalization;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

public sealed class MotionSequenceTests
{
    // Two motions of 2 s and 3 s; each case: start time, then "place@offset" of every motion played, in order, and the wait of each.
    [Theory]
    [InlineData(0f, "0@0 1@0", "2 3")]
    [InlineData(1f, "0@1 1@0", "1 3")]
    [InlineData(2f, "0@2 1@0", "3")]
    [InlineData(3.5f, "1@1.5", "1.5")]
    [InlineData(5f, "1@3", "")]
    [InlineData(6f, "", "")]
    public void EachMotionBeforeTheStartTimeIsLeftOutAndTheFirstPlayedIsSoughtToWhatRemains(float startTime, string played, string waits)
    {
        var motions = new List<MotionDefine> { new() { length = 2 }, new() { length = 3 } };
        var log = new List<string>();
        var currents = new List<MotionDefine?>();
        var walk = MotionSequence.Play(motions, startTime, 0, (motion, index) => log.Add($"{index}@"),
            (motion, offset) => log[^1] += offset.ToString(CultureInfo.InvariantCulture), currents.Add);

        var steps = new List<string>();
        while (walk.MoveNext())
            steps.Add(((Delay)walk.Current!).Seconds.ToString(CultureInfo.InvariantCulture));

        Assert.Equal(played, string.Join(' ', log.Select(entry => entry.EndsWith('@') ? entry + "0" : entry)));
        Assert.Equal(waits, string.Join(' ', steps));
        // The walk names the motion it waits out, and none once it has ended.
        Assert.Null(currents[^1]);
        Assert.Equal(log.Count + 1, currents.Count);
    }

    [Fact]
    public void ADelayIsWaitedBeforeTheFirstMotionStarts()
    {
        var played = 0;
        var walk = MotionSequence.Play([new MotionDefine { length = 1 }], 0, 0.5f, (_, _) => played++, (_, _) => { }, _ => { });

        Assert.True(walk.MoveNext());
        Assert.Equal(0.5f, ((Delay)walk.Current!).Seconds);
        Assert.Equal(0, played);
        Assert.True(walk.MoveNext());
        Assert.Equal(1, played);
    }
}
