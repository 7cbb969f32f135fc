using Game;
using GameEnum;
using System.Text.Json;
using Lumivane.Client.Tests.Ui;
using Lumivane.Protocol;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class CommandPanelTests : UiStage
{
    readonly BattleUIMainPanel _panel;
    readonly List<BattleCharacterSkillInfo> _picked = [];
    int _resets;

    public CommandPanelTests()
    {
        _panel = BattleUIMainPanel.Build(() => { });
        _panel.Placement.SetParent(Root.Placement, keepWorld: false);
        Engine.Step();
        _panel.GetSkillGroup().Initialize(_picked.Add, () => _resets++);
    }

    static BattleCharacterInfo Actor(params (string Name, int CoolDown, int Remain)[] skills)
    {
        var data = BattleFixture.Character("Ann");
        data.skills = [.. skills.Select(skill => new BattleCharacterSkillData
        {
            name = skill.Name, level = 3, coolDown = skill.CoolDown, remainCoolDown = skill.Remain, target = BattleTargetGroup.ENEMY, iconResourceId = "img_skill_attack",
        })];
        return new BattleCharacterInfo(data);
    }

    [Fact]
    public void AHeaderTooLongForItsWindowRestsSlidesOutAtSixtyAndComesBackAfterAPause()
    {
        var header = _panel._headerGroup;
        header.UpdateText(string.Concat(Enumerable.Repeat("A very long line over the skills ", 4)));
        header.Show();
        var text = header._text.Placement;
        float width = header._text.Width + 10, clip = header._panel.Area.Width;

        // The window's edges and the line's, as the screen shows them.
        var window = header._panel.Placement.PointToWorld(new Vector3(-clip / 2, 0, 0)).X;
        float Left() => header._text.Placement.PointToWorld(Vector3.Zero).X;
        float scale = header._panel.Placement.WorldScale.X;

        Engine.Advance(0.9);
        Assert.Equal(0, text.LocalPosition.X);
        Assert.Equal(window, Left(), 0.01f);
        Engine.Advance(0.1 + 1);
        Assert.InRange(text.LocalPosition.X, -62, -58);
        Engine.Advance(width / 60 - 1 + 0.2);
        Assert.Equal(clip, text.LocalPosition.X, 0.5f);
        // It comes in again from just beyond the window's right edge, and has wholly left it on the left before.
        Assert.Equal(window + clip * scale, Left(), 0.01f);
        Engine.Advance(0.1 + clip / 500 + 0.05);
        Assert.Equal(0, text.LocalPosition.X, 0.5f);

        // A line that fits rests in the middle of the window, on its plate, and never moves.
        header.UpdateText("Short");
        header.Show();
        float rest = (clip - header._text.TextSize.X) / 2;
        Engine.Advance(3);
        Assert.Equal(rest, text.LocalPosition.X, 0.01f);
        Assert.Equal(window + rest * scale, Left(), 0.01f);
        Assert.True(rest > 0);
    }

    [Fact]
    public void TwoSkillsFillTwoButtonsTheFirstReadingAsTheAttackAndTheRestEmpty()
    {
        var group = _panel.GetSkillGroup();
        group.UpdateButton(Actor(("Strike", 0, 0), ("Flare", 3, 0)).skills);

        var names = group._skillNamesHolder._labelList;
        Assert.Equal([Texts.Of("game.skill.attack"), "Flare", "- - -", "- - -"], names.Select(label => label.Text));
        Assert.Equal([true, true, false, false], group.buttons.Select(button => button._skillRoot.Active));
        Assert.Equal(0, group.selectedIndex);
        Assert.Equal(1, _resets);
    }

    // A keeper's own special attack carries her name, the longest of the row's.
    [Fact]
    public void ALongSkillNameWrapsUnderItsButtonAtTheRowsSizeInsteadOfShrinking()
    {
        var group = _panel.GetSkillGroup();
        group.UpdateButton(Actor(("Strike", 0, 0), ("Marguerite's Ember", 3, 0)).skills);
        Engine.Step();

        var name = group._skillNamesHolder._labelList[1];
        var button = group.buttons[1]._turnSpriteFrame.ScreenRect;
        var words = Rect.FromCenter(name.ScreenRect.Center, name.TextSize);
        Assert.Equal("Marguerite's Ember", name.Text);
        Assert.Equal(group._skillNamesHolder._labelList[0].PrintedFontSize, name.PrintedFontSize);
        Assert.True(words.Max.Y <= button.Min.Y + 4, $"the name {words} runs up into its button {button}");
    }

    [Fact]
    public void TheFirstButtonCallsThePlainAttackWhatTheSkillDetailCallsIt()
    {
        // The first slot's label is fixed whatever the skill is called; the card's skill rows must use the same word.
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Shipped, "master", "skill.json")), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var plain = table.RootElement.EnumerateArray()
            .Where(row => row.GetProperty("skill_id").GetString()!.StartsWith("strike-", StringComparison.Ordinal))
            .Select(row => row.GetProperty("name").GetString())
            .Distinct()
            .ToList();

        Assert.Equal([Texts.Of("game.skill.attack")], plain);
    }

    [Fact]
    public void AReleasePicksAUsableSkillButNotOneCoolingDownNorOneEndingALongPress()
    {
        var group = _panel.GetSkillGroup();
        var actor = Actor(("Strike", 0, 0), ("Flare", 4, 2), ("Ward", 2, 0));
        group.UpdateButton(actor.skills);

        // A cooling skill shows the share of its wait and the turns left, under a cover, and cannot be picked.
        var cooling = group.buttons[1];
        Assert.True(cooling._inactiveSprite.Owner.Active);
        Assert.Equal("2", cooling._turnLabel.Text);
        Assert.Equal(0.5f, cooling._turnSprite.FillAmount);
        group.OnRelease(1);
        Assert.Empty(_picked);

        group.OnLongPress(2);
        group.OnRelease(2);
        Assert.Empty(_picked);

        group.OnRelease(2);
        Assert.Same(actor.skills[2], Assert.Single(_picked));
        Assert.Equal(2, group.selectedIndex);

        group.OnBackButton();
        Assert.Equal(0, group.selectedIndex);
        Assert.Equal(2, _resets);
    }

    [Fact]
    public void SwitchingBackFinishesARunningSwapAndLeavesOnlyTheSkillsAtRest()
    {
        var actor = Actor(("Strike", 0, 0));
        _panel.GetSkillGroup().UpdateButton(actor.skills);
        _panel.PlayAlly(actor);
        Engine.Advance(1);
        _panel.SwitchTarget([], actor.skills[0]);
        Engine.Advance(0.1);
        _panel.SwitchSkill();
        Engine.Advance(1);

        var animation = _panel._uiAnimation;
        Assert.Equal(BattleUIMainPanel.MainPanelMode.SKILL, _panel.CurrentPanelMode);
        Assert.True(animation._skillGroup.Owner.Active);
        Assert.Equal(1, animation._skillGroup.alpha);
        Assert.Equal(0, animation._skillGroupMoveAnchor.LocalPosition.Y);
        Assert.False(animation._targetGroup.Owner.Active);
        Assert.Equal(-30, animation._targetGroupMoveAnchor.LocalPosition.Y);
        Assert.False(_panel._targetBackButton.Owner.IsActiveInScene);
        Assert.False(_panel._targetBackButton.enabledCollider);
    }

    /// <summary>
    /// A target chosen before the ally's band has played out: the panel goes, and when an enemy's turn brings it back, neither the
    /// way back nor the ally's name is on it.
    /// </summary>
    [Fact]
    public void AnEnemysTurnAfterAChosenTargetOffersNoWayBack()
    {
        var actor = Actor(("Strike", 0, 0));
        _panel.GetSkillGroup().UpdateButton(actor.skills);
        _panel.PlayAlly(actor);
        Engine.Advance(1);
        _panel.SwitchTarget([], actor.skills[0]);
        Engine.Advance(0.5);
        Assert.True(_panel._targetBackButton.Owner.IsActiveInScene);
        _panel.Hide();
        Engine.Advance(0.5);
        _panel.PlayEnemy(actor, 0);
        Engine.Advance(0.5);
        Assert.False(_panel._targetBackButton.Owner.IsActiveInScene);
        Assert.False(_panel._targetBackButton.enabledCollider);
        // The ally's band has played out meanwhile: her name does not come up over the enemy's turn.
        Engine.Advance(2);
        Assert.Equal(0, _panel._headerGroup.Owner.Get<Widget>()!.Alpha, 2);
    }

    [Fact]
    public void APressOnTheWideButtonThatFindsNoUsableIconForgetsTheIconOfAnEarlierPress()
    {
        var chosen = new List<BattleCharacterInfo>();
        var targets = _panel.GetTargetGroup();
        targets.Initialize(chosen.Add);
        var moth = BattleFixture.Character("Moth");
        moth.resourceIcon = "img_card_moth";
        var foe = new BattleCharacterInfo(moth);
        var icon = targets.icons[0];
        SetIcon(icon, foe, disabled: false);
        targets.OnPressAll();

        // The press never became a click; then the icon can no longer be chosen, and the next press finds nothing.
        SetIcon(icon, foe, disabled: true);
        targets.OnPressAll();
        targets.OnClickAll();
        Assert.Empty(chosen);

        SetIcon(icon, foe, disabled: false);
        targets.OnPressAll();
        targets.OnClickAll();
        Assert.Same(foe, Assert.Single(chosen));
    }

    [Fact]
    public void AStrongMatchPulsesWithTheBattlesSharedFadeOnRealTimeAndAnyOtherMatchHidesIt()
    {
        var moth = BattleFixture.Character("Moth");
        moth.resourceIcon = "img_card_moth";
        var targets = _panel.GetTargetGroup();
        targets.Initialize(_ => { });
        var icon = targets.icons[0];
        icon.UpdateIcon(new BattleCharacterInfo(moth), Compatibility.GOOD, false);
        var mark = icon._compatibility;
        var sprite = mark.Owner.Get<Sprite>()!;
        Assert.Equal("ico_compatibility_good", sprite.SpriteName);
        // The stage paints no pictures, so the mark stays off as one without its picture does; switched on, it pulses.
        Assert.False(mark.IsEnabled);
        mark.IsEnabled = true;
        Assert.Equal(0, sprite.Alpha);

        // Up, held at full for half a second, and down: a pulse of 2.6 s read off the real clock.
        foreach (var seconds in new[] { 0.3, 0.5, 0.4, 0.7 })
        {
            Engine.Advance(seconds);
            Assert.Equal(BattleDefine.animationCurveDefine!.GetFadeInOutLoopAlpha(GameTime.UnscaledElapsed), sprite.Alpha, 3);
        }

        icon.UpdateIcon(new BattleCharacterInfo(moth), Compatibility.NORMAL, false);
        Assert.False(mark.IsEnabled);
        Assert.False(sprite.IsEnabled);
    }

    [Fact]
    public void SwitchingTheTargetsOnWhitensCardAndIconButKeepsAnOutOfReachCandidateDim()
    {
        var moth = BattleFixture.Character("Moth");
        moth.resourceIcon = "img_card_moth";
        var targets = _panel.GetTargetGroup();
        targets.Initialize(_ => { });
        var (reachable, dim) = (targets.icons[0], targets.icons[1]);
        SetIcon(reachable, new BattleCharacterInfo(moth), disabled: false);
        SetIcon(dim, new BattleCharacterInfo(moth), disabled: true);
        var pressed = new Color(0.5f, 0.5f, 0.5f, 1);
        foreach (var icon in new[] { reachable, dim })
        {
            icon.BaseColor = pressed;
            Card(icon).button.BaseColor = pressed;
        }

        targets.SetButtonActive(true);

        foreach (var (icon, alpha) in new[] { (reachable, 1f), (dim, BattleUITargetIcon.DisabledAlpha) })
        {
            Assert.Equal(Color.White, Card(icon).button.BaseColor);
            Assert.Equal(alpha, icon.widget!.Alpha, 3);
        }

        static ZunaThumbnailController Card(BattleUITargetIcon icon) => icon._thumbnailAnchor.GetAllInChildren<ZunaThumbnailController>(includeInactive: true).Single();
    }

    /// <summary>Shows a character on an icon as the row does, bypassing the rules that decide whether it can be chosen.</summary>
    static void SetIcon(BattleUITargetIcon icon, BattleCharacterInfo character, bool disabled) =>
        icon.UpdateIcon(character, Compatibility.NONE, disabled);

    [Fact]
    public void TheActingFaceAndItsDarkCopyStayInsideTheRoundRingOnBothSides()
    {
        foreach (var face in new[] { _panel._characterTexturePanel.AllyTexture, _panel._characterTexturePanel.EnemyTexture })
        {
            var ring = face._ring.ScreenRect;
            float radius = ring.Size.X / 2;
            foreach (var picture in new[] { face._main, face._back })
            {
                var rect = picture.ScreenRect;
                foreach (var corner in new[] { rect.Min, rect.Max, new Vector2(rect.Min.X, rect.Max.Y), new Vector2(rect.Max.X, rect.Min.Y) })
                    Assert.True(Vector2.Distance(corner, ring.Center) <= radius, $"{picture.Owner.Name} reaches out of the ring at {corner}.");
            }
        }
    }
}
