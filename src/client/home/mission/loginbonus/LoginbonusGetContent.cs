/*
 * Builds a popup body with a message, a reward's thumbnail, its name and a notice. Layout makes
 * the widgets and puts them in the component's fields; Create wakes a built template under the
 * parent, still without content. The caller then fills it through the two update methods, which
 * touch different widgets and so can run in either order.
 */
using Halden;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home.Loginbonus;

/// <summary>The body of the popup after a login bonus: what was received, its picture, and where it went.</summary>
public sealed class LoginbonusGetContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Loginbonus/LoginbonusGetContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Filled] public Widget _bonusThumbWidget = null!;
    [Filled] public Label _loginbonusLbl = null!;
    [Filled] public Label _bonusNameLbl = null!;
    [Filled] public Label _noticeLbl = null!;

    public static LoginbonusGetContent Create(Template template, SceneObject parent)
    {
        var go = template.BuildDormant();
        // The layer is set on the whole tree while it is dormant, so it wakes already on its
        // parent's layer.
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<LoginbonusGetContent>()!;
        go.Wake(parent.Placement);
        return content;
    }

    public void UpdateBonusGetContent(string loginbonusTxt, string bonusNameTxt, string noticeTxt)
    {
        _loginbonusLbl.Text = loginbonusTxt;
        _bonusNameLbl.Text = bonusNameTxt;
        _noticeLbl.Text = noticeTxt;
    }

    /// <summary>
    /// A null reward is passed on to the thumbnail unchecked.
    /// </summary>
    public void UpdateBonusGetThumb(RewardDto? reward)
    {
        var thumbnail = ZunaThumbnailController.Create(_bonusThumbWidget.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
        thumbnail.background.Owner.Active = true;
        thumbnail.UpdateReward(reward);
        thumbnail.SetDepth(3);
    }

    /// <summary>The message on top, the picture in a well, its name and amount, and where it was put.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(LoginbonusGetContent c)
    {
        c._loginbonusLbl = Text(TextStyle.Heading, width: Width, align: TextAlign.Centre, name: "Message");
        c._bonusThumbWidget = Box(94, 94, "Thumb");
        var well = Well(Surface.Paper, 150, 150, "ThumbWell").Holding(c._bonusThumbWidget);
        c._bonusNameLbl = Text(TextStyle.RowName, width: Width, align: TextAlign.Centre, name: "BonusName");
        c._noticeLbl = Text(TextStyle.Note, width: Width, lines: 2, align: TextAlign.Centre, name: "Notice");
        // Offsets run from the box's middle, upwards positive: the well, 150 high at 40, spans 115
        // down to -35, between the message at 140 and the name at -62.
        return Box(Width, 340, "LoginbonusGetContent")
            .Holding(c._loginbonusLbl.At(0, 140), well.At(0, 40), c._bonusNameLbl.At(0, -62), c._noticeLbl.At(0, -124)).Owner;
    }
}
