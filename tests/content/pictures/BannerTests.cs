using Lumivane.Content.Pictures;

namespace Lumivane.Content.Tests.Pictures;

public sealed class BannerTests
{
    /// <summary>No banner's call runs past its frame, however long it is: a call too long for its size is lettered smaller.</summary>
    [Fact]
    public void EveryBannerCallFitsInsideItsFrame()
    {
        var calls = RoomBanners.All.Select(b => (b.Name, b.Text, b.Width, b.Height, High: false))
            .Concat(RoomBanners.StoryEvents.Select(b => (b.Name, b.Text, b.Width, b.Height, High: true)));
        Assert.All(calls, call =>
        {
            using var font = RoomBanners.CallFont(call.Text, call.Width, call.Height, call.High);
            Assert.True(font.MeasureText(call.Text) <= RoomBanners.CallRoom(call.Width) + 0.5f, $"{call.Name}: \"{call.Text}\" runs past its frame");
        });
    }
}
