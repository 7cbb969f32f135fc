namespace Home.BattleSetting;

/// <summary>The skill balloon of the battle settings; near the top of the screen it goes under the icon.</summary>
public sealed class SkillDetailPopup : SkillPopupBase
{
    public const string PREFAB_PATH = "Prefabs/Parts/BattleSetting/SkillDetailPopup";

    protected override bool DropsBelowNearTop => true;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(SkillDetailPopup c) => BuildLayout(c, nameof(SkillDetailPopup));
}
