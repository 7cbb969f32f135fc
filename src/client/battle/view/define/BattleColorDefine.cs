using GameEnum;

namespace Game;

/// <summary>The battle presentation's colour settings: the cyber tints of enemies, as models and as the interface's pictures.</summary>
public sealed class BattleColorDefine : DataAsset
{
    /// <summary>The cyber look of an enemy for one enemy shader: its model's shaders and its pictures' tint, lines and grain.</summary>
    public sealed class CyberColor
    {
        public EnemyShader shaderType;
        public Shader? cyberShaderOpaque;
        public Shader? cyberShaderTransparent;
        public Shader? cyberShaderCutout;
        public Color cyberColor;
        public float speed = 0.1f;
        public float lineSize = 0.06f;
        public Texture? lineTexture;
        public Texture? noiseTexture;
    }

    public List<CyberColor>? cyberColors3D;
    public List<CyberColor>? cyberColors2D;

    /// <summary>
    /// The tint of each cyber shader: the plain ones glow in their attribute's colour and drift slowly, the second type burns
    /// brighter and scrolls faster. Models and pictures share the grid lines and grain of the character styles.
    /// </summary>
    static readonly (EnemyShader type, Color color, float speed)[] Tints =
    [
        (EnemyShader.CYBER_RED, new(1f, 0.38f, 0.36f), 0.1f),
        (EnemyShader.CYBER_BLUE, new(0.36f, 0.72f, 1f), 0.1f),
        (EnemyShader.CYBER_GREEN, new(0.5f, 0.95f, 0.5f), 0.1f),
        (EnemyShader.CYBER_BLACK, new(0.7f, 0.45f, 0.95f), 0.1f),
        (EnemyShader.CYBER_WHITE, new(1f, 0.93f, 0.75f), 0.1f),
        (EnemyShader.CYBER_RED_TYPE2, new(1f, 0.2f, 0.3f), 0.25f),
        (EnemyShader.CYBER_BLUE_TYPE2, new(0.2f, 0.85f, 1f), 0.25f),
        (EnemyShader.CYBER_GREEN_TYPE2, new(0.55f, 1f, 0.3f), 0.25f),
        (EnemyShader.CYBER_BLACK_TYPE2, new(0.85f, 0.3f, 1f), 0.25f),
        (EnemyShader.CYBER_WHITE_TYPE2, new(1f, 1f, 0.9f), 0.25f),
    ];

    [BuiltIn(BattleDefine.COLOR_DEFINE_PATH)]
    internal static BattleColorDefine Make()
    {
        var textures = BuiltIns.Load<CharacterCyberDefine>(CharacterOverrideShaderBase.DefinePath + nameof(CharacterCyberDefine));
        return new BattleColorDefine
        {
            Name = "BattleColorDefine",
            cyberColors3D = [.. Tints.Select(tint => new CyberColor
            {
                shaderType = tint.type,
                cyberColor = tint.color,
                speed = tint.speed,
                lineTexture = textures?.lineTexture,
                noiseTexture = textures?.noiseTexture,
            })],
            cyberColors2D = [.. Tints.Select(tint => new CyberColor
            {
                shaderType = tint.type,
                cyberColor = tint.color,
                speed = tint.speed,
                lineSize = 0.07f,
                lineTexture = textures?.lineTexture,
                noiseTexture = textures?.noiseTexture,
            })],
        };
    }
}
