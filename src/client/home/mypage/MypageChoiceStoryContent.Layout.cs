/*
 * Builds the popup's body and fills contentLabel and infoBtn, which the rest of the class gives
 * their text and click handler.
 */
using Theme;
using static Theme.Kit;

namespace Home.Mypage;

public sealed partial class MypageChoiceStoryContent
{
    /// <summary>
    /// The medium window's width less an XL margin on both sides.
    /// </summary>
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    /// <summary>The story's description in the middle, and the button to its notice under it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(MypageChoiceStoryContent c)
    {
        c.contentLabel = Text(TextStyle.Body, width: Width, lines: 5, align: TextAlign.Centre, name: "Description");
        // With markup off, tag-like characters in a description show as plain text.
        c.contentLabel.UsesMarkup = false;
        var info = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("mypage.popup.choice_story.info"), "help", name: "InfoButton");
        c.infoBtn = info.Owner.Add<ZunaButtonBase>();
        var body = Box(Width, 260, "ChoiceStoryContent");
        return body.Holding(c.contentLabel.At(0, 30), info.At(0, -95)).Owner;
    }
}
