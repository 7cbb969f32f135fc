using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUITurnCutin
{
    /// <summary>
    /// The band across the command area: a blue band for an ally and a red one for an enemy, with sparks along it, the face at its
    /// side and, for an enemy, the skill's name on it.
    /// </summary>
    internal static BattleUITurnCutin Build()
    {
        var box = Box(Places.ScreenWidth, 150, "TurnCutin");
        var cutin = box.Owner.Add<BattleUITurnCutin>();
        var obi = cutin._obiPanel = Box(Places.ScreenWidth, 150, "ObiPanel");
        var player = Image(SpriteNames.BannerBand, Places.ScreenWidth + 80, 104, "PlayerObi");
        player.Color = Palette.Gain;
        var enemy = Image(SpriteNames.BannerBand, Places.ScreenWidth + 80, 104, "EnemyObi");
        enemy.Color = Palette.Rose;
        cutin._playerObi = player.Owner;
        cutin._enemyObi = enemy.Owner;
        obi.Holding(player, enemy);
        var particles = cutin._particlePanel = Box(Places.ScreenWidth, 150, "ParticlePanel");
        for (int i = 0; i < 6; i++)
            particles.Holding(Image(SpriteNames.Spark, 26 - i * 2, 26 - i * 2, $"Spark{i}").At(-250 + i * 100, (i % 2 == 0 ? 42 : -44)));
        var name = Box(420, 50, "NameRoot");
        cutin._nameRoot = name.Owner;
        cutin._characterName = Text(TextStyle.Title with { Size = 30 }, width: 400, align: TextAlign.Centre, name: "CharacterName");
        name.Holding(cutin._characterName);
        // The face in a brass ring, as the turn order shows the characters.
        var faces = Box(124, 124, "CharacterFaceRoot");
        cutin._characterFaceRoot = faces.Owner;
        var face = Make("Face", new Picture { Width = 82, Height = 82 });
        face.Owner.Add<TextureAssetLoader>();
        face.Owner.Add<UICyberEffect>().IsEnabled = false;
        faces.Holding(face, Image(SpriteNames.TurnRing, 124, 124, "FaceRing"));
        return box.Holding(obi, particles, faces, name.At(60, 0)).Owner.Get<BattleUITurnCutin>()!;
    }
}
