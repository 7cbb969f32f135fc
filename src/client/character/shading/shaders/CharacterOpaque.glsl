@shader Main/Opaque 
@shader Main/Dark/Opaque  DARK
@shader Main/Shady/Opaque  SHADY
@shader Main/Cyber/Opaque  CYBER
@shader Main/Ancient/Opaque  ANCIENT
@shader Main/AR/Opaque  AR
@shader Main/Skin SKIN
@shader Main/Dark/Skin SKIN DARK
@shader Main/Shady/Skin SKIN SHADY
@shader Main/Cyber/Skin SKIN CYBER
@shader Main/Ancient/Skin SKIN ANCIENT
@shader Main/AR/Skin SKIN AR
// Clothes, skin, weapons and props: lit, outlined.
// Every pixel of the character carries its stencil id, which screen effects of the character are masked by.
@stencil always [_Stencil] replace
@pass
@cull back
@pass OUTLINE CUT_HULL
@cull front
@clip on
@include Character.glsl
