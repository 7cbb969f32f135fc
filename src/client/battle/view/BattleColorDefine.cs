using GameEnum;

namespace Game;

/// <summary>The battle presentation's colour settings.</summary>
public sealed class BattleColorDefine
{
    /// <summary>The cyber tint of the interface's pictures of an enemy, for each enemy shader.</summary>
    public sealed class CyberColor2D
    {
        public EnemyShader shaderType;
        public Texture? lineTexture;
        public Texture? noiseTexture;
        public Color cyberColor;
        public float lineSize;
        public float speed;
    }

    public List<CyberColor2D>? cyberColors2D;
}
