using Home.Mypage;

namespace Lumivane.Client.Tests.Home.Mypage;

public sealed class MypageChromeCutTests
{
    // The picture fills a screen of 640 x 1138 units round the centre; the header is 78 high at the top, the footer 110 from 88 above the foot.
    static readonly Rect Picture = new(-320, -569, 640, 1138);
    static readonly Rect Header = new(-320, 491, 640, 78), Footer = new(-320, -591, 640, 110);
    const float M = MypageChromeCut.Margin;

    public static TheoryData<string, Rect?, Rect?, float, float> Cases => new()
    {
        { "both bars", Header, Footer, 88f / 1138 - M, 1060f / 1138 + M },
        { "the header alone", Header, null, 0, 1060f / 1138 + M },
        { "the footer alone", null, Footer, 88f / 1138 - M, 1 },
        // A bar half slid away still covers what it stands over.
        { "a header slid halfway up", Header with { Y = 530 }, null, 0, 1099f / 1138 + M },
        // A bar that leaves a strip of the picture beyond it, or does not reach across, hides nothing for certain.
        { "a header below the top", Header with { Y = 480 }, Footer with { Y = -560 }, 0, 1 },
        { "bars narrower than the picture", Header with { Width = 600 }, Footer with { X = -300 }, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBarsLeaveTheRowsBetweenThemWithAMarginPastEachEdge(string what, Rect? header, Rect? footer, float low, float high)
    {
        var cut = MypageChromeCut.Uncovered(Picture, header, footer);
        if (low == 0 && high == 1)
        {
            Assert.True(cut == null, what);
            return;
        }
        var (bottom, top) = (cut!.Value.Y, cut.Value.Y + cut.Value.Height);
        Assert.True(Math.Abs(bottom - low) < 1e-4f && Math.Abs(top - high) < 1e-4f && cut.Value is { X: 0, Width: 1 }, $"{what}: {cut}");
    }

    [Fact]
    public void BarsThatMeetLeaveNothingToDraw()
    {
        var cut = MypageChromeCut.Uncovered(Picture, Header with { Y = -100, Height = 700 }, Footer with { Height = 600 });
        Assert.Equal(0, cut!.Value.Height);
    }
}
