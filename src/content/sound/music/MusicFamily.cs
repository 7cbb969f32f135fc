using Halden;
using Lumivane.Content.Packing;

namespace Lumivane.Content.Sound.Music;

/// <summary>
/// The music: each loop a bundle whose main asset is a sound group with the track as its first entry, each short cue a bundle of
/// its sound. The title's music is built in, with the list of what can be loaded by name.
/// </summary>
[AssetFamily("music", "src/content/sound/synth/", "src/content/sound/music/",
    "src/client/data/names/ZunaResourceDefine.Music", "src/client/framework/sound/AudioDefine", Work = 10)]
sealed class MusicFamily : AssetFamily
{
    public override void Build(PackWriter pack)
    {
        pack.ForEach(Pieces.All.Cast<object>().Concat(Jingle.All), item =>
        {
            switch (item)
            {
                case Piece piece when piece.Name == ZunaResourceDefine.BGM.Top.TOP:
                    // The title's group plays the built-in clip, which the title needs before anything is downloaded.
                    var title = TitleBuiltIns(piece, out float length);
                    pack.AddBuiltIn(title);
                    var builtIn = Elsewhere.BuiltIn<SoundClip>(SoundPaths.Music(piece.Name));
                    pack.Add(new BundleWriter(piece.Name).Add(new AudioGroupDefine
                    {
                        _groupName = piece.Name,
                        _audio = [new AudioDefine(piece.Name, builtIn, 0, length)],
                    }));
                    break;
                case Piece piece:
                    pack.Add(new BundleWriter(piece.Name).Add(Group(piece.Name, Loop(piece))));
                    break;
                case Jingle jingle:
                    pack.Add(jingle.Name, SoundClip.FromSamples(jingle.Name, jingle.Render(), 1, Composer.Rate));
                    break;
            }
        });
    }

    /// <summary>A loop's clip; it is named apart from the group that holds it.</summary>
    public static SoundClip Loop(Piece piece) => SoundClip.FromSamples(piece.Name + "_loop", Composer.Render(piece), 1, Composer.Rate);

    /// <summary>A piece of music as the sound manager takes it: one entry that loops over the whole clip.</summary>
    public static AudioGroupDefine Group(string name, SoundClip clip) =>
        new() { _groupName = name, _audio = [new AudioDefine(name, clip, 0, clip.Length)] };

    /// <summary>
    /// The list of sounds that load by name from the built-in assets: the title's music, which plays before anything has been
    /// downloaded. The common cues are a group of their own that the title loads, so the list has none.
    /// </summary>
    static BundleWriter TitleBuiltIns(Piece title, out float length)
    {
        var clip = Loop(title);
        length = clip.Length;
        var define = new SoundDefine
        {
            bgm = [new SoundDefine.BGM { name = title.Name, fileName = SoundPaths.Music(title.Name), loopSTime = 0, loopETime = clip.Length }],
        };
        return new BundleWriter(SoundPaths.MusicBundle).Add(SoundManager.SOUND_DEFINE_FILE, define).Add(SoundPaths.Music(title.Name), clip);
    }
}
