using GameEnum;

namespace Game;

/// <summary>The battle presentation's colour settings: the cyber tints of enemies, as models and as the interface's pictures.</summary>
public sealed class BattleColorDefine : DataAsset
{
    /// <summary>The cyber look of an enemy's model, for each enemy shader.</summary>
    public sealed class CyberColor
    {
        public EnemyShader shaderType;
        public Shader? cyberShaderOpaque;
        public Shader? cyberShaderTransparent;
        public Shader? cyberShaderCutout;
        public Color cyberColor;
        public float speed;
        public Texture? lineTexture;
        public Texture? noiseTexture;
    }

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

    public List<CyberColor>? cyberColors3D;
    public List<CyberColor2D>? cyberColors2D;
}
