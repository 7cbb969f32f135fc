/*
 * Plays a film of two frames, black then white, from a temporary file that each test writes anew
 * and deletes, and collects the player's events by name in `heard`.
 */
using Lumivane.Engine.Video;

namespace Lumivane.Engine.Tests.Video;

public sealed class MoviePlayerTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly string path = Path.GetTempFileName();
    readonly MoviePlayer player = new SceneObject().Add<MoviePlayer>();
    readonly List<string> heard = [];

    public MoviePlayerTests()
    {
        File.WriteAllBytes(path, Movie.Write(2, 2, 2, [PixelMap.Filled(2, 2, Color.Black).EncodePng(), PixelMap.Filled(2, 2, Color.White).EncodePng()]));
        player.Ready += () => heard.Add("ready");
        player.Finished += () => heard.Add("finished");
        player.Failed += () => heard.Add("failed");
    }

    public void Dispose()
    {
        File.Delete(path);
        engine.Dispose();
    }

    [Fact]
    public void AFilmPlaysToItsEndOnceAndCanBeReplayed()
    {
        player.Open(path);
        player.Play();
        engine.Advance(2);
        Assert.Equal(Color.White, player.Texture!.Read()[0, 0]);

        // Replaying shows the black frame again without a second "ready"; three steps are too few
        // to reach another "finished".
        player.Play();
        engine.Step(3);

        Assert.Equal(Color.Black, player.Texture.Read()[0, 0]);
        Assert.Equal(["ready", "finished"], heard);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no/such/film")]
    [InlineData("http://")]
    [InlineData("cut")]
    public void WhatCannotBePlayedFails(string address)
    {
        // Each case cuts the file to its first 100 bytes, but only "cut" opens it; the other
        // addresses fail by themselves.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
        player.Open(address == "cut" ? path : address);
        engine.Step(5);

        Assert.Equal(["failed"], heard);
    }
}
