/*
 * Tests the gaze rules of the stereo room at two levels. The focus angles are checked as pure
 * numbers, where a threshold is the cosine of the widest angle that still counts as looking at a
 * thing. The icons run on a live stage: Icon builds one by hand and collects its firings, and Gaze
 * plays the part of the room by setting the focus flag and adding up the focus time frame by
 * frame. The guide arrow is tested by letting the engine's time pass.
 */
using Home.Mypage;
using Lumivane.Client.Tests.Ui;
using static Home.Mypage.MypageVRDisplay;

namespace Lumivane.Client.Tests.Home.Mypage;

/// <summary>The stereo room's gaze: how closely a thing must be looked at, and how an icon fills and fires.</summary>
public sealed class MypageVRGazeTests : UiStage
{
    /// <summary>
    /// Between 1 and 5 units the threshold falls in a straight line from 0.9996 to 0.9945, so 3
    /// units gives the midpoint, 0.99705. Outside that range the nearer end value holds.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.9996f)]
    [InlineData(1f, 0.9996f)]
    [InlineData(3f, 0.99705f)]
    [InlineData(5f, 0.9945f)]
    [InlineData(9f, 0.9945f)]
    public void TheToleranceWidensWithDistanceBetweenOneAndFiveUnits(float distance, float threshold) =>
        Assert.Equal(threshold, FOCUS_MOTION_ANGLE.Threshold(distance), 5);

    /// <summary>
    /// The cosine of 5 degrees is about 0.9962. At 3 units the motion threshold of 0.99705 allows
    /// about 4.4 degrees and the voice threshold of 0.97455 about 13, so only the voice focus is
    /// met.
    /// </summary>
    [Fact]
    public void AKeeperFiveDegreesOffAtThreeUnitsIsOnlySoftFocused()
    {
        float dot = MathF.Cos(5 * MathF.PI / 180);
        Assert.True(dot < FOCUS_MOTION_ANGLE.Threshold(3));
        Assert.True(dot >= FOCUS_VOICE_ANGLE.Threshold(3));
        Assert.Equal(0.97455f, FOCUS_VOICE_ANGLE.Threshold(3), 5);
    }

    /// <summary>
    /// The widgets and fields are wired by hand in place of a template, and the two steps at the
    /// end let the icon run before a test touches it. The fired list receives the icon once for
    /// each call of onAction.
    /// </summary>
    MypageVRIcon Icon(MypageVRIcon.IconType type, out List<MypageVRIcon> fired)
    {
        var root = new Widget { Width = 10, Height = 10 };
        var icon = Put(root, name: type.ToString()).Owner.Add<MypageVRIcon>();
        var ring = new SceneObject("Ring", root.Placement).Attach(new Sprite());
        (icon.type, icon._rectTransform, icon._circleSprite, icon._sprites) = (type, root, ring, [ring]);
        icon._arrangementType = MypageVRIcon.ArrangementType.GROUND;
        var runs = new List<MypageVRIcon>();
        icon.onAction = runs.Add;
        fired = runs;
        Engine.Step(2);
        return icon;
    }

    /// <summary>
    /// Focus stays on when this returns, so a second call continues the same gaze. A test must
    /// clear isFocused and step the engine to end it.
    /// </summary>
    void Gaze(MypageVRIcon icon, float seconds)
    {
        icon.isFocused = true;
        // A sum of thirtieths falls a hair short of a whole second, as the frame times do; one frame more completes it.
        int frames = (int)MathF.Round(seconds * 30) + 1;
        for (int i = 0; i < frames; i++)
        {
            icon.focusTime += 1 / 30f;
            Engine.Step();
        }
    }

    [Fact]
    public void AnIconFiresOnceAGazeAfterTwoSecondsAndALookAwayStartsItAgain()
    {
        var icon = Icon(MypageVRIcon.IconType.MOVE, out var fired);
        // This comes to 57 frames, or 1.9 seconds, which is just short of firing.
        Gaze(icon, 1.85f);
        Assert.Empty(fired);
        icon.isFocused = false;
        Engine.Step();
        Assert.Equal(0, icon.focusTime);
        Assert.Equal(0, icon._circleSprite.FillAmount);

        Gaze(icon, 2f);
        Assert.Single(fired);
        // The gaze is held for another second: the icon must not fire again, and its time stays at
        // MOVE_START_TIME instead of growing.
        Gaze(icon, 1f);
        Assert.Single(fired);
        Assert.Equal(MypageVRIcon.MOVE_START_TIME, icon.focusTime);

        icon.isFocused = false;
        Engine.Step();
        Gaze(icon, 2f);
        Assert.Equal(2, fired.Count);
    }

    /// <summary>
    /// The faded alpha is common to the three types, but only CHANGE goes down to scale 0; BACK and
    /// MOVE keep INACTIVE_SIZE.
    /// </summary>
    [Theory]
    [InlineData(MypageVRIcon.IconType.CHANGE, 0f)]
    [InlineData(MypageVRIcon.IconType.BACK, MypageVRIcon.INACTIVE_SIZE)]
    [InlineData(MypageVRIcon.IconType.MOVE, MypageVRIcon.INACTIVE_SIZE)]
    public void LosingTheGazeShrinksAChangeIconToNothingAndLeavesABackIconAsItIs(MypageVRIcon.IconType type, float size)
    {
        var icon = Icon(type, out _);
        Gaze(icon, 1f);
        Assert.Equal(1, icon._circleSprite.Alpha);
        icon.isFocused = false;
        Engine.Advance(1);
        Assert.Equal(MypageVRIcon.INACTIVE_ALPHA, icon._circleSprite.Alpha);
        Assert.Equal(size, icon._rectTransform.Placement.LocalScale.X, 5);
    }

    [Fact]
    public void TheGuideArrowBouncesThreeTimesAndThenGoes()
    {
        // The holder stays inactive until the arrow is attached and placed, so the guide starts
        // with its arrow set and at height 40.
        var holder = new SceneObject("Guide", Root.Placement) { Active = false };
        var arrow = new SceneObject("Arrow", holder.Placement);
        arrow.Placement.LocalPosition = new Vector3(0, 40, 0);
        var guide = holder.Attach(new MypageVRDerivationIcon { _arrow = arrow });
        holder.Active = true;
        Engine.Advance(0.5);
        Assert.Equal(40 - MypageVRDerivationIcon.MOVE_LENGTH, arrow.Placement.LocalPosition.Y, 2);
        // One bounce takes about a second, with its lowest point at half. At 2.9 seconds the third
        // is still running, and by 3.2 the holder is switched off but not destroyed.
        Engine.Advance(2.4);
        Assert.True(holder.Active);
        Engine.Advance(0.3);
        Assert.False(holder.Active);
        Assert.Equal(40, arrow.Placement.LocalPosition.Y, 2);
        Assert.True(guide.IsAlive);
    }
}
