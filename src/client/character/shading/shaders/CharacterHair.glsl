@shader Main/Hair HAIR
@shader Main/Dark/Hair HAIR DARK
@shader Main/Shady/Hair HAIR SHADY
@shader Main/Cyber/Hair HAIR CYBER
@shader Main/Ancient/Hair HAIR ANCIENT
@shader Main/AR/Hair HAIR AR
@shader Main/HairFront HAIR
@shader Main/Dark/HairFront HAIR DARK
@shader Main/Shady/HairFront HAIR SHADY
@shader Main/Cyber/HairFront HAIR CYBER
@shader Main/Ancient/HairFront HAIR ANCIENT
@shader Main/AR/HairFront HAIR AR
// Hair draws after the face, so that the fringe lies over eyes and brows.
@queue 2004
// Every pixel of the character carries its stencil id, which screen effects of the character are masked by.
@stencil always [_Stencil] replace
// What the head hides of the hair is cut away before it is shaded: the locks behind it, and their insides that face the eye through it.
@pass BEHIND_HEAD
// The locks are closed tubes over a cap, so no inner face can show.
@cull back
@clip on
@pass OUTLINE CUT_HULL BEHIND_HEAD
@cull front
@clip on
@include Character.glsl
