namespace Home.Character;

/// <summary>
/// The character top: one keeper as a 3D model with the panels of its names, intimacy, profile and the ways to its stories,
/// dresses, abilities and intimacy rewards; a bar and flicks change the keeper. It is opened with a <see
/// cref="CharacterDisplayParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for CHARACTER, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class CharacterDisplay : HomeDisplayBase
{
}
