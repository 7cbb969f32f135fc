/*
 * Loads three banners from a local test server whose replies are queued in order, and checks the
 * size and success flag that each callback receives.
 */
using Lumivane.Client.Tests.Net;

namespace Lumivane.Client.Tests.Ui;

public sealed class BannerImageTests : NetTest
{
    [Fact]
    public void A_banner_reports_its_picture_and_anything_else_the_blank_texture()
    {
        Server.Plain(200, new PixelMap(3, 5).EncodePng());
        Server.Plain(200, "<html>no picture</html>");
        // Three refusals are queued for the last banner alone, so that repeated requests find an
        // answer too.
        for (int attempt = 0; attempt < 3; attempt++)
            Server.Plain(404);

        var results = new List<(int, int, bool)>();
        for (int banner = 0; banner < 3; banner++)
            Engine.Run(ZunaBannerUtility.LoadImage(Server.Address + "/banner.png",
                (texture, success) => results.Add((texture.Width, texture.Height, success))));

        // Both failures still call back, with the 2 by 2 blank texture.
        Assert.Equal([(3, 5, true), (2, 2, false), (2, 2, false)], results);
        Assert.StartsWith("GET /banner.png?v=", Server.Requests[0].Line);
        Assert.Equal(2, Engine.TakeErrors().Count(error => error.StartsWith("BannerImage", StringComparison.Ordinal)));
    }
}
