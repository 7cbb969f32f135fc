/*
 * Checks how EventBannerHolder shares, forgets and drops banner downloads, against a test server
 * whose replies are queued before the first ask. Callers pass a callback to GetBannerTexture2D,
 * and the tests collect the textures handed to them in a list. Comparing that list with the
 * server's request count tells a shared or cached picture from a new download.
 */
using Home.Playback;
using Lumivane.Client.Tests.Net;

namespace Lumivane.Client.Tests.Home;

/// <summary>The library's banner cache: one download a picture and visit, whoever asks for it and when.</summary>
public sealed class EventBannerHolderTests : NetTest
{
    readonly EventBannerHolder cache;
    readonly string path;
    readonly List<Texture> handed = [];

    public EventBannerHolderTests()
    {
        cache = new SceneObject("Banners").Add<EventBannerHolder>();
        path = Server.Address + "/banner/event-story_fair.png";
    }

    [Fact]
    public void A_banner_asked_for_again_while_it_downloads_is_downloaded_once_and_handed_to_each_who_asked()
    {
        Server.Plain(200, new PixelMap(3, 5).EncodePng());
        // A second reply stands ready, so that a needless second download would be answered and
        // counted below.
        Server.Plain(200, new PixelMap(3, 5).EncodePng());

        cache.GetBannerTexture2D(path, handed.Add);
        // No step lies between the two asks, so the first download is still under way.
        cache.GetBannerTexture2D(path, handed.Add);
        Engine.StepUntil(() => handed.Count == 2);
        // Served from the cache within the call: the count below is 3 without another engine step.
        cache.GetBannerTexture2D(path, handed.Add);

        Assert.Equal(3, handed.Count);
        Assert.Single(Server.Requests);
        Assert.All(handed, texture => Assert.Same(handed[0], texture));
    }

    [Fact]
    public void A_failed_download_hands_nothing_to_those_waiting_and_the_next_ask_downloads_again()
    {
        // A download tries three times before it fails.
        for (int attempt = 0; attempt < 3; attempt++)
            Server.Plain(404);
        // Meant for the later ask. If a fourth attempt followed the failure by itself, it would
        // take this reply and fill the list.
        Server.Plain(200, new PixelMap(3, 5).EncodePng());

        cache.GetBannerTexture2D(path, handed.Add);
        cache.GetBannerTexture2D(path, handed.Add);
        Engine.StepUntil(() => Server.Requests.Count == 3);
        // Gives a late callback or a further attempt time to show before the list is found empty.
        Engine.Step(30);
        Assert.Empty(handed);
        Assert.Equal(3, Server.Requests.Count);

        cache.GetBannerTexture2D(path, handed.Add);
        Engine.StepUntil(() => handed.Count > 0);
        Assert.Equal(4, Server.Requests.Count);
        // Single also shows that the two callbacks of the failed download are not called after
        // all; the width 3 is that of the 3 by 5 picture.
        Assert.Equal(3, handed.Single().Width);
    }

    [Fact]
    public void Banners_let_go_with_a_download_under_way_take_nothing_into_the_next_visit()
    {
        // The two downloads run side by side, so either may get either reply: what counts is who is handed what.
        Server.Plain(200, new PixelMap(3, 5).EncodePng());
        Server.Plain(200, new PixelMap(4, 5).EncodePng());
        var letGo = new List<Texture>();

        cache.GetBannerTexture2D(path, letGo.Add);
        cache.ClearBanners();
        cache.GetBannerTexture2D(path, handed.Add);
        Engine.StepUntil(() => Server.Requests.Count == 2 && handed.Count > 0);
        // Lets the other download finish too, as it could still reach its old caller or replace
        // the cached picture.
        Engine.Step(30);
        cache.GetBannerTexture2D(path, handed.Add);

        Assert.Empty(letGo);
        Assert.Equal(2, handed.Count);
        // The same texture twice means that the dropped download did not take the new one's place
        // in the cache.
        Assert.Same(handed[0], handed[1]);
        Assert.Equal(2, Server.Requests.Count);
    }
}
