/*
 * Describes each keeper as plain data, from which the part builders make meshes, paintings and
 * asset names. A Keeper pairs an id and a height with a CharacterSpec, which gathers hair, eyes,
 * outfit, palette, weapon and mark. KeeperParts takes one Keeper, reads its Spec for the everyday
 * look or Festival for the other dress, names each root through the name methods and scales the
 * body by HeightScale. The records are changed by copying with a with-expression, so deriving the
 * festival look leaves the roster's own entry as it was.
 */
namespace Lumivane.Content.Cast;

enum Team { Dog, Cat, Rabbit }
enum Cut { Long, Wavy, Bob, Shag, Ponytail, Braid, Bunches }
enum Fringe { Wispy, Swept, Parted, Blunt }
/// <summary>
/// Festival maps each cut to a different one, and its default arm catches Smith. A cut added here
/// without an arm of its own would also become Ranger there.
/// </summary>
enum Outfit { Greatcoat, Capelet, Ranger, Robe, Knight, Smith }
/// <summary>
/// A character has one mark at most. Head.Paint draws Mole and Freckles into the skin and paints
/// nothing for Glasses.
/// </summary>
enum Mark { None, Mole, Freckles, Glasses }
enum Weapon { Sword, Lance, Hammer, Sickle, Orbs, Gun }

/// <summary>
/// Color and Tips are 0xRRGGBB integers side by side, so swapping them still compiles.
/// </summary>
record HairSpec(Cut Cut, Fringe Fringe, int Color, int Tips, bool Cowlick = false);
/// <param name="Open">1 is round and wide; 0.75 is narrow and cool.</param>
/// <param name="Tilt">Millimetres the outer corner rises; negative droops.</param>
record EyeSpec(int Color, float Open, float Tilt);
/// <summary>
/// All six colours are integers passed by position, so order alone tells them apart. Festival
/// relies on this: it passes Accent as Main and Main as Accent, keeps Dark and Leather, and
/// replaces Light and Trim.
/// </summary>
record Palette(int Main, int Light, int Accent, int Dark, int Leather = 0x6b4636, int Trim = 0xeec36a);
/// <summary>
/// Mark comes before Skin, so an entry that sets only the skin by position must first pass
/// Mark.None.
/// </summary>
record CharacterSpec(string Name, Team Team, HairSpec Hair, EyeSpec Eyes, Outfit Outfit, Palette Palette, Weapon Weapon, Mark Mark = Mark.None, int Skin = 0xffe9dc)
{
    /// <summary>
    /// Folds the name's letters into a number that is the same on every run, unlike
    /// string.GetHashCode. "Ab" gives 7 * 31 + 65 = 282, then 282 * 31 + 98 = 8840; an empty name
    /// gives 7. Longer names overflow and wrap in C#'s default unchecked arithmetic, so the seed
    /// can be negative. Renaming a character changes it, while Festival keeps the name and so the
    /// seed.
    /// </summary>
    public int Seed => Name.Aggregate(7, (hash, letter) => hash * 31 + letter);
}

/// <summary>One keeper: the id that the client knows, the look, the height in centimetres.</summary>
sealed record Keeper(string Id, CharacterSpec Spec, int Height)
{
    /// <summary>
    /// Centimetres, like Height; a keeper this tall gets a scale of exactly 1.
    /// </summary>
    public const int BaseHeight = 157;

    /// <summary>
    /// The cast keeps the fraction: 172 gives about 1.096 and 156 about 0.994, where integer
    /// division would give 1 and 0.
    /// </summary>
    public float HeightScale => Height / (float)BaseHeight;

    /// <summary>
    /// Outfit 1 of miy gives chr_miy_body_01. KeeperParts.Body dresses outfit 1 from Spec and any
    /// other number from Festival.
    /// </summary>
    public string BodyName(int outfit) => $"chr_{Id}_body_{outfit:00}";

    public string FaceName => $"chr_{Id}_face_01";

    public string HairName => $"chr_{Id}_hair_01";

    public string AnimalName => $"chr_{Id}_anml_01";

    /// <summary>
    /// Only the grade varies, padded to two digits: grade 2 of miy gives chr_miy_wpn_001_02.
    /// </summary>
    public string WeaponName(int grade) => $"chr_{Id}_wpn_001_{grade:00}";

    /// <summary>The festival dress: another cut of garment, in the uniform's accent colour over cream.</summary>
    public CharacterSpec Festival => Spec with
    {
        Outfit = Spec.Outfit switch
        {
            Outfit.Knight => Outfit.Capelet,
            Outfit.Greatcoat => Outfit.Robe,
            Outfit.Robe => Outfit.Capelet,
            Outfit.Capelet => Outfit.Robe,
            Outfit.Ranger => Outfit.Knight,
            _ => Outfit.Ranger,
        },
        Palette = new(Spec.Palette.Accent, 0xfdf6ea, Spec.Palette.Main, Spec.Palette.Dark, Spec.Palette.Leather, 0xf2d27a),
    };
}

/// <summary>The eighteen keepers, six to a watch, in the order of the client's list of ids.</summary>
static class Roster
{
    /// <summary>
    /// Ids must stay unique, since the asset names are built from them. Teams are not contiguous:
    /// two Rabbit keepers stand before the six Cat keepers and four after, so read Spec.Team
    /// instead of working a team out from the index.
    /// </summary>
    public static readonly Keeper[] Keepers =
    [
        new("miy", new("Maribel", Team.Dog, new(Cut.Ponytail, Fringe.Wispy, 0xee8650, 0xffc884, true), new(0x2fb58a, .92f, 1.8f), Outfit.Knight, new(0x2f6f80, 0xfaf3e6, 0xd6493f, 0x33344a), Weapon.Sword), 160),
        new("sio", new("Isaude", Team.Dog, new(Cut.Long, Fringe.Swept, 0x4b4e80, 0x8a74cc), new(0xf2a52c, .76f, 3.5f), Outfit.Greatcoat, new(0x9a2f48, 0xf7efe8, 0x4a4468, 0x302c40, 0x40303a), Weapon.Lance, Mark.Mole), 168),
        new("sak", new("Linnea", Team.Dog, new(Cut.Wavy, Fringe.Parted, 0xeae4f6, 0xc2aeee), new(0xd84a86, .82f, -2.2f), Outfit.Robe, new(0x5a55a8, 0xfbf7f6, 0xe98fb0, 0x38345e, 0x594a6e), Weapon.Orbs), 159),
        new("nao", new("Tamsin", Team.Dog, new(Cut.Braid, Fringe.Swept, 0xffdf9c, 0xffe9c0), new(0x3f8fe6, .89f, -.5f), Outfit.Smith, new(0x4f8250, 0xfbf2dc, 0xe08a3c, 0x4a3c3a), Weapon.Hammer, Mark.Freckles, 0xffe2cc), 162),
        new("yui", new("Odile", Team.Dog, new(Cut.Shag, Fringe.Wispy, 0xd8e8f4, 0x7fc4d0, true), new(0x8c62e8, .83f, 3), Outfit.Ranger, new(0x34486e, 0xefe6d4, 0xf0b03c, 0x3a3846, 0x7a5238), Weapon.Sickle, Mark.None, 0xe0b198), 161),
        new("mat", new("Perrine", Team.Dog, new(Cut.Bob, Fringe.Blunt, 0xfaaeb8, 0xffd6c8), new(0x2aa8c4, .84f, 1), Outfit.Capelet, new(0x713c58, 0xfdf4ea, 0x3fa3a0, 0x3d2f40), Weapon.Gun, Mark.Glasses), 156),
        new("non", new("Bryony", Team.Rabbit, new(Cut.Bunches, Fringe.Parted, 0x8a4a2c, 0xc07a4a), new(0x9a6232, .9f, -1.2f), Outfit.Robe, new(0xc88a2c, 0xfbf3e0, 0x8a4a2c, 0x4a3428), Weapon.Orbs), 158),
        new("koh", new("Corva", Team.Rabbit, new(Cut.Bob, Fringe.Swept, 0x25222c, 0x5a5070), new(0xd8a040, .78f, 2), Outfit.Ranger, new(0x4e6a3a, 0xece4cc, 0xc8783a, 0x2e3428, 0x5a3c28), Weapon.Gun, Mark.None, 0x9a6450), 170),
        new("rei", new("Sabeth", Team.Cat, new(Cut.Braid, Fringe.Parted, 0xd4d8e4, 0xa8b4d0), new(0x4a7ad0, .76f, 2.8f), Outfit.Greatcoat, new(0x3e5a82, 0xf2f0ec, 0xb8c4d8, 0x2a3044, 0x3e3440, 0xd8dce6), Weapon.Lance), 172),
        new("air", new("Junia", Team.Cat, new(Cut.Shag, Fringe.Swept, 0xf2c070, 0xffe4a8), new(0x3f9f6a, .9f, .5f), Outfit.Ranger, new(0xd8722c, 0xfbf0dc, 0x3a6a8a, 0x3e3030), Weapon.Sickle, Mark.Freckles), 157),
        new("tum", new("Delphine", Team.Cat, new(Cut.Wavy, Fringe.Swept, 0x8a2a40, 0xc85a6a), new(0x47b08a, .84f, 1.5f), Outfit.Capelet, new(0x2a7a5a, 0xfbf2ea, 0xd8a0b0, 0x2e3a34), Weapon.Orbs, Mark.Mole), 163),
        new("rih", new("Kestrel", Team.Cat, new(Cut.Ponytail, Fringe.Blunt, 0x2aa0a0, 0x7ad8c8), new(0xe0a030, .88f, 1), Outfit.Smith, new(0xa04a2a, 0xf8eede, 0x2a8a8a, 0x3a2a28), Weapon.Gun, Mark.Glasses), 159),
        new("ren", new("Vesper", Team.Cat, new(Cut.Bob, Fringe.Parted, 0xf0eef2, 0xc8c4d8), new(0xd04a60, .76f, 3), Outfit.Knight, new(0x26232c, 0xefe8da, 0xd8aa44, 0x18161c), Weapon.Sword, Mark.None, 0x8a5842), 167),
        new("hin", new("Hester", Team.Cat, new(Cut.Bunches, Fringe.Blunt, 0xe0743a, 0xffb070), new(0x4a9ae0, .92f, 0), Outfit.Smith, new(0x9a6a3a, 0xf4f0e6, 0x6ab4e0, 0x3e3028, 0x5a3a2a), Weapon.Hammer, Mark.Freckles), 164),
        new("tih", new("Aveline", Team.Rabbit, new(Cut.Long, Fringe.Wispy, 0x9ab88a, 0xd0e4b0), new(0xa06ad0, .85f, -1.5f), Outfit.Capelet, new(0x5a9a4a, 0xfbfaf2, 0xe8d070, 0x2e3a2c), Weapon.Sickle), 160),
        new("myu", new("Rosalind", Team.Rabbit, new(Cut.Ponytail, Fringe.Swept, 0xf4cc60, 0xfff0a8), new(0x4ab0e0, .9f, 1.5f), Outfit.Knight, new(0xc85a7a, 0xfdf6f4, 0xf2d8a0, 0x4a2a38), Weapon.Sword), 158),
        new("ova", new("Thessaly", Team.Rabbit, new(Cut.Long, Fringe.Parted, 0x201c26, 0x4a4a6a), new(0x4ac8c0, .75f, 2.5f), Outfit.Greatcoat, new(0x3a7ac8, 0xf4f4f4, 0xe8eef6, 0x223044, 0x4a3a3a, 0xd8dce6), Weapon.Lance, Mark.None, 0xa26e52), 171),
        new("pel", new("Marguerite", Team.Rabbit, new(Cut.Wavy, Fringe.Wispy, 0xc08a4a, 0xe8c080), new(0x8a6a2a, .86f, -1), Outfit.Smith, new(0x2c2a2e, 0xfbf4dc, 0xf0c030, 0x1e1c20, 0x6a4a2a), Weapon.Hammer), 161),
    ];
}
