namespace Home.Quest;

/// <summary>The skill balloon of the quest screens and the card screens; it always stands above the icon.</summary>
public sealed class QuestSkillDetailPopup : SkillPopupBase
{
    public const string PREFAB_PATH = "Prefabs/Parts/Quest/QuestSkillDetailPopup";

    /// <summary>The mark laid over the held icon.</summary>
    public Widget icon => maskIcon;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestSkillDetailPopup c) => BuildLayout(c, nameof(QuestSkillDetailPopup));
}
