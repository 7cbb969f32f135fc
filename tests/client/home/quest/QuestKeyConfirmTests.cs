/*
 * Opens the confirmation window against a bare interface root and reads what its popup shows. One
 * test compares the message, the counts before and after, and the note with the expected texts;
 * the other compares the accept button's depth with that of the popup's body. Each case
 * instantiates its own window, and the constructor must have set up the screen and root first.
 */
using Halden;
using Home;

namespace Lumivane.Client.Tests.Home;

/// <summary>The question before a key quest's keys are spent, as the stage list, the start and the retry ask it.</summary>
public sealed class QuestKeyConfirmTests : IDisposable
{
    readonly TestWorld world = new("'key_item':{'data':[{'key_item_id':'bell','name':'Bell key'}]}");
    readonly InterfaceRoot root;

    public QuestKeyConfirmTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = InputManager.Instance;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each case spends 2 keys: 3 held leaves 1 with the ordinary note, while 1 held gives -1,
    /// which is shown as it is, not raised to zero, with the error note.
    /// </summary>
    [Theory]
    [InlineData(3, "1", "home.keyquest.confirm.noti")]
    [InlineData(1, "-1", "home.keyquest.confirm.error")]
    public void The_question_names_the_key_and_what_is_left_and_a_shortage_says_so(int held, string after, string note)
    {
        var window = Templates.Instantiate<UseQuartzWindow>(UseQuartzWindow.PREFAB_PATH, root.Owner.Placement);
        window.OpenWindow(root.Owner, UseQuartzWindow.MessageType.USE_QUEST_KEY, held, 2, "bell", null, null);

        // Single also fails the test if the popup holds no content or more than one, counting
        // inactive ones.
        var content = window.basePopup!.Owner.GetAllInChildren<UseQuartzContent>(includeInactive: true).Single();
        Assert.Equal(Texts.Of("home.keyquest.confirm.message", "Bell key", 2), content._message.Text);
        Assert.Equal((held.ToString(System.Globalization.CultureInfo.InvariantCulture), after), (content._before.Text, content._after.Text));
        Assert.Equal(Texts.Of(note, "Bell key"), content._subMessage.Text);
    }

    [Theory]
    [InlineData(UseQuartzWindow.MessageType.USE_QUEST_KEY)]
    [InlineData(UseQuartzWindow.MessageType.USE_QUARTZ_GACHA)]
    [InlineData(UseQuartzWindow.MessageType.BATTLE_CONTINUE)]
    public void The_accept_button_lies_one_depth_above_the_popups_body(UseQuartzWindow.MessageType type)
    {
        var window = Templates.Instantiate<UseQuartzWindow>(UseQuartzWindow.PREFAB_PATH, root.Owner.Placement);
        window.OpenWindow(root.Owner, type, 3, 2, "bell", null, null);

        var popup = window.basePopup!;
        // The accept button is recognised by its OK sound, so exactly one button in the popup may
        // have that sound.
        var accept = popup.Owner.GetAllInChildren<ZunaWindowButton>(includeInactive: true)
            .Single(button => button.playSEType == ZunaButtonBase.ButtonSEType.OK);
        // The depth is compared with the body sprite's own, so moving the whole popup to other
        // depths keeps this valid.
        Assert.Equal(popup.baseSprite.Depth + 1, accept.widget!.Depth);
    }
}
