namespace Home.Character;

/// <summary>
/// The way into the character screens: the endless carousel of every keeper, with a balloon over the centred one; an owned keeper
/// opens its character top, a cell's story button its story map. It sits in the home scene (its declaration will say InScene) and
/// takes a <see cref="CharacterDisplayParameter"/> or none.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for CHARACTER_LIST, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class CharacterListDisplay : HomeDisplayBase
{
}
