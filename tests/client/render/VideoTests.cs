/*
 * Plays small films through the media controller, one written by the test and one that is missing.
 * Loading finishes in later frames, so both tests set a callback first, call Load and step until
 * it has fired. The film file lives in a temporary folder made for each test.
 */
namespace Lumivane.Client.Tests.Render;

public sealed class VideoTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly string folder = Directory.CreateTempSubdirectory("film").FullName;

    public void Dispose()
    {
        // The engine goes first, so that a film it may still hold open does not block the deletion
        // of the folder.
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFilmReportsItsSizeAndLengthAndSeeksByShare()
    {
        var frames = Enumerable.Range(0, 10).Select(i => PixelMap.Filled(8, 6, new Color(i / 10f, 0, 0)).EncodePng());
        var path = Path.Combine(folder, "opening.movie");
        // Ten frames at ten a second make the one second expected below. The frames are a lazy
        // sequence, encoded only as Write reads them.
        File.WriteAllBytes(path, Lumivane.Engine.Video.Movie.Write(8, 6, 10, frames));
        var film = new SceneObject("Film").Add<Picture>().Owner.Add<NGUIMediaPlayerController>();
        bool ready = false;
        film.onMediaReady = _ => ready = true;
        // With no film loaded there is no length to divide by, and the share is 0.
        Assert.Equal(0, film.GetPlayPositionAtRate());

        film.Load(MediaPlayerController.FileLocation.AbsolutePathOrURL, path);
        engine.StepUntil(() => ready);
        Assert.Equal((8, 6, 1f), (film.width, film.height, film.durationSeconds));
        film.SeekAtRate(1.5f);
        // Shares outside 0 to 1 are clamped: 1.5 lands on the end and -1 on the start.
        Assert.Equal(1, film.GetPlayPositionAtRate(), 3);
        film.SeekAtRate(-1);
        Assert.Equal(0, film.GetPlayPositionAtTime());
        engine.Step();
        Assert.NotNull(film.Owner.Get<Picture>()!.Texture);
    }

    [Fact]
    public void AFilmThatCannotBeLoadedIsReportedWithItsCode()
    {
        var film = new SceneObject("Film").Add<Picture>().Owner.Add<NGUIMediaPlayerController>();
        int? error = null;
        film.onMediaError = (_, code) => error = code;
        film.Load(MediaPlayerController.FileLocation.AbsolutePathOrURL, Path.Combine(folder, "missing.movie"));
        engine.Step();
        // Until a picture is there the widget shows black, not what it showed before the film was opened.
        Assert.Equal("MovieBlack", film.Owner.Get<Picture>()!.Texture?.Name);
        engine.StepUntil(() => error != null);
        Assert.Equal(MediaPlayerController.ErrorLoadFailed, error);
        engine.TakeErrors();
    }
}
