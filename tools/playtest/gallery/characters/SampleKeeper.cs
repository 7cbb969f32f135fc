/*
 * Builds a complete test character in code and registers it under fixed asset names, so that loads
 * by name can find it. Each Make method lays out joints with Root and Joint, fills a MeshKit with
 * shapes tied to those joints, and attaches the mesh together with its list of bones. The motion
 * methods turn keyed tracks into clips, "b" for the body's joints and "f" for the face's shapes,
 * and find a joint's path in a table read from a throwaway body. Joint, mesh and shape names
 * therefore have to agree between the parts and the motions.
 */
using Lumivane.Engine.Animation;
using CSwing;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// A small keeper made of balls and rods, with every part kind the runtime knows: body, face with mouth, eye and lid shapes, hair with
/// swinging strands, ears and tail, and a sword; and an idle and an attack. It stands in where the asset pack's keepers are not needed.
/// </summary>
public static class SampleKeeper
{
    public const string Id = "tst";
    public const string Body = "chr_tst_body_01";
    public const string Face = "chr_tst_face_01";
    public const string Hair = "chr_tst_hair_01";
    public const string Animal = "chr_tst_anml_01";
    public const string Weapon = "chr_tst_wpn_001_01";
    public const string Idle = "mot_myr_tst_idle-01_lp";
    public const string Attack = "mot_bat_tst_attack-00_in";
    public const string Greet = "mot_myr_tst_greet-01_in";
    public static readonly string[] Parts = [Body, Face, Hair, Animal, Weapon];

    static readonly Color Skin = new(1, 0.88f, 0.8f), Coat = new(0.16f, 0.42f, 0.44f), Cream = new(0.95f, 0.92f, 0.85f),
        HairColour = new(0.86f, 0.42f, 0.2f), Boot = new(0.42f, 0.26f, 0.16f), Steel = new(0.82f, 0.86f, 0.9f);

    /// <summary>Registers every part and motion as built-in assets under their names, and with them a table that lists the keeper.</summary>
    public static void Register(bool withDefine = true)
    {
        // Without the table only the parts and motions are registered, and a caller has to build
        // the keeper from Parts, as ObserverGallery does.
        if (withDefine)
            BuiltIns.Add(CharacterDefine.RESOURCE_PATH, new CharacterDefine { characters = [new() { _shortAssetName = Id, _face = Face, _body = Body, _hair = Hair, _animal = Animal, _talkSpeed = 1.2f }] });
        foreach (var (name, root) in new[] { (Body, MakeBody()), (Face, MakeFace()), (Hair, MakeHair()), (Animal, MakeAnimal()), (Weapon, MakeWeapon()) })
            BuiltIns.Add(name, new Template(name, root));
        BuiltIns.Add(Idle, IdleMotion());
        BuiltIns.Add(Attack, AttackMotion());
        BuiltIns.Add(Greet, GreetMotion());
    }

    public static SceneObject MakeBody()
    {
        // The scope lasts until the method returns, so the whole part is put together under it;
        // the other Make methods do the same.
        using var dormancy = Dormancy.Begin();
        var root = Root(Body, animated: true);
        var scale = Joint("J_ChrScale", root.Placement, Vector3.Zero);
        // The hip sits 0.9 above the root, and the steps up the spine bring the head to 0.9 + 0.12
        // + 0.12 + 0.165 + 0.065 = 1.37. MakeAnimal repeats both heights as plain numbers, so
        // change them together.
        var hip = Joint("J_Hip", scale, new(0, 0.9f, 0));
        var spine1 = Joint("J_Spine_1", hip, new(0, 0.12f, 0));
        var spine2 = Joint("J_Spine_2", spine1, new(0, 0.12f, 0));
        var neck = Joint("J_Neck", spine2, new(0, 0.165f, -0.01f));
        var head = Joint("J_Head", neck, new(0, 0.065f, 0.006f));
        var bones = new List<Placement> { hip, spine1, spine2, neck, head };
        foreach (var side in new[] { -1, 1 })
        {
            // Left lies at negative x and right at positive x; the same sign runs through every
            // offset along the limbs.
            var s = side < 0 ? "L" : "R";
            var shoulder = Joint($"J_{s}_Shoulder", spine2, new(side * 0.03f, 0.13f, -0.012f));
            var arm = Joint($"J_{s}_Arm", shoulder, new(side * 0.08f, 0, 0));
            var fore = Joint($"J_{s}_ForeArm", arm, new(side * 0.2f, 0, 0));
            var hand = Joint($"J_{s}_Hand", fore, new(side * 0.21f, 0, 0));
            var up = Joint($"J_{s}_UpLeg", hip, new(side * 0.075f, -0.03f, 0));
            // Turns the leg's x axis so that the joints below, set out along side * x, run
            // downwards: from 0.87 at the top of the leg to 0.485 at the knee and 0.1 at the foot.
            up.LocalEuler = new(0, 0, -side * 90);
            var leg = Joint($"J_{s}_Leg", up, new(side * 0.385f, 0, 0));
            var foot = Joint($"J_{s}_Foot", leg, new(side * 0.385f, 0, 0));
            var toe = Joint($"J_{s}_Toe", foot, new(side * 0.08f, 0, 0));
            bones.AddRange([shoulder, arm, fore, hand, up, leg, foot, toe]);
            // The left leg runs along its negative x, so the offset takes the side's sign and puts
            // the capsule about half way along the bone.
            Collider(up, side * 200, 0.07f, 400);
            Collider(leg, side * 200, 0.06f, 400);
        }
        Collider(hip, 0, 0.14f, 0, offsetY: 20);
        Collider(spine2, 0, 0.13f, 0, offsetY: 60);
        Collider(head, 0, 0.1f, 0, offsetY: 95);
        // The shapes are placed by the joints' world positions, so all joints must stand in their
        // rest pose before the first shape is added.
        var kit = new MeshKit();
        kit.Ball(head.Position + new Vector3(0, 0.1f, 0), new(0.085f, 0.1f, 0.09f), Skin, 1, head);
        kit.Ball(neck.Position + new Vector3(0, 0.03f, 0), new(0.035f, 0.06f, 0.035f), Skin, 1, neck);
        kit.Ball(spine2.Position + new Vector3(0, 0.06f, 0), new(0.13f, 0.12f, 0.09f), Coat, 0, spine2);
        kit.Ball(spine1.Position, new(0.11f, 0.12f, 0.08f), Coat, 0, spine1);
        kit.Cone(hip.Position + new Vector3(0, 0.03f, 0), 0.12f, 0.3f, -0.42f, Cream, hip);
        foreach (var side in new[] { -1, 1 })
        {
            var s = side < 0 ? "L" : "R";
            // Finds a joint of this side by its name, so "Arm" gives J_L_Arm on the left. First
            // throws if a joint has been renamed above and not here.
            Placement Bone(string name) => bones.First(bone => bone.Owner.Name == $"J_{s}_{name}");
            kit.Rod(Bone("Arm").Position, Bone("ForeArm").Position, 0.042f, Coat, Bone("Arm"));
            kit.Rod(Bone("ForeArm").Position, Bone("Hand").Position, 0.036f, Cream, Bone("ForeArm"));
            kit.Ball(Bone("Hand").Position + new Vector3(side * 0.04f, 0, 0), new(0.045f, 0.03f, 0.035f), Skin, 1, Bone("Hand"));
            kit.Rod(Bone("UpLeg").Position, Bone("Leg").Position, 0.06f, new Color(0.2f, 0.2f, 0.28f), Bone("UpLeg"));
            kit.Rod(Bone("Leg").Position, Bone("Foot").Position, 0.05f, Boot, Bone("Leg"));
            kit.Ball(Bone("Foot").Position + new Vector3(0, -0.04f, 0.05f), new(0.045f, 0.04f, 0.1f), Boot, 0, Bone("Foot"));
        }
        kit.Attach(root, "obj_body", "Main/Opaque", bones);
        return root;
    }

    public static SceneObject MakeFace()
    {
        using var dormancy = Dormancy.Begin();
        var root = Root(Face, animated: true);
        // The face is measured from the head joint, not from the ground: the eyes' height of 0.1
        // is that of the centre of the head ball in MakeBody.
        var face = Joint("J_Head_Face", root.Placement, Vector3.Zero);
        var left = Joint("J_L_EyeLook", face, new(-0.03f, 0.1f, 0.085f));
        var right = Joint("J_R_EyeLook", face, new(0.03f, 0.1f, 0.085f));
        var whites = new MeshKit();
        var irises = new MeshKit();
        var mouth = new MeshKit();
        foreach (var eye in new[] { left, right })
        {
            // The white is tied to the face and the iris to its eye joint, so turning the joint
            // moves the iris alone. The iris lies 0.002 further forward, which keeps it in front
            // of the white.
            whites.Disc(eye.LocalPosition + new Vector3(0, 0, 0.002f), 0.019f, 0.014f, Color.White, face);
            irises.Disc(eye.LocalPosition + new Vector3(0, -0.002f, 0.004f), 0.011f, 0.012f, new Color(0.1f, 0.55f, 0.45f), eye);
        }
        mouth.Disc(new Vector3(0, 0.045f, 0.091f), 0.012f, 0.003f, new Color(0.75f, 0.3f, 0.32f), face);
        // One mesh holds both eyes, so each blink picks its side by the sign of x. A point moves
        // 95% of its way to the eye's middle line at 0.1: the upper edge at 0.114 goes down by
        // 0.0133 to about 0.1007.
        whites.Attach(root, "obj_EyeBase", "Main/EyeBase", [face],
            Shape("BlinkLeft", whites, v => v.X < 0 ? new Vector3(0, (0.1f - v.Y) * 0.95f, 0) : Vector3.Zero),
            Shape("BlinkRight", whites, v => v.X > 0 ? new Vector3(0, (0.1f - v.Y) * 0.95f, 0) : Vector3.Zero));
        irises.Attach(root, "obj_EyeIris", "Main/Eye", [face, left, right],
            Shape(ChildFaceResourceData.EyeDownShape, irises, _ => new Vector3(0, -0.004f, 0)));
        // The shapes work from the mouth's middle line at 0.045. "Open" adds three times a point's
        // distance from it, so an edge 0.003 away ends 0.012 away; "Round" also draws the width in
        // to 60%; "Smile" lifts a point the more, the further it is from the centre.
        mouth.Attach(root, CharacterTalkAnimator.MouthMeshName, "Main/Transparent", [face],
            Shape("Open", mouth, v => new Vector3(0, (v.Y - 0.045f) * 3, 0)),
            Shape("Round", mouth, v => new Vector3(-v.X * 0.4f, (v.Y - 0.045f) * 2.5f, 0)),
            Shape("Smile", mouth, v => new Vector3(v.X * 0.3f, MathF.Abs(v.X) * 0.3f, 0)));
        return root;
    }

    public static SceneObject MakeHair()
    {
        using var dormancy = Dormancy.Begin();
        var root = Root(Hair, animated: false);
        var anchor = Joint("J_Head_Hair", root.Placement, Vector3.Zero);
        var kit = new MeshKit();
        List<Placement> bones = [anchor];
        kit.Ball(new Vector3(0, 0.14f, -0.03f), new(0.094f, 0.092f, 0.092f), HairColour, 0, anchor);
        for (var strand = 0; strand < 5; strand++)
        {
            // Fans the five strands round the back of the head at -64, -32, 0, 32 and 64 degrees;
            // the middle one starts furthest back, at z = -0.08.
            var angle = (strand - 2) * 32f;
            var start = new Vector3(MathF.Sin(angle * Maths.RadiansPerDegree) * 0.07f, 0.12f, -0.06f - MathF.Cos(angle * Maths.RadiansPerDegree) * 0.02f);
            var previous = Joint($"J_Hair_{strand}_0", anchor, start);
            // Points the joint's x axis down, back and a little outwards. The next joints are set
            // 0.075 along that axis, so this one turn gives the whole strand its direction.
            previous.LocalRotation = Rotations.Between(Vector3.UnitX, new Vector3(start.X * 0.6f, -1, -0.35f));
            var chain = new List<Placement> { previous };
            for (var k = 1; k < 4; k++)
            {
                var next = Joint($"J_Hair_{strand}_{k}", previous, new(0.075f, 0, 0));
                chain.Add(next);
                previous = next;
            }
            foreach (var bone in chain)
                bone.Owner.Attach(new CSwingDynamicBone { stiffnessForce = 0.02f, dragForce = 0.12f, mass = 0.6f, radiusINT = 18 });
            kit.Lock(chain, 0.028f, HairColour);
            // The mesh needs the joints of every strand in its bone list, which comes to the
            // anchor and 5 * 4 joints, 21 in all.
            bones.AddRange(chain);
        }
        kit.Attach(root, "obj_Hair", "Main/Hair", bones);
        return root;
    }

    public static SceneObject MakeAnimal()
    {
        using var dormancy = Dormancy.Begin();
        var root = Root(Animal, animated: true);
        // Unlike face and hair, this part is measured from the ground: 1.37 and 0.9 are the
        // heights of head and hip in MakeBody.
        var head = Joint("J_Head_Anml", root.Placement, new(0, 1.37f, 0));
        var hip = Joint("J_Hip_Anml", root.Placement, new(0, 0.9f, 0));
        var ears = new MeshKit();
        foreach (var side in new[] { -1, 1 })
            ears.Cone(head.Position + new Vector3(side * 0.06f, 0.19f, -0.01f), 0.028f, 0.012f, 0.07f, HairColour, head);
        ears.Attach(root, "obj_AnmlEar", "Main/Opaque", [head]);
        var tail = new MeshKit();
        var previous = Joint("J_Tail_0", hip, new(0, 0, -0.1f));
        // The tail leaves the hip backwards and slightly down; its three further joints follow
        // this x axis, 0.1 apart.
        previous.LocalRotation = Rotations.Between(Vector3.UnitX, new Vector3(0, -0.5f, -1));
        var chain = new List<Placement> { previous };
        for (var k = 1; k < 4; k++)
            chain.Add(previous = Joint($"J_Tail_{k}", previous, new(0.1f, 0, 0)));
        foreach (var bone in chain)
            bone.Owner.Attach(new CSwingDynamicBone { stiffnessForce = 0.03f, dragForce = 0.1f, mass = 0.5f, radiusINT = 30 });
        tail.Lock(chain, 0.04f, HairColour);
        tail.Attach(root, "obj_AnmlTail", "Main/Opaque", [hip, .. chain]);
        return root;
    }

    public static SceneObject MakeWeapon()
    {
        using var dormancy = Dormancy.Begin();
        var root = Root(Weapon, animated: true);
        var grip = Joint("J_R_Hand_Wpn", root.Placement, Vector3.Zero);
        var kit = new MeshKit();
        // Held point down along the arm, the way a keeper carries her sword at rest.
        kit.Rod(new Vector3(-0.02f, 0, 0.03f), new Vector3(0.1f, 0, 0.03f), 0.014f, Boot, grip);
        kit.Rod(new Vector3(0.06f, -0.05f, 0.03f), new Vector3(0.06f, 0.05f, 0.03f), 0.012f, Steel, grip);
        // The blade begins at 0.1, where the grip ends, and runs 0.68 along x, the direction in
        // which the right arm's joints are laid out, so it carries on the line of the forearm.
        kit.Rod(new Vector3(0.1f, 0, 0.03f), new Vector3(0.78f, 0, 0.03f), 0.016f, Steel, grip);
        kit.Attach(root, "obj_Wpn", "Main/Opaque", [grip]);
        return root;
    }

    /// <summary>Arms down, weight on one leg, a slow sway, and a blink every four seconds.</summary>
    public static MotionDefine IdleMotion() => Motion(Idle, 4, loops: true,
        new MotionClip("b", [
            Turn("J_L_Arm", (0, new(0, 10, 68)), (2, new(0, 14, 66)), (4, new(0, 10, 68))),
            Turn("J_R_Arm", (0, new(0, -10, -68)), (2, new(0, -14, -66)), (4, new(0, -10, -68))),
            Turn("J_L_ForeArm", (0, new(0, 25, 0)), (4, new(0, 25, 0))),
            Turn("J_R_ForeArm", (0, new(0, -25, 0)), (4, new(0, -25, 0))),
            Turn("J_Spine_1", (0, new(0, 0, -2)), (2, new(0, 3, 2)), (4, new(0, 0, -2))),
            ClipTrack.Of(Path("J_Hip"), Keyed.Position, KeyBlend.Eased, (0, new Vector3(0.01f, 0.9f, 0)), (2, new Vector3(-0.015f, 0.895f, 0)), (4, new Vector3(0.01f, 0.9f, 0))),
        ], loops: true),
        new MotionClip("f", [Blink(3.2f), Blink(3.55f, "BlinkRight")], loops: true));

    static ClipTrack Blink(float at, string shape = "BlinkLeft") =>
        ClipTrack.Of("obj_EyeBase", Keyed.Shape(shape), KeyBlend.Linear, (0, 0), (3.1f, 0), (3.2f, 100), (3.35f, 0), (4, 0));

    /// <summary>A wind-up and a cut with the right arm.</summary>
    public static MotionDefine AttackMotion() => Motion(Attack, 1.2f, loops: false,
        new MotionClip("b", [
            Turn("J_R_Arm", (0, new(0, -10, -68)), (0.35f, new(0, -30, 40)), (0.55f, new(0, 40, -30)), (1.2f, new(0, -10, -68))),
            Turn("J_R_ForeArm", (0, new(0, -25, 0)), (0.35f, new(0, -60, 0)), (0.55f, new(0, -5, 0)), (1.2f, new(0, -25, 0))),
            Turn("J_L_Arm", (0, new(0, 10, 68)), (1.2f, new(0, 10, 68))),
            Turn("J_Spine_1", (0, Vector3.Zero), (0.35f, new(0, 20, 0)), (0.6f, new(0, -25, 0)), (1.2f, Vector3.Zero)),
            ClipTrack.Of(Path("J_Hip"), Keyed.Position, KeyBlend.Eased, (0, new Vector3(0, 0.9f, 0)), (0.5f, new Vector3(0, 0.86f, 0.12f)), (1.2f, new Vector3(0, 0.9f, 0))),
        ]));

    /// <summary>A wave and a smile.</summary>
    public static MotionDefine GreetMotion() => Motion(Greet, 2, loops: false,
        new MotionClip("b", [
            Turn("J_R_Arm", (0, new(0, -10, -68)), (0.4f, new(0, 0, 60)), (2, new(0, 0, 60))),
            Turn("J_R_ForeArm", (0, new(0, -25, 0)), (0.4f, new(0, -40, 30)), (0.8f, new(0, -40, -10)), (1.2f, new(0, -40, 30)), (2, new(0, -40, 0))),
            Turn("J_L_Arm", (0, new(0, 10, 68)), (2, new(0, 10, 68))),
        ]),
        new MotionClip("f", [ClipTrack.Of(CharacterTalkAnimator.MouthMeshName, Keyed.Shape("Smile"), KeyBlend.Eased, (0, 0), (0.4f, 90), (2, 90))]));

    /// <summary>
    /// Rebuilds each clip with the motion's own length and looping, so the values a clip was made
    /// with do not count. The clip's short name becomes the type and the end of the full name: "b"
    /// in the idle gives mot_myr_tst_idle-01_lp_b.
    /// </summary>
    static MotionDefine Motion(string name, float length, bool loops, params MotionClip[] clips) => new()
    {
        Name = name,
        length = length,
        isLoop = loops,
        animations = [.. clips.Select(clip => new MotionDefine.AnimationData { clip = new MotionClip($"{name}_{clip.Name}", clip.Tracks, length, loops, clip.Events), type = clip.Name })],
    };

    /// <summary>
    /// Filled when the type is initialised, by building a body. Static fields are set in the order
    /// they are written, so the colours above are ready by then.
    /// </summary>
    static readonly Dictionary<string, string> paths = BodyPaths();

    static Dictionary<string, string> BodyPaths()
    {
        var found = new Dictionary<string, string>();
        void Walk(Placement at, string path)
        {
            // Keyed by name alone, so two joints of the same name would leave only the later path.
            found[at.Owner.Name] = path;
            foreach (var child in at.Children)
                Walk(child, path + "/" + child.Owner.Name);
        }
        var body = MakeBody();
        // Starts below the root, whose name is thus no part of a path: J_Hip is found under
        // J_ChrScale/J_Hip.
        foreach (var child in body.Placement.Children)
            Walk(child, child.Owner.Name);
        // Only the names were wanted; the body is removed at once, before anything can show or
        // find it.
        Life.DestroyNow(body);
        return found;
    }

    /// <summary>
    /// Knows the body's joints only and throws for any other name, so a misspelt joint stops the
    /// motion from being built. Tracks for the face give their mesh name directly.
    /// </summary>
    static string Path(string bone) => paths[bone];

    /// <summary>
    /// Keys hold the joint's whole local rotation, not a change from its rest pose, just as the
    /// hip's position keys repeat its rest height of 0.9.
    /// </summary>
    static ClipTrack Turn(string bone, params (float Time, Vector3 Euler)[] keys) => ClipTrack.Of(Path(bone), Keyed.Euler, KeyBlend.Eased, keys);

    static SceneObject Root(string name, bool animated)
    {
        var root = new SceneObject(name) { Layer = CharacterModelController.CharacterLayer };
        if (animated)
            root.Add<Animator>();
        return root;
    }

    /// <summary>
    /// The position is relative to the parent and follows its rotation, so a parent turned
    /// beforehand also decides where its children lie. The layer is set on every joint separately.
    /// </summary>
    static Placement Joint(string name, Placement parent, Vector3 localPosition)
    {
        var joint = new SceneObject(name, parent) { Layer = CharacterModelController.CharacterLayer };
        joint.Placement.LocalPosition = localPosition;
        return joint.Placement;
    }

    /// <summary>
    /// Radius is given in the model's units and stored in thousandths, so 0.07 becomes 70, while
    /// offsets and height are passed in as they are stored. A height of 0 makes a sphere, anything
    /// above it a capsule.
    /// </summary>
    static void Collider(Placement bone, int offsetX, float radius, int height, int offsetY = 0) =>
        bone.Owner.Attach(new CSwingStaticBone
        {
            type = height > 0 ? CSwingStaticBone.StaticCollisionType.CAPSULE : CSwingStaticBone.StaticCollisionType.SPHERE,
            offsetX = offsetX, offsetY = offsetY, radiusInt = (int)(radius * 1000), height = height,
        });

    /// <summary>
    /// Offsets are movements away from the rest position, one for each vertex in the kit's order,
    /// so the kit must be filled before its shapes are made. A zero offset leaves the vertex where
    /// it is.
    /// </summary>
    static BlendShape Shape(string name, MeshKit kit, Func<Vector3, Vector3> offset) => new(name, kit.Positions.Select(offset));
}
