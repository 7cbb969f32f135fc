using V3 = System.Numerics.Vector3;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;

/// <summary>Standing poses put the weight on one leg, tilt hips against shoulders, and give each hand something to do.</summary>
static class Poses
{
    static readonly Reach
        LeftOnHip = new(V(-.175f, 1.02f, 0), V(-1, 0, -1.1f), V(.45f, -.5f, .74f), V(.6f, .7f, -.1f), .1f),
        LeftLoose = new(V(-.245f, .85f, .045f), V(-.3f, 0, -1), V(-.45f, -1, .15f), V(.1f, .1f, 1), .1f),
        LeftAtHeart = new(V(-.085f, 1.13f, .155f), V(-1, -1, -.2f), V(.8f, .65f, -.05f), V(-.6f, .8f, -.1f), .1f),
        LeftWaving = new(V(-.27f, 1.29f, .13f), V(-.4f, -1, -.1f), V(-.25f, 1, .05f), V(1, .25f, -.1f), -.15f);

    static Pose Weight(int side, V3 head, Reach left, Reach right, float turn = 0, bool onToe = false)
    {
        Step planted = new(V(side * .035f, .1f, -.01f), side * 15 + turn / 2);
        Step eased = onToe ? new(V(-side * .135f, .14f, -.07f), -side * 8, 22, side * 24) : new(V(-side * .125f, .108f, .07f), -side * 20, 5, side * 18);
        return new(V(side * .034f, -.006f, .01f), V(3, turn, side * 6), V(-4, turn * .4f, -side * 4), head, left, right, side < 0 ? planted : eased, side < 0 ? eased : planted, V(-.04f, 0, 0));
    }

    public static readonly Pose Welcoming = Weight(1, V(0, -13, 7), LeftLoose with { Wrist = V(-.19f, .85f, .05f) },
        new(V(.215f, 1.27f, .15f), V(.2f, -1, -.2f), V(-.3f, .75f, .6f), V(-.7f, .1f, -.6f), 1), -6) with
    { Wind = V(-.04f, 0, 0) };

    /// <summary>
    /// Glad at the end of a won battle. A keeper who holds her weapon keeps it as she does at ease, clear of her face, and waves with the
    /// other hand; one whose orbs float about her stands welcoming.
    /// </summary>
    public static Pose Victory(Weapon weapon) => weapon == Weapon.Orbs ? Welcoming
        : Welcoming with { LeftHand = LeftWaving, RightHand = AtEase(weapon).RightHand };

    /// <summary>The battle stance after a lost battle, the free hand hanging: even a keeper whose orbs float about her lowers it.</summary>
    public static Pose Beaten(Weapon weapon) => Ready(weapon) with { LeftHand = HangingFree };

    static readonly Reach HangingFree = LeftLoose with { Wrist = V(-.33f, .93f, .16f), Fingers = V(-.7f, -.5f, .5f) };

    public static readonly Pose Leaping = new(V(0, 0, -.12f), V(20, 34, -12), V(12, 30, 2), V(-6, 4, 8),
        new(V(-.09f, 1.07f, .39f), V(-1, -.7f, -.1f), V(-.7f, .55f, .3f), V(.6f, .8f, 0), -.15f),
        new(V(.26f, 1.49f, -.08f), V(1, -.6f, .1f), V(.25f, 1, .15f), V(-.88f, .36f, -.3f), 1),
        new(V(-.10f, .30f, -.46f), 22, 60, 22), new(V(.06f, .46f, -.72f), 20, 90, 20), V(-.40f, .22f, -.02f));

    public static Pose Ready(Weapon weapon) => new(V(0, -.04f, 0), V(6, 18, 0), V(8, 8, 0), V(-4, 0, 0),
        weapon == Weapon.Orbs ? LeftWaving with { Wrist = V(-.34f, 1.25f, .2f) } : HangingFree,
        weapon switch
        {
            Weapon.Lance => new(V(.27f, 1.0f, .1f), V(1, -.5f, -1), V(.5f, -.4f, .8f), V(-.05f, .9f, .45f), 1),
            Weapon.Hammer => new(V(.28f, 1.0f, .16f), V(1, -1, -.5f), V(.3f, -.5f, .8f), V(-.08f, .8f, .6f), 1),
            Weapon.Orbs => new(V(.31f, 1.1f, .2f), V(.4f, -1, -.5f), V(.6f, .3f, .8f), V(.8f, 0, -.6f)),
            _ => new(V(.31f, .95f, .1f), V(.6f, -.3f, -1), V(.6f, -.6f, .5f), V(.3f, .7f, .65f), 1),
        },
        new(V(-.13f, .1f, .17f), -5), new(V(.16f, .1f, -.13f), 35, Knee: 20), V(-.1f, .03f, -.07f));

    public static Pose AtEase(Weapon weapon) => weapon switch
    {
        Weapon.Sword => Weight(-1, V(1, -4, -5), LeftOnHip, new(V(.19f, .86f, .08f), V(.3f, 0, -1), V(.7f, -.6f, -.5f), V(.04f, -.85f, .45f), 1), 8),
        Weapon.Lance => Weight(1, V(3, 6, 3), LeftOnHip with { Wrist = V(-.125f, 1.01f, 0) }, new(V(.25f, 1.07f, .13f), V(.4f, -1, -.6f), V(.35f, 0, 1), V(.02f, 1, -.02f), 1), -8),
        Weapon.Orbs => Weight(-1, V(4, 3, 7), LeftAtHeart, new(V(.25f, 1.09f, .14f), V(.3f, -1, -.5f), V(.6f, .15f, .8f), V(.8f, .05f, -.6f))),
        Weapon.Hammer => Weight(1, V(0, -4, 6), LeftWaving, new(V(.25f, .855f, .05f), V(.5f, 0, -1), V(.1f, -.3f, 1), V(-.05f, -1, .02f), 1), -4, true),
        Weapon.Sickle => Weight(-1, V(2, 8, -6), LeftOnHip, new(V(.21f, .85f, .05f), V(.3f, 0, -1), V(.8f, -.6f, .2f), V(-.05f, -.85f, .5f), 1), 12, true),
        _ => Weight(1, V(2, -6, -6), LeftLoose, new(V(.23f, 1.19f, .15f), V(.3f, -1, -.2f), V(.25f, 1, .1f), V(1, -.25f, -.2f), 1), -6, true),
    };
}
